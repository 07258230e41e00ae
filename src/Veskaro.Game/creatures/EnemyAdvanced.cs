using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// The armed soldier: patrols between its points, takes the player as its target once the player has
/// fired the first shot, closes in, and fires with random spread. It walks through its navigation
/// agent when it has one (around buildings and walls), else through its character controller.
/// </summary>
public class EnemyAdvanced : Behaviour
{
    public bool canmove;
    public List<Transform> POS = new();
    public List<string> TargetTag = new() { Tags.Player };
    public bool Rush;
    public float DetectDistance = 30f;
    public float MoveToDistance = 20f;
    public float AttackDistance = 10f;
    public float Speed = 3f;
    public float Slip = 10f;
    public float GravityMult = 1f;
    public float AiDelayMin = 1f, AiDelayMax = 10f;
    public float ShootDelay = 0.5f;
    public float ShootRate = 1f;
    public float ShootForce = 3000f;
    public float ShootSpread = 10f;
    public float DistanceToGround = 0.1f;
    public Transform? MuzzlePoint;
    public GameObject? Projectile;
    public GameObject? ShootFX;
    public AudioClip? SoundShoot;
    public Animator? animator;

    [NotCopied] public NavMeshAgent? NavAgent;
    [NotCopied] public CharacterController? characterController;
    [NotCopied] public AudioSource? Audio;

    [NotCopied] public GameObject? Target;
    [NotCopied] public Vector3 targetPosition;
    [NotCopied] public Vector3 movePosition;
    [NotCopied] public Vector3 moveDirection;
    [NotCopied] public float fallvelocity;
    [NotCopied] public float timethink;
    [NotCopied] public int state;
    [NotCopied] public int index;
    [NotCopied] public float shoottemp;
    [NotCopied] public bool isGrounded;

    /// <summary>Shots fired so far (for the level's tests and the development set's counters).</summary>
    [NotCopied] public int ShotsFired;

    /// <summary>Fall speed at and below which a grounded soldier stops falling.</summary>
    public const float Gravity = -90f;

    public override void Start()
    {
        NavAgent = GetComponent<NavMeshAgent>();
        Audio = GetComponent<AudioSource>();
        characterController = GetComponent<CharacterController>();
        animator ??= GetComponentInChildren<Animator>();
        targetPosition = movePosition = Transform.Position;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        // An agent keeps its feet on the ground it walks over, so an agent that stands on something is grounded.
        isGrounded = GroundProbe.IsGrounded(GameObject, characterController, DistanceToGround)
            || (NavAgent is { IsActiveAndEnabled: true } && NavAgent.HasGroundBelow);

        targetPosition.Y = position.Y;
        Transform.Rotation = GroundProbe.Turn(Transform.Rotation, GroundProbe.Facing(position, targetPosition, Transform.Rotation), 5f * dt);

        if (Target is null || !Target.ActiveInHierarchy)
        {
            Target = null;
            if (canmove) Patrol(position, dt);
        }
        else
        {
            Engage(position, dt);
        }

        // Gravity pulls while airborne; landing ends the fall, so a soldier that lands does not keep speeding downward.
        if (!isGrounded) fallvelocity += GravityMult * Gravity * dt;
        else fallvelocity = 0f;
        moveDirection.Y = fallvelocity;

        if (NavAgent is { IsActiveAndEnabled: true } agent)
        {
            agent.SetDestination(movePosition);
            animator?.SetFloat("MoveVelocity", agent.Velocity.Length());
        }
        else
        {
            characterController?.Move(moveDirection * Speed * dt);
            animator?.SetFloat("MoveVelocity", moveDirection.Length());
        }
    }

