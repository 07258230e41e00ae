using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Platform.Tween;

/// <summary>
/// A running animation of one property of one target to a target value over a duration. It starts
/// from the value the property has when it starts (after any delay), advances in the late phase of
/// each frame, by game time unless told to use real time, and ends on the target value exactly.
/// A later tween on the same property of the same target replaces it; it dies with its target.
/// </summary>
public sealed class TweenHandle
{
    // Deltas are summed in single precision by the engine; this keeps 60 frames of 1/60 s at a second.
    private const double CompletionSlack = 1e-5;

    private readonly Vector3 _to;
    private Vector3 _from;
    private double _elapsed;
    private double _delay;
    private bool _started;
    private Action? _onComplete;

    internal TweenHandle(EngineObject target, TweenProperty property, Vector3 to, float duration)
    {
        Target = target;
        Property = property;
        _to = to;
        Duration = duration;
    }

    public EngineObject Target { get; }

    public TweenProperty Property { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Advances by real time (it runs while the game is paused) instead of game time.</summary>
    public bool RealTime { get; private set; }

    /// <summary>Still running: neither completed nor killed nor replaced.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public TweenHandle SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>True: real time, so it runs at time scale 0 (pause menus); false: game time (the default).</summary>
    public TweenHandle SetUpdate(bool realTime)
    {
        RealTime = realTime;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's clock) before it starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        _delay = float.IsNaN(seconds) ? 0 : Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Called once, after the target value has been set, when the tween completes (not when it is killed or replaced).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the target and calls OnComplete first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !Target.IsDestroyed)
        {
            if (!_started) Begin();
            ApplyTarget();
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by one frame's delta; returns true when the tween completed on this step.</summary>
    internal bool Advance(double delta)
    {
        if (!IsActive) return false;
        if (_delay > 0)
        {
            _delay -= delta;
            if (_delay > 0) return false;
            delta = -_delay;
            _delay = 0;
        }
        if (!_started) Begin();
        _elapsed += delta;
        if (_elapsed + CompletionSlack >= Duration)
        {
            ApplyTarget();
            return true;
        }
        Apply(Easing.Evaluate(Ease, (float)(_elapsed / Duration)));
        return false;
    }

    /// <summary>Marks the tween complete and calls its callback (guarded: a failing callback is logged).</summary>
    internal void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            World.ReportException(ex, Target as Component, "tween OnComplete");
        }
    }

    internal void Die() => IsActive = false;

    private void Begin()
    {
        _started = true;
        _from = Property switch
        {
            TweenProperty.FillAmount => new Vector3(((Image)Target).FillAmount, 0f, 0f),
            TweenProperty.LocalPosition => ((Transform)Target).LocalPosition,
            _ => ((Transform)Target).LocalScale,
        };
    }

    // The end value is set exactly, not computed, so a tween lands on its target to the last bit.
    private void ApplyTarget() => Set(_to);

    // Eased progress may pass 1 (back curves overshoot) before the end.
    private void Apply(float eased) => Set(_from + (_to - _from) * eased);

    private void Set(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.FillAmount:
                ((Image)Target).FillAmount = value.X;
                break;
            case TweenProperty.LocalPosition:
                ((Transform)Target).LocalPosition = value;
                break;
            default:
                ((Transform)Target).LocalScale = value;
                break;
        }
    }

    public override string ToString() => $"{Property} tween of {Target.Name} ({(IsComplete ? "complete" : IsActive ? "running" : "killed")})";
}
