using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// An enemy's shot. Each frame it looks 1000 units along its flight; the first collider it meets
/// takes its damage (through the collider's damage receiver, if any) and the shot ends there with a
/// body or ground effect. So a shot lands on the first thing in its line within its first frame.
/// </summary>
public class EnemyBullet : Behaviour
{
    public int Damage = 10;
    public float RayLength = 1000f;
    public int HitMask = WorldPhysics.AllLayers;

    /// <summary>Colliders with this tag get the body effect; everything else the ground effect.</summary>
    public string BodyTag = "Player";
    public GameObject? BodyEffect;
    public GameObject? GroundEffect;
    public float EffectLifetime = 2f;

    /// <summary>Who fired it: its line starts at the shooter's muzzle, so the shooter's own body never stops it.</summary>
    [NotCopied] public Transform? Owner;

    [NotCopied] private Vector3 _start;
    [NotCopied] private Vector3 _from;
    [NotCopied] private bool _done;

    /// <summary>Where the shot started.</summary>
    public Vector3 StartPoint => _start;

    public override void Awake() => _start = _from = Transform.Position;

    public override void Update()
    {
        if (_done) return;
        var rb = GetComponent<Rigidbody>();
        var velocity = rb?.Velocity ?? Vector3.Zero;
        var dir = rb is not null && velocity.LengthSquared() > 1e-8f ? velocity : Transform.Forward;
        // The look starts where the last one did: a fast round may have moved on in the physics steps
        // before its first frame, and whatever it passed on the way is still struck.
        var from = _from;
        _from = Transform.Position;
        if (!WorldPhysics.RaycastIgnoring(Owner is not null && IsAlive(Owner.GameObject) ? Owner : Transform, from, dir, out var hit, RayLength, HitMask)) return;

        _done = true;
        hit.Collider.GetComponent<IDamageReceiver>()?.ApplyDamage(Damage, velocity, null, Vector3.Distance(_start, hit.Point));
        var effect = hit.Collider.CompareTag(BodyTag) ? BodyEffect : GroundEffect;
        if (effect is not null)
        {
            var copy = Instantiate(effect, hit.Point, EulerMath.LookRotation(hit.Normal, Vector3.UnitY));
            Destroy(copy, EffectLifetime);
        }
        Destroy(GameObject);
    }
}