    private void Patrol(Vector3 position, float dt)
    {
        if (timethink > 0f)
        {
            timethink -= dt;
        }
        else if (POS.Count > 0)
        {
            index = Rand.Range(0, POS.Count);
            targetPosition = POS[index] is { } point ? point.Position : position;
            timethink = Rand.Range(AiDelayMin, AiDelayMax);
            state = Rand.Range(0, 2);
        }
        else
        {
            timethink = Rand.Range(AiDelayMin, AiDelayMax);
            state = 1;
        }

        if (state == 0)
        {
            movePosition = targetPosition;
            Steer(position, targetPosition, dt);
        }
        else
        {
            movePosition = position;
            moveDirection = Vector3.Zero;
        }
        animator?.SetInteger("State", 0);
        findTarget();
    }

    private void Engage(Vector3 position, float dt)
    {
        var target = Target!.Transform.Position;
        float d = Vector3.Distance(position, target);
        animator?.SetInteger("State", 1);
        if (d > AttackDistance)
        {
            if (d <= MoveToDistance || Rush)
            {
                targetPosition = movePosition = target;
                Steer(position, target, dt);
            }
        }
        else
        {
            targetPosition = target;
            int r = Rand.Range(0, 99);
            if (ShootRate * 100f > r && Time.GameTime > shoottemp + ShootDelay)
            {
                animator?.SetTrigger("Shoot");
                var spread = new Vector3(Rand.Range(-ShootSpread, ShootSpread), Rand.Range(-ShootSpread, ShootSpread), Rand.Range(-ShootSpread, ShootSpread));
                var aim = target + spread / 100f - Vector3.UnitY;
                var start = MuzzlePoint is not null ? MuzzlePoint.Position : position + Vector3.UnitY;
                var toAim = aim - position;
                shootTarget(start, toAim.LengthSquared() > 1e-8f ? Vector3.Normalize(toAim) : Transform.Forward);
                movePosition = position;
                moveDirection = Vector3.Zero;
                shoottemp = Time.GameTime;
            }
        }
        if (d > DetectDistance && !Rush) Target = null;
    }

    private void Steer(Vector3 position, Vector3 toward, float dt)
    {
        var to = toward - position;
        var wanted = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Vector3.Zero;
        moveDirection += (wanted - moveDirection) * Math.Clamp(dt * Slip, 0f, 1f);
    }

    /// <summary>Takes the last object of the target tags within reach, only once the player has fired.</summary>
    public void findTarget()
    {
        // Until the first shot nothing qualifies, so the scene is not searched at all.
        if (GamePlay.instance is not { FirstFire: true }) return;
        var position = Transform.Position;
        for (int t = 0; t < TargetTag.Count; t++)
        {
            var found = TaggedObjects.Of(TargetTag[t]);
            for (int i = 0; i < found.Count; i++)
            {
                var candidate = found[i];
                if (!candidate.ActiveInHierarchy) continue;
                if (Vector3.Distance(candidate.Transform.Position, position) < DetectDistance || Rush) Target = candidate;
            }
        }
    }

    /// <summary>Fires one projectile from <paramref name="position"/> along <paramref name="direction"/>, with its muzzle effect and sound.</summary>
    public void shootTarget(Vector3 position, Vector3 direction)
    {
        ShotsFired++;
        if (Projectile is not null)
        {
            var shot = Instantiate(Projectile, position, Transform.Rotation);
            if (shot.GetComponent<Veskaro.Platform.Shooting.EnemyBullet>() is { } round) round.Owner = Transform;
            shot.Transform.Rotation = GroundProbe.Facing(Vector3.Zero, direction, shot.Transform.Rotation);
            shot.GetComponent<Rigidbody>()?.AddForce(direction * ShootForce, ForceMode.Impulse);
            Destroy(shot, 3f);
            if (Audio is not null && SoundShoot is not null) Audio.PlayOneShot(SoundShoot);
        }
        if (ShootFX is not null)
        {
            var fx = Instantiate(ShootFX, position, Quaternion.Identity);
            fx.Transform.Rotation = GroundProbe.Facing(Vector3.Zero, direction, fx.Transform.Rotation);
            Destroy(fx, 2f);
        }
    }
}
