namespace Veskaro.Platform.Effects;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object (a muzzle flash that follows the gun).</summary>
    Local,
    /// <summary>Particles stay where they were born as the object moves on (bubbles behind a swimmer).</summary>
    World,
}
