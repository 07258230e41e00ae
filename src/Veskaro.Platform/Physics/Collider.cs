using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>The base of every collision shape.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports entries instead of blocking.</summary>
    public bool IsTrigger;
}
