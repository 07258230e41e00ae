namespace Veskaro.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> interprets its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the step: mass matters.</summary>
    Force = 0,
    /// <summary>A continuous acceleration, applied over the step: mass ignored.</summary>
    Acceleration = 5,
    /// <summary>An instant kick (momentum change): mass matters.</summary>
    Impulse = 1,
    /// <summary>An instant velocity change: mass ignored.</summary>
    VelocityChange = 2,
}
