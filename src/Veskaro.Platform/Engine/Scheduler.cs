using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Veskaro.Platform.Engine;

/// <summary>
/// The deferred calls and routines of one behaviour. All of them run on game time in the
/// "deferred calls and routines" phase of the frame, and die with their owner.
/// </summary>
internal sealed class Scheduler
{
    // A value, not an object: a game invokes every few seconds, and each call must not leave garbage.
    private struct DeferredCall
    {
        public required string Name;
        public required MethodInfo? Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Behaviour _owner;
    private readonly List<DeferredCall> _calls = new();
    private readonly List<Routine> _routines = new();
    private bool _registered;
    private bool _runningCalls;

    public Scheduler(Behaviour owner) => _owner = owner;

    public bool IsEmpty => _calls.Count == 0 && _routines.Count == 0;

    public int RoutineCount => _routines.Count;

    private void Register()
    {
        if (_registered) return;
        _registered = true;
        World.Current.RegisterScheduler(this);
    }

    internal void Unregistered() => _registered = false;

    public void AddInvoke(string name, float delay, float repeat)
    {
        if (_owner.StageValue == LifeStage.Destroyed || _owner.IsDestroyed) return;
        var method = MethodCache.FindAction(_owner.GetType(), name);
        if (method is null)
        {
            Log.Error($"{_owner}: there is no method named '{name}' to invoke.");
            return;
        }
        _calls.Add(new DeferredCall { Name = name, Method = method, Due = Time.GameTimeD + Math.Max(0f, delay), Repeat = repeat });
        Register();
    }

    public void CancelInvoke(string? name)
    {
        var calls = CollectionsMarshal.AsSpan(_calls);
        for (int i = 0; i < calls.Length; i++)
            if (name is null || calls[i].Name == name) calls[i].Cancelled = true;
        // Inside a call the list is being walked by index; RunDue sweeps it afterwards.
        if (!_runningCalls) _calls.RemoveAll(static c => c.Cancelled);
    }

    public bool IsInvoking(string? name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && (name is null || c.Name == name)) return true;
        return false;
    }

    public Routine StartRoutine(IEnumerator enumerator, string? name)
    {
        if (_owner.StageValue == LifeStage.Destroyed || _owner.IsDestroyed || !_owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"{_owner}: a routine cannot start while its object is inactive or destroyed.");
            return Routine.Finished;
        }
        var routine = new Routine(enumerator, name);
        _routines.Add(routine);
        Register();
        Advance(routine);
        return routine;
    }

    public void StopRoutines(string name)
    {
        foreach (var r in _routines)
            if (r.Name == name) r.IsDone = true;
    }

    public void StopRoutine(Routine routine)
    {
        if (_routines.Contains(routine)) routine.IsDone = true;
    }

    public void StopRoutine(IEnumerator enumerator)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Root, enumerator)) r.IsDone = true;
    }

    public void StopAllRoutines()
    {
        foreach (var r in _routines) r.IsDone = true;
    }

    /// <summary>The owner went away: nothing it scheduled may run any more.</summary>
    public void Clear()
    {
        _calls.Clear();
        StopAllRoutines();
        _routines.Clear();
    }

    /// <summary>Runs what is due; returns false when nothing is left, so the world can forget this scheduler.</summary>
    public bool RunDue()
    {
        double now = Time.GameTimeD;
        // Deferred calls: index loop, because a call may schedule more calls.
        int count = _calls.Count;
        _runningCalls = true;
        for (int i = 0; i < count && i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Due > now) continue;
            if (call.Repeat > 0f) call.Due += call.Repeat;
            else call.Cancelled = true;
            // Written back before the call runs: the call itself may cancel or add calls.
            _calls[i] = call;
            try
            {
                call.Method!.Invoke(_owner, null);
            }
            catch (TargetInvocationException ex)
            {
                World.ReportException(ex.InnerException ?? ex, _owner, $"deferred call {call.Name}");
            }
            if (_owner.StageValue == LifeStage.Destroyed) { _runningCalls = false; return false; }
        }
        _runningCalls = false;
        if (_calls.Count > 0) _calls.RemoveAll(static c => c.Cancelled);

        count = _routines.Count;
        for (int i = 0; i < count && i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !IsReady(r)) continue;
            Advance(r);
            if (_owner.StageValue == LifeStage.Destroyed) return false;
        }
        if (_routines.Count > 0) _routines.RemoveAll(static r => r.IsDone);
        return !IsEmpty;
    }

    private static bool IsReady(Routine r)
    {
        if (Time.Frames < r.ResumeFrame) return false;
        switch (r.Wait)
        {
            case null:
                return true;
            case WaitForSeconds:
                return Time.GameTimeD >= r.WaitUntilTime;
            case WaitForSecondsRealtime:
                return Time.RealTimeD >= r.WaitUntilTime;
            case WaitUntil until:
                return until.Condition();
            case Routine inner:
                return inner.IsDone;
            case WaitForFixedUpdate:
                return World.Current.FixedStepCount > r.WaitFixedStep;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Routine r)
    {
        while (true)
        {
            if (r.IsDone) return;
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                World.ReportException(ex, _owner, $"routine {r.Name ?? top.GetType().Name}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue; // the outer routine goes on in the same frame
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue; // nested routines start at once
            }
            r.Wait = yielded;
            r.ResumeFrame = Time.Frames + 1;
            switch (yielded)
            {
                case WaitForSeconds w:
                    r.WaitUntilTime = Time.GameTimeD + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    r.WaitUntilTime = Time.RealTimeD + w.Seconds;
                    break;
                case WaitForFixedUpdate:
                    r.WaitFixedStep = World.Current.FixedStepCount;
                    r.ResumeFrame = Time.Frames;
                    break;
            }
            return;
        }
    }
}
