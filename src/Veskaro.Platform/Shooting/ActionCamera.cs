using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// The slow-motion shot camera. When a bullet's first ray finds a target that qualifies, this camera
/// rides behind the bullet with the game slowed down; when the bullet strikes, it frames the hit in
/// deeper slow motion for a moment, then hands the view back while time eases back to normal.
/// Which targets qualify, and when time must be left alone (a pause), are for the game to decide.
/// </summary>
public class ActionCamera : Behaviour
{
    public enum Mode { Idle, Following, Framing }

    /// <summary>Real seconds the slow motion lasts after it starts (or after the hit).</summary>
    public float SlowTime = 2f;

    public float FollowTimeScale = 0.5f;
    public float HitTimeScale = 0.1f;

    /// <summary>The longest a followed flight should take, in real seconds (within the slow time): farther shots are slowed to fit.</summary>
    public float FollowDuration = 1.8f;

    /// <summary>Where the camera rides: behind, above and beside the bullet.</summary>
    public float FollowDistance = 3f;
    public float FollowHeight = 0.45f;
    public float FollowSide = 0.6f;

    /// <summary>How far from the hit the camera frames it, and how fast (degrees per real second) it circles it.</summary>
    public float FrameDistance = 7f;
    public float FrameOrbitSpeed = 12f;

    /// <summary>The camera drawn while in action (on this object when unset); it is enabled only then.</summary>
    public Camera? View;

    /// <summary>Raised when the camera takes over the view, and when it hands it back.</summary>
    public event Action? Engaged;
    public event Action? Released;

    [NotCopied] private Mode _mode;
    [NotCopied] private Bullet? _bullet;
    [NotCopied] private Vector3 _lastBulletPosition;
    [NotCopied] private Vector3 _lastBulletDirection = Vector3.UnitZ;
    [NotCopied] private Vector3 _framePoint;
    [NotCopied] private Transform? _lookPart;
    [NotCopied] private float _orbit;

    [NotCopied] private bool _slowMotion;
    [NotCopied] private float _targetScale = 1f;
    [NotCopied] private float _slowStart;
    [NotCopied] private float _startupFixedStep = 0.02f;

    public Mode State => _mode;

    /// <summary>The camera is following a bullet or framing its hit.</summary>
    public bool InAction => _mode != Mode.Idle;

    /// <summary>The slow motion this camera started is still running (time is slowed or easing back).</summary>
    public bool SlowMotionActive => _slowMotion;

    public Bullet? FollowedBullet => _bullet;

    /// <summary>The part of the target the framed hit looks at.</summary>
    public Transform? LookPart => _lookPart;

    /// <summary>The scene's action camera, if it has one.</summary>
    public static ActionCamera? Find() => FindObjectOfType<ActionCamera>();

    public override void Awake()
    {
        View ??= GetComponent<Camera>();
        _startupFixedStep = Time.FixedDeltaTime;
        if (View is not null) View.Enabled = false;
    }

    /// <summary>Whether a target found by a bullet earns the camera. By default anything that takes hits does.</summary>
    protected virtual bool Qualifies(GameObject target) => target.GetComponentInParent<HitReceiver>() is not null;

    /// <summary>While this holds, the slow motion leaves the time scale alone (the game is paused).</summary>
    protected virtual bool IsTimeHeld() => false;

    /// <summary>A bullet's first ray found <paramref name="hit"/>: the first qualifying detection starts the follow.</summary>
    public void TargetDetected(Bullet bullet, RaycastHit hit)
    {
        if (!Qualifies(hit.Collider.GameObject)) return;
        // A target seen again, or by another shot, while the camera is busy changes nothing.
        if (InAction) return;
        _mode = Mode.Following;
        _bullet = bullet;
        _lookPart = hit.Collider.Transform;
        _lastBulletPosition = bullet.Transform.Position;
        _lastBulletDirection = bullet.Transform.Forward;
        float scale = FollowTimeScale > 0f ? FollowTimeScale : 1f;
        // The flight must land within the slow time, or the view would go back before the hit.
        float duration = MathF.Max(0.1f, MathF.Min(FollowDuration, SlowTime * 0.8f));
        float fit = hit.Distance / MathF.Max(1f, bullet.Speed * bullet.SpeedFactor * scale * duration);
        if (fit < 1f) bullet.SpeedFactor *= MathF.Max(0.02f, fit);
        // However slow the watched flight, it lands where the shot was laid.
        bullet.KeepTo(hit);
        StartSlowMotion(FollowTimeScale);
        TakeView(true);
    }

