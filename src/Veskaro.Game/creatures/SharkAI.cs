using Veskaro.Game.gameplay;
using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// A shark: wanders, looks for the player or a civilian, chases, bites at close range, may leap at
/// its target, and flinches when shot. Its hit points live in its DamageManager, which also reports
/// the kill; this component keeps running until the receiver deactivates the shark.
/// </summary>
public sealed partial class SharkAI : Behaviour
{
    public const string MovementParameter = "movementX";
    public const string AttackState = "Attack";

    /// <summary>How far ahead a shark looks for walls and other obstacles.</summary>
    public const float ObstacleRayLength = 7f;

    /// <summary>Seconds a look ahead holds before the shark looks again (a chasing shark covers under a unit in that time).</summary>
    public const float ObstacleLookInterval = 0.1f;

    // ---- Configuration ----

    /// <summary>Child object whose animator drives the shark's animation.</summary>
    public GameObject? mainModel;
    /// <summary>Speed factor while wandering.</summary>
    public float walkSpeed;
    /// <summary>Speed factor while chasing; the spawner adds to it and a jump doubles it.</summary>
    public float runSpeed;
    /// <summary>Radius of the target search and outer limit of the chase.</summary>
    public float detectRange = 20f;
    /// <summary>Below this distance the shark bites instead of chasing.</summary>
    public float attackDistance = 10f;
    /// <summary>Seconds between bites.</summary>
    public float attackDelay = 2f;
    public int attackDamage = 10;
    public AudioClip? attackSound;
    /// <summary>False: the shark only wanders, even when shot.</summary>
    public bool attacker = true;
    /// <summary>The shark raises the enemy alarm and may start a jump attack.</summary>
    public bool alarmPlayer = true;
    /// <summary>"Player"-tagged colliders are never taken as targets; no alarm, no jump.</summary>
    public bool ignorePlayer;
    /// <summary>The shark stays level: it chases at its own height and keeps its pitch when it turns.</summary>
    public bool ignoreYAxis;
    public bool jumpAttack;
    /// <summary>A heading change may be scheduled (cleared while one is pending).</summary>
    public bool allowDir = true;
    /// <summary>The jump routine has not started yet.</summary>
    public bool allowJump = true;
    /// <summary>When set, "movementX" is 1 every frame.</summary>
    public bool isWalk;
    /// <summary>Pitch in degrees the shark turns to while jumping.</summary>
    public float x = -45f;

    // ---- Run-time state ----

    /// <summary>The current target (the player or a civilian); the spawner may set it.</summary>
    public GameObject? player;
    public float dist;
    /// <summary>The orientation the shark turns toward; every turn only sets this.</summary>
    public Quaternion rot = Quaternion.Identity;
    /// <summary>Game time after which the next target search may run.</summary>
    public float next = 1f;
    public bool isIdle;
    public bool isRun;
    public bool isAttacking;
    public bool canattack = true;
    public bool moveAside;
    public bool flinching;
    public bool jumpInProcess;

    public SharkAI()
    {
        isIdle = !attacker;
    }

    /// <summary>A target counts only while its object is alive and active: a killed target is absent.</summary>
    public bool HasTarget => player is not null && !player.IsDestroyed && player.ActiveInHierarchy;

    public override void Start()
    {
        BindParts();
        rot = Transform.Rotation;
        isIdle = !attacker;
        if (ignoreYAxis) FreezeTilt();
    }

    /// <summary>Turns a step toward <see cref="rot"/>: the fraction 4 x frame time of the way, at most all of it.</summary>
    private void Smooth()
    {
        float t = MathF.Min(1f, 4f * Time.DeltaTime);
        var current = Transform.Rotation;
        var next = Quaternion.Lerp(current, rot, t);
        // A shark that has come round (a biter, one pinned in a crowd) turns by less than float noise:
        // writing that would still tell every collider on its body that it moved.
        if (TurnIsNoise(current, next)) return;
        Transform.Rotation = next;
    }

    // The largest change of a part of an orientation that is still only rounding: about a ten-thousandth of a degree.
    private const float TurnNoise = 1e-6f;

