using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

// The shark's reach into its body and its world: rigid body, animator, audio, world queries and the
// target's damage receiver. Kept apart so the rules read without the plumbing.
public sealed partial class SharkAI
{
    /// <summary>The shark's rigid body, found before the first frame.</summary>
    [NotCopied] public Rigidbody? rb;

    // One buffer for every shark's search: a search runs to completion before the next begins.
    private static Collider[] _found = new Collider[256];

    private void BindParts()
    {
        rb = GetComponent<Rigidbody>();
        BindModel();
    }

    private void FreezeTilt()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    private void SetKinematic(bool value)
    {
        if (rb is not null) rb.IsKinematic = value;
    }

    private void Push(Vector3 force) => rb?.AddForce(force, ForceMode.Force);

    /// <summary>
    /// A collider within 7 units straight ahead; <paramref name="byPlayer"/> when it is the player's.
    /// The shark's own colliders are left out: it cannot be blocked by its own head.
    /// </summary>
    private bool BlockedAhead(out bool byPlayer)
    {
        byPlayer = false;
        if (!WorldPhysics.RaycastIgnoring(Transform, Transform.Position, Transform.Forward, out var hit, ObstacleRayLength)) return false;
        byPlayer = hit.Collider.CompareTag(Tags.Player);
        return true;
    }

    private GameObject? FindTarget()
    {
        var position = Transform.Position;
        int n = WorldPhysics.OverlapSphereNonAlloc(position, detectRange, _found);
        if (n == _found.Length)
        {
            // A crowded sea: take every collider, in the same order, and keep the bigger buffer.
            var all = WorldPhysics.OverlapSphere(position, detectRange);
            if (all.Length > _found.Length) _found = new Collider[all.Length * 2];
            all.CopyTo(_found, 0);
            n = all.Length;
        }
        GameObject? target = null;
        for (int i = 0; i < n; i++)
        {
            var c = _found[i];
            if (target is null && ((!ignorePlayer && c.CompareTag(Tags.Player)) || c.CompareTag(Tags.Civilian))) target = c.GameObject;
            _found[i] = null!;
        }
        return target;
    }

    private void DamageTarget(int damage) => player?.GetComponent<DamageManager>()?.ApplyDamage(damage, GameObject);

    private void RaiseAlarm() => GamePlay.instance?.SetEnemyAlarm("");

    public override void FixedUpdate()
    {
        if (rb is null) return;
        float step = Time.DeltaTime;
        if (isIdle) rb.Velocity = Transform.Forward * walkSpeed * 30f * step;
        if (isRun) rb.Velocity = isAttacking ? Vector3.Zero : Transform.Forward * runSpeed * 30f * step;
        if (isAttacking) rb.Velocity = Vector3.Zero;
        if (moveAside) rb.AddForce(new Vector3(20f, 0f, 0f), ForceMode.Force);
    }
}