    /// <summary>The followed bullet struck: the camera frames the hit in deeper slow motion.</summary>
    public void BulletHit(Bullet bullet, RaycastHit hit) => BulletHit(bullet, hit.Point, hit.Collider.GameObject);

    /// <summary>The followed bullet reached <paramref name="target"/> at <paramref name="point"/> (a game landed the hit itself).</summary>
    public void BulletHit(Bullet bullet, Vector3 point, GameObject? target)
    {
        if (_mode != Mode.Following || !ReferenceEquals(bullet, _bullet)) return;
        if (target is not null && Qualifies(target)) _lookPart = target.Transform;
        Frame(point, bullet.Transform.Forward);
        StartSlowMotion(HitTimeScale);
    }

    /// <summary>Looks at this part of the target while framing (a dead body's struck part, say).</summary>
    public void SetLookTarget(Transform part) => _lookPart = part;

    /// <summary>Sets the time scale for <see cref="SlowTime"/> real seconds; it then eases back to 1.</summary>
    public void StartSlowMotion(float scale)
    {
        if (!_slowMotion) _startupFixedStep = Time.FixedDeltaTime;
        _slowMotion = true;
        _targetScale = Math.Max(0f, scale);
        _slowStart = Time.RealtimeSinceStartup;
        if (!IsTimeHeld()) SetScale(_targetScale);
    }

    public override void LateUpdate()
    {
        RecoverTime();
        switch (_mode)
        {
            case Mode.Following:
                if (IsAlive(_bullet) && !_bullet!.IsFinished)
                {
                    _lastBulletPosition = _bullet.Transform.Position;
                    _lastBulletDirection = _bullet.Transform.Forward;
                    Ride(_lastBulletPosition, _lastBulletDirection);
                }
                else
                {
                    // The bullet went without a hit of its own (a game took it): frame where it was.
                    Frame(_lastBulletPosition, _lastBulletDirection);
                }
                break;
            case Mode.Framing:
                _orbit += FrameOrbitSpeed * Time.UnscaledDeltaTime;
                PlaceFraming();
                break;
        }
    }

    // Each frame of slow motion: halfway toward the target scale (unless time is held), physics steps
    // shrinking with it; once the slow time has passed the target is 1 and the view goes back.
    private void RecoverTime()
    {
        if (!_slowMotion) return;
        bool held = IsTimeHeld();
        if (!held)
        {
            float scale = Time.TimeScale + (_targetScale - Time.TimeScale) * 0.5f;
            if (_targetScale >= 1f && scale >= 0.99f) scale = 1f;
            SetScale(scale);
        }
        if (Time.RealtimeSinceStartup >= _slowStart + SlowTime)
        {
            _targetScale = 1f;
            if (InAction) TakeView(false);
        }
        if (!held && _targetScale >= 1f && Time.TimeScale >= 1f)
        {
            _slowMotion = false;
            Time.FixedDeltaTime = _startupFixedStep;
        }
    }

    private void SetScale(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = Math.Max(0.0001f, _startupFixedStep * scale);
    }

    private void Frame(Vector3 point, Vector3 direction)
    {
        _mode = Mode.Framing;
        _bullet = null;
        _framePoint = point;
        _lastBulletDirection = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        _orbit = 0f;
        PlaceFraming();
    }

    private void Ride(Vector3 position, Vector3 forward)
    {
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        Transform.Position = position - forward * FollowDistance + Vector3.UnitY * FollowHeight + right * FollowSide;
        Transform.LookAt(position + forward * 3f);
    }

    private void PlaceFraming()
    {
        var look = _lookPart is not null && IsAlive(_lookPart) && _lookPart.GameObject.ActiveInHierarchy ? _lookPart.Position : _framePoint;
        var back = -_lastBulletDirection;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var turned = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (35f + _orbit) * EulerMath.Deg2Rad));
        Transform.Position = look + turned * FrameDistance + Vector3.UnitY * (FrameDistance * 0.3f);
        Transform.LookAt(look);
    }

    private void TakeView(bool take)
    {
        if (View is not null) View.Enabled = take;
        if (take)
        {
            Engaged?.Invoke();
        }
        else
        {
            _mode = Mode.Idle;
            _bullet = null;
            Released?.Invoke();
        }
    }

    // Leaving the scene in slow motion must not leave the next one slowed.
    public override void OnDisable()
    {
        if (_slowMotion)
        {
            _slowMotion = false;
            Time.FixedDeltaTime = _startupFixedStep;
            if (!IsTimeHeld()) Time.TimeScale = 1f;
        }
        if (InAction) TakeView(false);
    }
}
