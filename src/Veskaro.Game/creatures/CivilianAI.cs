using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// A walker on a route: its rigid body walks the child points of <see cref="waypoint"/> in order, in
/// a loop or once. It freezes while a bullet-camera shot is in flight and pauses in slow time.
/// </summary>
public class CivilianAI : Behaviour
{
    public GameObject? waypoint;
    public float minDistance = 1f;
    public float speed = 4f;
    public bool useYAxis;
    public bool loop = true;
    public Animator? animator;

    [NotCopied] public int points;
    [NotCopied] public int count;
    [NotCopied] public Transform? target;
    [NotCopied] public Quaternion rot = Quaternion.Identity;
    [NotCopied] public Rigidbody? rb;

    public override void Start()
    {
        points = waypoint is null ? 0 : waypoint.Transform.ChildCount;
        rb = GetComponent<Rigidbody>();
        rot = Transform.Rotation;
        NextPoint();
    }

    /// <summary>Takes the next route point, or stops at the end of a route that does not loop.</summary>
    public void NextPoint()
    {
        if (count >= points)
        {
            if (loop && points > 0)
            {
                count = 0;
            }
            else
            {
                target = null;
                if (rb is not null) rb.Velocity = Vector3.Zero;
                animator?.SetBool("move", false);
                return;
            }
        }
        target = waypoint!.Transform.GetChild(count);
        var aim = target.Position;
        if (!useYAxis) aim.Y = Transform.Position.Y;
        rot = GroundProbe.Facing(Transform.Position, aim, Transform.Rotation);
        count++;
    }

    public override void Update()
    {
        if (target is null || Time.TimeScale < 0.2f) return;
        Transform.Rotation = GroundProbe.Turn(Transform.Rotation, rot, 10f * Time.DeltaTime);
        if (ReachDistance(Transform.Position, target.Position, useYAxis) < minDistance)
        {
            animator?.SetBool("move", true);
            NextPoint();
        }
    }

    public override void FixedUpdate()
    {
        if (target is null || rb is null) return;
        var v = Transform.Forward * speed * 10f * Time.FixedDeltaTime;
        // Walking keeps whatever the body is falling at; only the heading is the walker's.
        rb.Velocity = useYAxis ? v : new Vector3(v.X, rb.Velocity.Y, v.Z);
        rb.IsKinematic = Bullet.BulletCamActive;
    }

    /// <summary>
    /// How far a walker is from its point. A walker that keeps level measures level distance: a point
    /// set higher or lower than the path (on a step, a kerb) would otherwise never count as reached.
    /// </summary>
    public static float ReachDistance(Vector3 walker, Vector3 point, bool useHeight)
    {
        if (!useHeight) point.Y = walker.Y;
        return Vector3.Distance(walker, point);
    }
}
