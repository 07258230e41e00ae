using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Animation;

/// <summary>
/// Named float, int, bool and trigger parameters and a current state, advanced in the LateUpdate
/// phase of each frame (game time, times <see cref="Speed"/>), so it sees this frame's parameters.
/// Models read <see cref="CurrentStateName"/>, <see cref="NormalizedTime"/>, the cross-fade weight
/// and the parameters to move procedurally. Without a <see cref="Controller"/> it is a plain set of
/// parameters with a state name that <see cref="Play"/> sets.
/// </summary>
public sealed class Animator : Behaviour
{
    private struct Value
    {
        public string Name;
        public AnimatorParameterType Type;
        public double Number;
    }

    private AnimatorController? _controller;

    // A model has a handful of parameters, set and read by the same few names every frame: a short
    // list searched in order beats hashing the name each time.
    [NotCopied] private Value[]? _values;
    [NotCopied] private int _valueCount;
    [NotCopied] private HashSet<string>? _warned;
    [NotCopied] private string _state = "";
    [NotCopied] private float _stateTime;
    [NotCopied] private string? _previous;
    [NotCopied] private float _previousTime;
    [NotCopied] private float _fade;
    [NotCopied] private float _fadeLength;
    [NotCopied] private bool _started;

    /// <summary>The description to run (shared between copies); changing it starts over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = null;
            _started = false;
        }
    }

    /// <summary>Playback speed of the whole animator (1 normal, 0 frozen).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on real time instead of game time (menus that animate while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether the model is posed while out of view (see <see cref="PoseNeeded"/>).</summary>
    public AnimatorCullingMode CullingMode { get; set; }

    /// <summary>Radius around this object, at scale 1, of a sphere that holds the whole model however it is posed.</summary>
    public float CullingRadius { get; set; } = 1f;

    /// <summary>
    /// Whether whoever poses the model's parts should pose them this frame: always, unless culling is on
    /// and the model's sphere is out of the view the picture is drawn from. Ask in the LateUpdate phase.
    /// </summary>
    public bool PoseNeeded
    {
        get
        {
            if (CullingMode == AnimatorCullingMode.AlwaysAnimate) return true;
            var t = Transform;
            return MaySee(t.Parent, t.LocalPosition, t.LocalScale);
        }
    }

    /// <summary>
    /// <see cref="PoseNeeded"/> for a caller that holds the model's place as its transform has it (its
    /// parent, local position and local scale): the one that alone moves the model need not read the
    /// model's transform, which a hidden model's frame otherwise never touches.
    /// </summary>
    public bool PoseNeededAt(Transform? parent, Vector3 localPosition, Vector3 localScale) =>
        CullingMode == AnimatorCullingMode.AlwaysAnimate || MaySee(parent, localPosition, localScale);

    private bool MaySee(Transform? parent, Vector3 localPosition, Vector3 localScale)
    {
        // The centre from the parent's pose: a hidden model's own world matrix is wanted by nobody else.
        var parentScale = parent is null ? Vector3.One : parent.LossyScale;
        var scale = Vector3.Abs(parentScale * localScale);
        var centre = parent is null ? localPosition : parent.Position + Vector3.Transform(localPosition * parentScale, parent.Rotation);
        return ViewCone.MaySee(centre, CullingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    public string CurrentStateName
    {
        get
        {
            EnsureStarted();
            return _state;
        }
    }

    /// <summary>Seconds spent in the current state (scaled by speeds).</summary>
    public float StateTime => _stateTime;

    /// <summary>Cycles of the current state played: 0.5 halfway through the first, 1.5 halfway through the second.</summary>
    public float NormalizedTime
    {
        get
        {
            var s = CurrentState;
            float length = s?.Length ?? 1f;
            float n = _stateTime / length;
            return s is { Loop: false } ? MathF.Min(n, 1f) : n;
        }
    }

    public AnimatorState? CurrentState => _controller?.FindState(CurrentStateName);

    /// <summary>The state being faded out, or null.</summary>
    public string? PreviousStateName => IsInTransition ? _previous : null;

    /// <summary>Cycles played of the state being faded out.</summary>
    public float PreviousNormalizedTime => IsInTransition ? _previousTime / StateLength(_previous!) : 0f;

    public bool IsInTransition => _previous is not null && _fade < _fadeLength;

    /// <summary>The current state's share of the pose: 0 when a cross-fade starts, 1 when it is done.</summary>
    public float TransitionWeight => IsInTransition && _fadeLength > 0f ? _fade / _fadeLength : 1f;

    public bool IsInState(string name) => CurrentStateName == name;

    // ---------------- parameters ----------------

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    /// <summary>Sets a trigger: it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    public bool HasParameter(string name) => IndexOf(name) >= 0;

    private Value[] Values
    {
        get
        {
            if (_values is not null) return _values;
            var parameters = _controller?.Parameters;
            _values = new Value[Math.Max(4, parameters?.Count ?? 0)];
            _valueCount = 0;
            if (parameters is not null)
                foreach (var (n, type, d) in parameters) _values[_valueCount++] = new Value { Name = n, Type = type, Number = d };
            return _values;
        }
    }

    private int IndexOf(string name)
    {
        var values = Values;
        for (int i = 0; i < _valueCount; i++)
            if (string.Equals(values[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void Set(string name, AnimatorParameterType type, double number)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            ref var v = ref _values![i];
            if (!Compatible(v.Type, type))
            {
                if (FirstWarning(name)) Log.Warn($"{this}: parameter '{name}' is a {v.Type}, not a {type}; the value is ignored.");
                return;
            }
            v.Number = number;
            return;
        }
        // A parameter the description does not know: kept (procedural models need no description), but a typo is worth a word.
        if (_controller is { Parameters.Count: > 0 } && FirstWarning(name)) Log.Warn($"{this}: the animator '{_controller.Name}' has no parameter '{name}'; it is added as a {type}.");
        if (_valueCount == _values!.Length) Array.Resize(ref _values, _values.Length * 2);
        _values[_valueCount++] = new Value { Name = name, Type = type, Number = number };
    }

    private double Get(string name, AnimatorParameterType type)
    {
        int i = IndexOf(name);
        if (i < 0) return 0;
        ref readonly var v = ref _values![i];
        return Compatible(v.Type, type) ? v.Number : 0;
    }

    private static bool Compatible(AnimatorParameterType have, AnimatorParameterType want) =>
        have == want || have is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && want is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    // Asked before the message is built: a wrong parameter set every frame must not format a string every frame.
    private bool FirstWarning(string key)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        return _warned.Add(key);
    }

    // ---------------- states ----------------

    /// <summary>Switches to a state at once (no fade), at <paramref name="normalizedTime"/> of its cycle.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        EnsureStarted();
        if (!KnowsState(stateName)) return;
        _previous = null;
        _fade = _fadeLength = 0f;
        _state = stateName;
        _stateTime = normalizedTime * StateLength(stateName);
    }

    /// <summary>Fades from the current state into another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        EnsureStarted();
        if (!KnowsState(stateName)) return;
        if (seconds <= 0f || _state.Length == 0)
        {
            Play(stateName, normalizedTime);
            return;
        }
        _previous = _state;
        _previousTime = _stateTime;
        _state = stateName;
        _stateTime = normalizedTime * StateLength(stateName);
        _fade = 0f;
        _fadeLength = seconds;
    }

    private bool KnowsState(string name)
    {
        if (_controller is null || _controller.States.Count == 0 || _controller.FindState(name) is not null) return true;
        if (FirstWarning("state:" + name)) Log.Warn($"{this}: the animator '{_controller.Name}' has no state '{name}'.");
        return false;
    }

    private float StateLength(string name) => _controller?.FindState(name)?.Length ?? 1f;

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _state = _controller?.DefaultState ?? "";
        _stateTime = 0f;
        _previous = null;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds now, as a frame would (for previews and tests).</summary>
    public void Advance(float deltaTime)
    {
        EnsureStarted();
        if (!(deltaTime > 0f)) return;
        float dt = deltaTime * Speed;
        if (dt <= 0f) return;

        var state = _controller?.FindState(_state);
        _stateTime += dt * StateSpeed(state);
        if (state is { Loop: false }) _stateTime = MathF.Min(_stateTime, state.Length);
        if (_previous is not null)
        {
            _previousTime += dt * StateSpeed(_controller?.FindState(_previous));
            _fade += dt;
            if (_fade >= _fadeLength) _previous = null;
        }
        if (_controller is not null && !IsInTransition) TakeTransition();
    }

    private float StateSpeed(AnimatorState? state)
    {
        if (state is null) return 1f;
        float speed = state.Speed;
        if (state.SpeedParameter is { } p) speed *= GetFloat(p);
        return speed;
    }

    // Transitions from any state come first, then the current state's, each in the order added.
    private void TakeTransition()
    {
        var transitions = _controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if (pass == 0 ? t.From is not null : t.From != _state) continue;
                if (t.From is null && t.To == _state && !t.CanTransitionToSelf) continue;
                if (!Ready(t)) continue;
                foreach (var c in t.Conditions)
                {
                    int k = IndexOf(c.Parameter);
                    if (k >= 0 && _values![k].Type == AnimatorParameterType.Trigger) _values[k].Number = 0;
                }
                CrossFade(t.To, t.Duration);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false; // it would fire every frame
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        int i = IndexOf(c.Parameter);
        if (i < 0) return false;
        double x = _values![i].Number;
        return c.Mode switch
        {
            AnimatorConditionMode.If => x != 0,
            AnimatorConditionMode.IfNot => x == 0,
            AnimatorConditionMode.Greater => x > c.Threshold,
            AnimatorConditionMode.Less => x < c.Threshold,
            AnimatorConditionMode.Equals => Math.Abs(x - c.Threshold) < 1e-6,
            _ => Math.Abs(x - c.Threshold) >= 1e-6,
        };
    }

    public override void LateUpdate() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
