using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// The hit receiver of a character's gear (a soldier's rifle): a hit is reported to the character's
/// damage receiver in its body-part form, which changes nothing, so a round that strikes the gear
/// rings off it with a sound and a spark and the character takes no harm.
/// </summary>
public class Hit_Body : HitReceiver
{
    public float DamageMult = 1f;
    public DamageManager? damageManage;

    public override void Start()
    {
        if (damageManage is null && Transform.Root != Transform)
            damageManage = Transform.Root.GameObject.GetComponentInChildren<DamageManager>();
    }

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        float shot = SharkHitBody.ShotDistance(hit, bullet);
        damageManage?.ApplyDamage((int)(DamageMult * bullet.Damage), bullet.Transform.Forward * bullet.HitForce, GameObject, shot, Suffix);
        // The kit's own handling plays the hit sound too; playing it here as well would sound it twice.
        base.OnHit(hit, bullet);
    }
}
