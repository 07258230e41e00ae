using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// A shark's body part that bullets strike: turns a hit into damage on the shark's receiver, with the
/// part's multiplier and the length of the shot, then plays the hit sound and leaves the hit effect
/// (blood in the water).
/// </summary>
public sealed class SharkHitBody : HitReceiver
{
    /// <summary>Multiplies the bullet's damage for this part (a head shot hurts more than a tail shot).</summary>
    public float DamageMult = 1f;
    public DamageManager? damageManage;

    public override void Start()
    {
        damageManage ??= GetComponent<DamageManager>();
    }

    /// <summary>
    /// The length of the shot, from where it left the barrel to where it struck, in world units. The
    /// receiver keeps it as the kill's distance, so the long-shot multiplier pays for real range.
    /// </summary>
    public static float ShotDistance(RaycastHit hit, Bullet bullet) => Vector3.Distance(bullet.ShootPoint, hit.Point);

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        float shot = ShotDistance(hit, bullet);
        if (damageManage is not null)
        {
            int damage = (int)(DamageMult * bullet.Damage);
            var force = bullet.Transform.Forward * bullet.HitForce;
            damageManage.ApplyDamage(damage, force, GameObject, shot);
        }
        PlayHitSound(hit.Point);
        ShowHitEffect(hit);
    }

    /// <summary>The bullet reached the part without a ray (the damage was dealt elsewhere): sound and effect only.</summary>
    public override void OnHit(Transform hit, Bullet bullet)
    {
        PlayHitSound(hit.Position);
        ShowHitEffect(hit.Position, -bullet.Transform.Forward);
    }
}
