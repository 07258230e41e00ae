namespace Veskaro.Platform.Effects;

/// <summary>Where particles are born and which way they leave, in the system's own axes (+Z forward).</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, flying outward.</summary>
    Sphere,
    /// <summary>The forward half of the ball.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, spreading forward by up to the shape angle.</summary>
    Cone,
    /// <summary>Inside a box of the shape size, flying forward.</summary>
    Box,
}
