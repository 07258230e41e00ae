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

    // The last look ahead, held for ObstacleLookInterval: a ray per shark per frame is what made crowds slow.
    [NotCopied] private float _lookAgainAt = -1f;
    [NotCopied] private bool _blocked;
    [NotCopied] private bool _blockedByPlayer;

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
        float now = Time.GameTime;
        if (now >= _lookAgainAt)
        {
            var here = Transform.Position;
            // A crowd made in one frame would look in the same frames forever: the first wait is
            // spread by where the shark stands, the later ones are one interval each.
            float wait = ObstacleLookInterval;
            if (_lookAgainAt < 0f) wait *= 1f + Fraction(0.37f * here.X + 0.61f * here.Z);
            _lookAgainAt = now + wait;
            _blocked = WorldPhysics.RaycastIgnoring(Transform, here, Transform.Forward, out var hit, ObstacleRayLength);
            _blockedByPlayer = _blocked && hit.Collider.CompareTag(Tags.Player);
        }
        byPlayer = _blockedByPlayer;
        return _blocked;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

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

    private void RaiseAlarm()
    {
        if (GamePlay.instance is not { } game) return;
        // The screen's edge cue points at whoever is closing in; the nearest wins.
        if (game.alarmSource is not { } other || !IsAlive(other) || !other.ActiveInHierarchy || player is null
            || Vector3.Distance(other.Transform.Position, player.Transform.Position) > dist)
            game.alarmSource = GameObject;
        game.SetEnemyAlarm("");
    }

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
