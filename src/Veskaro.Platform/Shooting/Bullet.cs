using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// A bullet in flight. When it starts it looks along its line for its target (the first ray); then
/// each fixed step it sweeps a ray from where it is to where it will be, so however fast it flies it
/// never passes through a collider. A struck collider's hit receiver handles the hit; other surfaces
/// get an impact. Games change what the first ray, hits and trigger volumes do by overriding.
/// </summary>
public partial class Bullet : Behaviour
{
    /// <summary>Damage one hit deals (before a body part's multiplier).</summary>
    public int Damage = 10;

    /// <summary>Strength of the push the struck part gets along the bullet's line.</summary>
    public float HitForce = 10f;

    /// <summary>World units per second.</summary>
    public float Speed = 800f;

    /// <summary>Multiplies the speed; a camera riding the bullet slows it so the flight can be seen.</summary>
    public float SpeedFactor = 1f;

    /// <summary>Drop in units per second squared; 0 flies straight.</summary>
    public float Gravity;

    /// <summary>How far the first ray looks for the bullet's target.</summary>
    public float FirstRayLength = 1000f;

    /// <summary>The distance a game passes with the bullet's own damage (a fixed value of the bullet).</summary>
    public float HitDistance = 50f;

    /// <summary>The bullet is gone after flying this far, or after this many seconds.</summary>
    public float Range = 2000f;
    public float LifeTime = 8f;

    /// <summary>Layers the bullet can strike.</summary>
    public int HitMask = WorldPhysics.AllLayers;

    public AudioClip? HitSound;

    /// <summary>Impact on a collider without a hit receiver, by the collider's tag, else the default.</summary>
    public List<SurfaceEffect> ImpactEffects = new();
    public GameObject? ImpactEffect;
    public float ImpactLifetime = 2f;

    /// <summary>A camera object carried by the bullet (inactive until a game rides it), with "Start" and "End" states.</summary>
    public GameObject? cam;

    /// <summary>A camera rides this bullet.</summary>
    public bool bulletCam;

    /// <summary>Set while any bullet carries a riding camera: things that should hold still during the shot read it.</summary>
    public static bool BulletCamActive;

    /// <summary>The shared flag as a fresh process has it; the host calls this at boot.</summary>
    [ResetsPerRun]
    internal static void ResetShared() => BulletCamActive = false;

    /// <summary>Where the shot left the barrel.</summary>
    [NotCopied] public Vector3 ShootPoint;

    /// <summary>Whoever fired: colliders under this object are never struck.</summary>
    [NotCopied] public GameObject? Owner;

    /// <summary>What the first ray found (the object of the struck collider), where, and the hit object set aside for the game.</summary>
    [NotCopied] public GameObject? Target;
    [NotCopied] public Vector3 TargetPoint;
    [NotCopied] public GameObject? HitObject;

    /// <summary>Distance flown so far.</summary>
    [NotCopied] public float Travelled;

    [NotCopied] private Vector3 _velocity;
    [NotCopied] private bool _launched;
    [NotCopied] private bool _finished;
    [NotCopied] private float _age;
    [NotCopied] private HashSet<Collider>? _entered;
    [NotCopied] private Transform? _keptPart;
    [NotCopied] private Vector3 _keptLocal;

    /// <summary>The velocity the bullet flies with now (the speed factor included).</summary>
    public Vector3 Velocity => (_launched ? _velocity : Transform.Forward * Speed) * SpeedFactor;

    /// <summary>The bullet has struck something or run out, and flies no more.</summary>
    public bool IsFinished => _finished;

    public override void Start()
    {
        if (ShootPoint == Vector3.Zero) ShootPoint = Transform.Position;
        Launch();
        LookForTarget();
    }

    private void Launch()
    {
        if (_launched) return;
        _launched = true;
        _velocity = Transform.Forward * Speed;
    }

    /// <summary>The first ray: along the bullet's line over <see cref="FirstRayLength"/>.</summary>
    protected virtual void LookForTarget()
    {
        if (!Cast(Transform.Position, Transform.Forward, FirstRayLength, out var hit)) return;
        Target = hit.Collider.GameObject;
        TargetPoint = hit.Point;
        OnTargetFound(hit);
    }

    /// <summary>The first ray met something: by default the action camera may follow the shot.</summary>
    protected virtual void OnTargetFound(RaycastHit hit) => ActionCamera.Find()?.TargetDetected(this, hit);

