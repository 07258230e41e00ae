using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Tween;

/// <summary>Runs every tween once per frame in the late phase (after every LateUpdate), by game or real time.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenHandle> _tweens = new();
    private readonly Dictionary<(EngineObject Target, TweenProperty Property), TweenHandle> _running = new();
    private bool _anyDead;

    /// <summary>The tween system of the running world (every host adds one at boot; one is added here if missing).</summary>
    public static TweenSystem Current
    {
        get
        {
            var system = World.Current.GetSystem<TweenSystem>();
            if (system is not null) return system;
            system = new TweenSystem();
            World.Current.AddSystem(system);
            return system;
        }
    }

    /// <summary>Tweens still running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++) if (_tweens[i].IsActive) n++;
            return n;
        }
    }

    internal TweenHandle Start(TweenHandle tween)
    {
        var key = (tween.Target, tween.Property);
        if (_running.TryGetValue(key, out var old))
        {
            old.Die();
            _anyDead = true;
        }
        _running[key] = tween;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of a target; returns how many were running. Safe inside a completion callback.</summary>
    public int Kill(EngineObject target)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill();
            killed++;
        }
        // The list is swept at the end of the late phase, never while it is being walked.
        if (killed > 0) _anyDead = true;
        return killed;
    }

    public override void LateFrame()
    {
        double game = Time.DeltaTime;
        double real = Time.UnscaledDeltaTime;
        // Tweens started by a completion callback join in the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive)
            {
                _anyDead = true;
                continue;
            }
            if (tween.Target.IsDestroyed)
            {
                tween.Die();
                _anyDead = true;
                continue;
            }
            if (!tween.Advance(tween.RealTime ? real : game)) continue;
            _anyDead = true;
            Forget(tween);
            tween.Finish();
        }
        if (_anyDead) Sweep();
    }

    public override void SceneUnloaded()
    {
        foreach (var t in _tweens)
            if (t.Target.IsDestroyed) t.Die();
        Sweep();
    }

    private void Forget(TweenHandle tween)
    {
        var key = (tween.Target, tween.Property);
        if (_running.TryGetValue(key, out var current) && ReferenceEquals(current, tween)) _running.Remove(key);
    }

    private void Sweep()
    {
        _anyDead = false;
        for (int i = _tweens.Count - 1; i >= 0; i--)
        {
            var t = _tweens[i];
            if (t.IsActive) continue;
            Forget(t);
            _tweens.RemoveAt(i);
        }
    }
}
