namespace Veskaro.Platform.Engine;

/// <summary>
/// An engine-wide service driven by the frame loop (physics, tweens, UI input). The host adds the
/// systems it wants; each hook runs in the phase of the frame its name says.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>In each fixed step, after every FixedUpdate (physics integration and trigger entries go here).</summary>
    public virtual void FixedStep(float fixedDeltaTime) { }

    /// <summary>Each frame, after the fixed steps and before any Update (input dispatch goes here).</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>Each frame, after every LateUpdate (tweens go here).</summary>
    public virtual void LateFrame() { }

    /// <summary>When a scene load has destroyed the old scene's objects, before the new scene is built.</summary>
    public virtual void SceneUnloaded() { }
}
