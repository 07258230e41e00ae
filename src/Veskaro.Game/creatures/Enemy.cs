using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// The plain wanderer: walks with its character controller to random points, running or standing by
/// turns, with a run and an idle clip. Its points are drawn around where it started (see the note on
/// <see cref="Home"/>), so it wanders its own patch of the level instead of the world's origin.
/// </summary>
public class Enemy : Behaviour
{
    public float Speed = 3f;
    public float Slip = 10f;
    public float GravityMult = 1f;
    public float PatolDistance = 200f;
    public float AiDelayMin = 1f, AiDelayMax = 10f;
    public float DistanceToGround = 0.1f;
    public string RunPose = "Run";
    public string IdlePose = "Idle";
    public ClipPlayer? animation;

    [NotCopied] public Vector3 targetPosition;
    [NotCopied] public Vector3 moveDirection;
    [NotCopied] public float fallvelocity;
    [NotCopied] public float timethink;
    [NotCopied] public int state;
    [NotCopied] public bool isGrounded;
    [NotCopied] public CharacterController? characterController;

    /// <summary>
    /// The centre its wandering points are drawn around: where it stood at its start. Points around the
    /// world's origin would send a wanderer placed anywhere else across the whole map and out of its level.
    /// </summary>
    [NotCopied] public Vector3 Home;

    public override void Start()
    {
        animation ??= GetComponentInChildren<ClipPlayer>();
        characterController = GetComponent<CharacterController>();
        animation?.PlayQueued(IdlePose);
        Home = Transform.Position;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (timethink <= 0f)
        {
            targetPosition = Home + new Vector3(Rand.Range(-PatolDistance, PatolDistance), 0f, Rand.Range(-PatolDistance, PatolDistance));
            timethink = Rand.Range(AiDelayMin, AiDelayMax);
            state = Rand.Range(0, 2);
        }
        else
        {
            timethink -= dt;
        }

        isGrounded = GroundProbe.IsGrounded(GameObject, characterController, DistanceToGround);
        var position = Transform.Position;
        targetPosition.Y = position.Y;
        Transform.Rotation = GroundProbe.Turn(Transform.Rotation, GroundProbe.Facing(position, targetPosition, Transform.Rotation), 5f * dt);

        if (state == 0)
        {
            animation?.CrossFade(RunPose, 0.3f);
            var to = targetPosition - position;
            var wanted = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Vector3.Zero;
            moveDirection += (wanted - moveDirection) * Math.Clamp(dt * Slip, 0f, 1f);
        }
        else
        {
            animation?.CrossFade(IdlePose, 0.3f);
            moveDirection = Vector3.Zero;
        }

        moveDirection.Y = fallvelocity;
        characterController?.Move(new Vector3(moveDirection.X * Speed * dt, fallvelocity * Speed * dt, moveDirection.Z * Speed * dt));
        // Landing ends the fall (a grounded wanderer would otherwise keep speeding downward into the ground).
        if (!isGrounded) fallvelocity += GravityMult * EnemyAdvanced.Gravity * dt;
        else fallvelocity = 0f;
    }
}