    private static bool TurnIsNoise(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) <= TurnNoise && MathF.Abs(a.Y - b.Y) <= TurnNoise
        && MathF.Abs(a.Z - b.Z) <= TurnNoise && MathF.Abs(a.W - b.W) <= TurnNoise;

    public override void Update()
    {
        Rules();
        EndBiteWait();
    }

    private void Rules()
    {
        Smooth();

        if (Time.GameTime > next && !HasTarget && attacker)
        {
            SearchForPlayer();
            next = Time.GameTime + 1f;
        }

        if (jumpAttack && jumpInProcess)
        {
            var e = Transform.EulerAngles;
            rot = EulerMath.FromEuler(x, e.Y, e.Z);
            if (HasTarget)
            {
                dist = DistanceToTarget();
                if (dist < attackDistance) DamageTarget(1000);
            }
            if (allowJump) StartCoroutine(JumpRoutine());
            return;
        }

        if (flinching) return;

        if (HasTarget) dist = DistanceToTarget();

        if (isIdle)
        {
            SetMovement(0f);
            if (allowDir) StartCoroutine(ChangeDirectionRoutine());
            Smooth();
            if (BlockedAhead(out bool byPlayer) && !byPlayer)
            {
                var e = Transform.EulerAngles;
                rot = EulerMath.FromEuler(e.X, 180f, e.Z);
            }
        }

        if (isWalk) SetMovement(1f);

        if (!HasTarget || !isRun || !attacker) return;

        if (dist < attackDistance && canattack)
        {
            Bite();
            isAttacking = true;
            SetKinematic(true);
        }

        if (alarmPlayer && !ignorePlayer && attackDistance < dist && dist < attackDistance + 25f)
        {
            RaiseAlarm();
            if (dist < attackDistance + 10f && jumpAttack)
            {
                jumpInProcess = true;
                // A leap kills about a second after it starts: the player is told at once, and where.
                if (GamePlay.instance is { } game)
                {
                    game.alarmSource = GameObject;
                    game.LeapWarning?.Show();
                }
            }
        }

        if (attackDistance <= dist && dist < detectRange)
        {
            var aim = player!.Transform.Position;
            var here = Transform.Position;
            if (ignoreYAxis) aim.Y = here.Y;
            var toward = aim - here;
            if (toward.LengthSquared() > 1e-12f) rot = EulerMath.LookRotation(Vector3.Normalize(toward));
            SetMovement(2f);
            isAttacking = false;
            SetKinematic(false);
            if (!BlockedAhead(out bool byPlayer)) moveAside = false;
            else if (!byPlayer) moveAside = true;
        }
    }

    private float DistanceToTarget() => Vector3.Distance(Transform.Position, player!.Transform.Position);

    /// <summary>Sets <see cref="player"/> and switches to chasing. Public for scripted scenes.</summary>
    public void SetTarget(GameObject target)
    {
        player = target;
        isIdle = false;
        isWalk = false;
        isRun = true;
    }

    /// <summary>
    /// The target search: the first collider within <see cref="detectRange"/> that is the player
    /// (unless ignored) or a civilian becomes the target.
    /// </summary>
    public void SearchForPlayer()
    {
        var found = FindTarget();
        if (found is not null) SetTarget(found);
    }

    /// <summary>A bullet hit on an "Enemy" shark: a second of stun, a push, and a shot attacker finds the shooter from afar.</summary>
    public void Flinch(Vector3 hitForce, GameObject? hitObject)
    {
        StartCoroutine(FlinchRoutine());
        SetMovement(3f);
        var hitForward = hitObject is not null && !hitObject.IsDestroyed ? hitObject.Transform.Forward : Vector3.Zero;
        Push(10f * (hitForce - hitForward));
        if (!HasTarget && attacker)
        {
            detectRange += 1000f;
            SearchForPlayer();
        }
    }

    /// <summary>Run by name 4 s after a jump ends.</summary>
    public void DestroyAfterJump() => Destroy(GameObject);
}
