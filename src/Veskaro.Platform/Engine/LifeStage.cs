namespace Veskaro.Platform.Engine;

/// <summary>Where a behaviour is in its life. The engine checks every callback against it.</summary>
public enum LifeStage
{
    /// <summary>Constructed and attached; no callback has run yet.</summary>
    Created,
    /// <summary>Awake has run; the behaviour is not enabled in an active object.</summary>
    Awake,
    /// <summary>OnEnable has run; Start is still to come.</summary>
    Enabled,
    /// <summary>Enabled and started: it receives updates.</summary>
    Started,
    /// <summary>Was enabled, OnDisable has run since.</summary>
    Disabled,
    /// <summary>OnDestroy has run (or it was destroyed before it ever woke); nothing more is called.</summary>
    Destroyed,
}

/// <summary>Thrown (in strict hosts, such as tests) when a callback would run out of its life order.</summary>
public sealed class LifecycleException : InvalidOperationException
{
    public LifecycleException(string message) : base(message) { }
}
