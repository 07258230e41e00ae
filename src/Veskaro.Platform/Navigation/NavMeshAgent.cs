using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Platform.Navigation;

/// <summary>
/// Walks its object to a destination each frame (game time): along a path around the obstacles of the
/// scene's <see cref="NavigationMap"/> (straight where the map allows, and straight everywhere in a
/// scene without one), speeding up and braking with <see cref="Acceleration"/>, turning with
/// <see cref="AngularSpeed"/>, and keeping its feet on whatever solid collider lies below. A destination
/// the map cannot reach becomes the nearest point it can; with no path at all the agent says so in
/// <see cref="PathStatus"/> and stands. A disabled agent stands still.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    [NotCopied] private Vector3 _destination;
    [NotCopied] private bool _hasPath;
    [NotCopied] private Vector3 _velocity;
    [NotCopied] private readonly List<Vector3> _corners = new();
    [NotCopied] private int _next;
    [NotCopied] private Vector3 _requested;
    [NotCopied] private int _mapVersion = -1;
    [NotCopied] private WalkMap? _pathMap;
    [NotCopied] private NavMeshPathStatus _status = NavMeshPathStatus.PathComplete;

    /// <summary>A new destination this close to the last one keeps the path already found.</summary>
    public float RepathTolerance { get; set; } = 0.5f;

    /// <summary>A corner counts as passed this close to it.</summary>
    public float CornerRadius { get; set; } = 0.35f;

    /// <summary>How the last destination was found: the whole way, the nearest reachable point, or not at all.</summary>
    public NavMeshPathStatus PathStatus => _status;

    /// <summary>The corners still ahead, the last one being where the agent stops.</summary>
    public int CornerCount => _hasPath ? _corners.Count - _next : 0;

    public Vector3 Corner(int index) => _corners[_next + index];

    /// <summary>Top speed, units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How quickly it reaches its speed and how hard it brakes, units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>It stops this far (or nearer) from the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down before the destination instead of running through it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Height of the object's origin above the ground it walks on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>False: the agent works out its velocity but leaves the transform alone.</summary>
    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Layers that count as ground.</summary>
    public int GroundMask { get; set; } = WorldPhysics.DefaultRaycastLayers;

    /// <summary>How high above its feet the agent looks for ground (so it climbs small rises) and how far below.</summary>
    public float StepHeight { get; set; } = 1f;

    public float DropHeight { get; set; } = 10f;

    /// <summary>Halted: it brakes to a stop but keeps its destination.</summary>
    [field: NotCopied] public bool IsStopped { get; set; }

    /// <summary>The point it walks to; its own position while it has none.</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    public bool HasPath => _hasPath;

    /// <summary>Paths are straight lines, worked out at once.</summary>
    public bool PathPending => false;

    /// <summary>Level distance left along the path to the destination; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            var at = Transform.Position;
            float sum = 0f;
            for (int i = _next; i < _corners.Count; i++)
            {
                sum += Flat(_corners[i] - at).Length();
                at = _corners[i];
            }
            return sum;
        }
    }

    /// <summary>Units per second; setting it overrides the steering for this frame.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : Vector3.Zero;
    }

    /// <summary>The velocity it would like: top speed toward the destination, less when braking.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (!_hasPath || IsStopped) return Vector3.Zero;
            float remaining = RemainingDistance;
            if (remaining <= MathF.Max(StoppingDistance, 1e-3f)) return Vector3.Zero;
            var to = Flat(_corners[_next] - Transform.Position);
            float dist = to.Length();
            if (dist < 1e-5f) return Vector3.Zero;
            float speed = Speed;
            if (AutoBraking && Acceleration > 0f)
                speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
            return to / dist * speed;
        }
    }

    /// <summary>
    /// Finds the way to <paramref name="target"/>; false when there is none (the agent then stands and
    /// reports <see cref="NavMeshPathStatus.PathInvalid"/>). Asking again for nearly the same point
    /// keeps the path already found, so a caller may set its destination every frame.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        var map = NavigationMap.Current is { IsActiveAndEnabled: true } holder ? holder.Map : null;
        if (_hasPath && map == _pathMap && (map is null || map.Version == _mapVersion)
            && Vector3.DistanceSquared(target, _requested) <= RepathTolerance * RepathTolerance)
        {
            if (map is null) _corners[^1] = _destination = _requested = target;
            return true;
        }
        _requested = target;
        _pathMap = map;
        _mapVersion = map?.Version ?? -1;
        _next = 0;
        if (map is null)
        {
            _corners.Clear();
            _corners.Add(target);
            _status = NavMeshPathStatus.PathComplete;
        }
        else
        {
            _status = map.FindPath(Transform.Position, target, _corners);
            if (_status == NavMeshPathStatus.PathInvalid)
            {
                _hasPath = false;
                return false;
            }
        }
        _destination = _corners[^1];
        _hasPath = true;
        return true;
    }

    /// <summary>Forgets the destination; the agent brakes to a stop.</summary>
    public void ResetPath() => _hasPath = false;

    /// <summary>Moves the agent at once, without walking, and forgets its destination.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        _groundKnown = false;
        _velocity = Vector3.Zero;
        _hasPath = false;
        return true;
    }

    public override void OnDisable() => _velocity = Vector3.Zero;

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var desired = DesiredVelocity;
        float maxChange = Acceleration > 0f ? Acceleration * dt : float.PositiveInfinity;
        _velocity = EulerMath.MoveTowards(Flat(_velocity), desired, maxChange);
        if (_hasPath && !IsStopped)
        {
            // A corner passed (or about to be within this frame's step) hands over to the next.
            while (_next < _corners.Count - 1 && Flat(_corners[_next] - Transform.Position).Length() <= MathF.Max(CornerRadius, _velocity.Length() * dt))
            {
                _next++;
                desired = DesiredVelocity;
                _velocity = EulerMath.MoveTowards(Flat(_velocity), desired, maxChange);
            }
            if (_next == _corners.Count - 1)
            {
                // Arriving within a frame's step: land on the spot rather than circle it.
                var to = Flat(_destination - Transform.Position);
                float dist = to.Length();
                if (dist > StoppingDistance && _velocity.Length() * dt >= dist - StoppingDistance && desired != Vector3.Zero)
                    _velocity = to / dist * ((dist - StoppingDistance) / dt);
            }
        }
        if (!UpdatePosition || _velocity == Vector3.Zero) return;

        var position = Transform.Position + _velocity * dt;
        var ground = GroundHeight(position);
        _onGround = ground is not null;
        _groundKnown = true;
        position.Y = ground ?? position.Y;
        Transform.Position = position;
        if (UpdateRotation && AngularSpeed > 0f)
        {
            var heading = EulerMath.LookRotation(_velocity);
            Transform.Rotation = EulerMath.RotateTowards(Transform.Rotation, heading, AngularSpeed * dt);
        }
    }

    /// <summary>Whether solid ground lies under the agent's feet, within its step and drop heights.</summary>
    public bool HasGroundBelow
    {
        get
        {
            if (!_groundKnown)
            {
                _onGround = GroundHeight(Transform.Position) is not null;
                _groundKnown = true;
            }
            return _onGround;
        }
    }

    [NotCopied] private bool _onGround, _groundKnown;

    private float? GroundHeight(Vector3 position)
    {
        var from = position + new Vector3(0f, StepHeight - BaseOffset, 0f);
        if (WorldPhysics.RaycastIgnoring(Transform, from, -Vector3.UnitY, out var hit, StepHeight + DropHeight, GroundMask, QueryTriggerInteraction.Ignore))
            return hit.Point.Y + BaseOffset;
        return null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
