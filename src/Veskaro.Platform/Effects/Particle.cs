using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Effects;

/// <summary>
/// One live particle. <see cref="Position"/> and <see cref="Velocity"/> are in the system's
/// simulation space (see <see cref="ParticleSystem.SpaceToWorld"/>); size and colour are already
/// shaped by the over-life settings, ready to draw.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Diameter in world units.</summary>
    public float Size;
    public Color Color;
    /// <summary>Spin of the sprite, degrees.</summary>
    public float Rotation;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