    public override void FixedUpdate()
    {
        if (_finished) return;
        Launch();
        float dt = Time.DeltaTime;
        _age += dt;
        Steer(dt);
        if (_finished) return;
        _velocity.Y -= Gravity * dt;
        var move = _velocity * SpeedFactor * dt;
        float length = move.Length();
        if (length > 1e-6f)
        {
            var from = Transform.Position;
            var dir = move / length;
            Sweep(from, dir, length);
            if (_finished) return;
            Transform.Position = from + move;
            Transform.Rotation = EulerMath.LookRotation(dir, Vector3.UnitY);
            Travelled += length;
        }
        if (Travelled >= Range || _age >= LifeTime) Expire();
    }

    /// <summary>A chance to bend the flight before each step (a game may home a ridden bullet onto its target).</summary>
    protected virtual void Steer(float dt) => KeepOnTarget();

    /// <summary>
    /// Makes the flight keep to the point its first ray found on <paramref name="hit"/>'s collider, wherever
    /// that part moves. A flight slowed down to be watched takes long enough for a swimming target to
    /// leave the line; the shot was decided when it left the barrel, so the show must not turn it into a miss.
    /// </summary>
    public void KeepTo(RaycastHit hit)
    {
        _keptPart = hit.Collider.Transform;
        // A little past the surface, so the last step lands inside the part instead of just short of it.
        _keptLocal = _keptPart.InverseTransformPoint(hit.Point + Transform.Forward * 0.1f);
    }

    /// <summary>Turns the flight at the kept point, while the part is there and still ahead.</summary>
    protected void KeepOnTarget()
    {
        if (!TryKeptPoint(out var point)) return;
        var to = point - Transform.Position;
        if (Vector3.Dot(to, _velocity) <= 0f) return;
        SetDirection(to);
    }

    /// <summary>Where the kept point is now; false when nothing is kept or its part is gone or hidden.</summary>
    protected bool TryKeptPoint(out Vector3 point)
    {
        point = default;
        if (_keptPart is null || !IsAlive(_keptPart.GameObject) || !_keptPart.GameObject.ActiveInHierarchy) return false;
        point = _keptPart.TransformPoint(_keptLocal);
        return true;
    }

    /// <summary>Turns the flight toward <paramref name="direction"/>, keeping the speed.</summary>
    public void SetDirection(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        Launch();
        _velocity = Vector3.Normalize(direction) * _velocity.Length();
        Transform.Rotation = EulerMath.LookRotation(_velocity, Vector3.UnitY);
    }

    /// <summary>The bullet has flown its range or its time without striking anything.</summary>
    protected virtual void Expire() => Finish();

    /// <summary>A solid collider was struck: its hit receiver handles the hit, else the surface gets an impact.</summary>
    protected virtual void OnHit(RaycastHit hit)
    {
        var receiver = hit.Collider.GetComponent<HitReceiver>();
        if (receiver is not null) receiver.OnHit(hit, this);
        else SpawnImpact(hit);
        ActionCamera.Find()?.BulletHit(this, hit);
        Finish();
    }

    /// <summary>The bullet entered a trigger volume; by default it flies on.</summary>
    protected virtual void OnEnterTrigger(Collider other) { }

    public override void OnTriggerEnter(Collider other) => EnterTrigger(other);

    private void EnterTrigger(Collider other)
    {
        if (_finished || IsOwn(other)) return;
        _entered ??= new HashSet<Collider>();
        if (!_entered.Add(other)) return;
        OnEnterTrigger(other);
    }

    /// <summary>The impact for a surface without a hit receiver, chosen by the collider's tag.</summary>
    public GameObject? SpawnImpact(RaycastHit hit)
    {
        var effect = ImpactEffect;
        var tag = hit.Collider.GameObject.Tag;
        foreach (var e in ImpactEffects)
            if (e.Tag == tag) { effect = e.Effect; break; }
        if (effect is null) return null;
        var copy = Instantiate(effect, hit.Point, EulerMath.LookRotation(hit.Normal, Vector3.UnitY));
        Destroy(copy, ImpactLifetime);
        return copy;
    }

    /// <summary>Stops the flight and destroys the bullet at the end of the frame.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        Destroy(GameObject);
    }

    /// <summary>True for colliders of whoever fired the bullet (and of the bullet itself).</summary>
    protected bool IsOwn(Collider c)
    {
        var t = c.Transform;
        if (t.IsChildOf(Transform)) return true;
        return Owner is not null && t.IsChildOf(Owner.Transform);
    }
}
