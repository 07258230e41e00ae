using System.Collections;
using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// A sea creature on a rigid body: it cruises forward, changes heading every 6 s and turns about at
/// an obstacle 3 units ahead; in leaping mode it rises nose-up at six times its speed, levels, dives
/// back, and cruises on level at its old speed (the leap happens once).
/// </summary>
public class AI : Behaviour
{
    public float speed = 5f;
    public bool allowDir = true;
    public bool jumping;
    public bool allowJump;
    public float x;
    public bool decrease;
    [NotCopied] public Vector3 originalPos;
    [NotCopied] public float tempSpeed;
    [NotCopied] public Quaternion rot = Quaternion.Identity;
    [NotCopied] public Rigidbody? rb;

    public override void Start()
    {
        rb = GetComponent<Rigidbody>();
        rot = Transform.Rotation;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        var euler = Transform.EulerAngles;
        if (!jumping)
        {
            if (allowDir) StartCoroutine(ChangeDirectionRoutine());
            Transform.Rotation = GroundProbe.Turn(Transform.Rotation, rot, 4f * dt);
            if (WorldPhysics.RaycastIgnoring(Transform, Transform.Position, Transform.Forward, out var hit, 3f) && !hit.Collider.CompareTag(Tags.Player))
                rot = EulerMath.FromEuler(euler.X, 180f, euler.Z);
        }
        else
        {
            rot = EulerMath.FromEuler(x, euler.Y, euler.Z);
            Transform.Rotation = GroundProbe.Turn(Transform.Rotation, rot, 4f * dt);
            if (allowJump) StartCoroutine(JumpRoutine());
        }
        if (decrease && Transform.Position.Y <= originalPos.Y)
        {
            x = 0f;
            decrease = false;
            speed = tempSpeed;
        }
    }

    public override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = Transform.Forward * speed * 2f * Time.FixedDeltaTime;
    }

    public IEnumerator ChangeDirectionRoutine()
    {
        allowDir = false;
        yield return new WaitForSeconds(6f);
        rot = EulerMath.FromEuler(Rand.Range(-45, 45), Rand.Range(0, 180), Transform.EulerAngles.Z);
        allowDir = true;
    }

    public IEnumerator JumpRoutine()
    {
        allowJump = false;
        originalPos = Transform.Position;
        tempSpeed = speed;
        x = -45f;
        speed = 6f * speed;
        yield return new WaitForSeconds(1f);
        x = 10f;
        yield return new WaitForSeconds(0.2f);
        x = 45f;
        decrease = true;
    }
}
