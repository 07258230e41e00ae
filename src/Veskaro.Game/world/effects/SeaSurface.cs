using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.world.effects;

/// <summary>
/// The sea as a bullet meets it: a splash and its sound where the round's line crosses the surface.
/// The collider lies a little under the waves, so a fin or a back just below the surface is still hit
/// first; the splash is put back up where the round entered the water.
/// </summary>
public sealed class SeaSurface : HitReceiver
{
    public override void OnHit(RaycastHit hit, Bullet bullet) => SplashAt(Entry(hit.Point, bullet.Transform.Forward));

    public override void OnHit(Transform hit, Bullet bullet) => SplashAt(Entry(hit.Position, bullet.Transform.Forward));

    /// <summary>Where a line arriving at <paramref name="point"/> along <paramref name="direction"/> crossed the surface.</summary>
    public static Vector3 Entry(Vector3 point, Vector3 direction)
    {
        float sea = SeaLayout.SeaLevel;
        if (point.Y >= sea || direction.Y >= -1e-4f) return point with { Y = sea };
        float back = (sea - point.Y) / direction.Y; // negative: back along the flight
        return point + direction * back;
    }

    private void SplashAt(Vector3 at)
    {
        if (HitEffect is not null) Destroy(SeaEffects.Play(HitEffect, at), EffectLifetime);
        PlayHitSound(at);
    }
}
