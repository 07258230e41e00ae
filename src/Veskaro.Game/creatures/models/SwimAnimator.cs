using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures.models;

/// <summary>
/// The swim of a creature model: the tail beats in two segments, faster with "movementX" (0 idle,
/// 1 walk, 2 chase, 3 flinch, a thrash), the body answers the beat, the pectoral fins trim, and a bite
/// ("Attack") drops the jaw and lunges the head forward. It reads the animator on its object each
/// frame; a dead body's beat slows to nothing.
/// </summary>
public sealed class SwimAnimator : Behaviour
{
    public Transform? body, jaw, tail, fluke, pectoralLeft, pectoralRight;
    public bool verticalBeat;
    /// <summary>Beats a second while cruising.</summary>
    public float beatRate = 1f;
    /// <summary>The creature's length, for the size of the bite lunge.</summary>
    public float length = 3f;
    /// <summary>Used when no animator drives the model (a scripted leaper, a dead body).</summary>
    public float movement = 1f;
    /// <summary>The beat dies away: a dead body.</summary>
    public bool limp;

    /// <summary>Seconds a bite takes from open jaw to closed.</summary>
    public const float BiteTime = 0.45f;

    [NotCopied] private Animator? _animator;
    [NotCopied] private float _phase;
    [NotCopied] private float _rate, _amplitude;
    [NotCopied] private float _limpFade = 1f;
    [NotCopied] private Vector3 _rest;
    // The pose of the frame: the body's turn and the model's own place and turn (given to the parts while in view).
    [NotCopied] private Quaternion _bodyTurn = Quaternion.Identity, _modelTurn = Quaternion.Identity;
    [NotCopied] private Vector3 _bodyAt, _modelAt;
    // The model's place as its transform holds it (this swim is the one that moves the model), for the
    // view test of a hidden model without reading its transform.
    [NotCopied] private Transform? _parent;
    [NotCopied] private Vector3 _shownAt, _scale = Vector3.One;

    private static readonly float[] RateByMovement = { 0.55f, 1f, 1.9f, 3.4f };
    private static readonly float[] SwingByMovement = { 9f, 12f, 17f, 30f };

    public override void Start()
    {
        _animator = GetComponent<Animator>();
        _rest = _modelAt = _shownAt = Transform.LocalPosition;
        _modelTurn = Transform.LocalRotation;
        _parent = Transform.Parent;
        _scale = Transform.LocalScale;
        if (body is not null)
        {
            _bodyAt = body.LocalPosition;
            _bodyTurn = body.LocalRotation;
        }
        _phase = Rand.Range(0f, 6.28f);
    }

    /// <summary>
    /// Where a point fixed to the body stands in the space of the model's parent, in this frame's pose
    /// (the parts' transforms give the same while the model is in view, without building world matrices).
    /// </summary>
    public Vector3 BodyPointInParent(Vector3 point) =>
        _modelAt + Vector3.Transform(_bodyAt + Vector3.Transform(point, _bodyTurn), _modelTurn);

    /// <summary>Where the beat is in its cycle, in radians (tests line two swims up by it).</summary>
    internal float Phase { get => _phase; set => _phase = value; }

    /// <summary>The movement level the model shows now.</summary>
    public float CurrentMovement => _animator is not null && !limp ? _animator.GetFloat(SharkAI.MovementParameter) : movement;

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        int level = Math.Clamp((int)MathF.Round(CurrentMovement), 0, 3);
        if (limp) _limpFade = MathF.Max(0f, _limpFade - dt * 0.35f);
        float k = MathF.Min(1f, dt * 3f);
        _rate += (beatRate * RateByMovement[level] * (0.3f + 0.7f * _limpFade) - _rate) * k;
        _amplitude += (SwingByMovement[level] * _limpFade - _amplitude) * k;
        _phase += _rate * dt * MathF.Tau;
        if (_phase > 1000f) _phase %= MathF.Tau;

        float swing = _amplitude * MathF.Sin(_phase);
        _bodyTurn = Beat(-0.22f * swing);

        // The bite: jaw open and a lunge of the head, then snap shut.
        float open = 0f;
        if (_animator is not null && _animator.IsInState(SharkAI.AttackState))
        {
            float t = _animator.NormalizedTime;
            if (t is >= 0f and < 1f) open = MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
        }
        float roll = level == 3 ? 14f * MathF.Sin(_phase * 1.3f) : 0f;
        if (open != _poseOpen || roll != _poseRoll)
        {
            _poseOpen = open;
            _poseRoll = roll;
            var (sp, cp) = MathF.SinCos(-9f * open * HalfDeg);
            var (sz, cz) = MathF.SinCos(roll * HalfDeg);
            _modelTurn = new Quaternion(sp * cz, -sp * sz, cp * sz, cp * cz);
            _modelAt = _rest + new Vector3(0, 0.03f * length * open, 0.14f * length * open);
        }

        // Out of view the swim keeps time (and the pose above, which says where the fin cuts the water)
        // but leaves the parts alone; the frame it can be seen again, they take this frame's pose.
        if (_animator is not null && !_animator.PoseNeededAt(_parent, _shownAt, _scale)) return;

        float lag = _amplitude * 1.5f * MathF.Sin(_phase - 0.9f);
        if (tail is not null) tail.LocalRotation = Beat(swing);
        if (fluke is not null) fluke.LocalRotation = Beat(lag);
        if (body is not null) body.LocalRotation = _bodyTurn;

        // Fins trim in while chasing and flap out of time while thrashing; the two are mirror images.
        float trim = level >= 2 ? 10f : 0f;
        float flutter = level == 3 ? 18f * MathF.Sin(_phase * 1.7f) : 3f * MathF.Sin(_phase * 0.5f);
        if (pectoralRight is not null || pectoralLeft is not null)
        {
            var (sy, cy) = MathF.SinCos(trim * HalfDeg);
            var (sr, cr) = MathF.SinCos(flutter * HalfDeg);
            if (pectoralRight is not null) pectoralRight.LocalRotation = new Quaternion(sy * sr, sy * cr, cy * sr, cy * cr);
            if (pectoralLeft is not null) pectoralLeft.LocalRotation = new Quaternion(sy * sr, -sy * cr, -cy * sr, cy * cr);
        }

        // Most frames the jaw is shut and the head still: the parts keep what they were last given.
        if (_poseOpen == _shownOpen && _poseRoll == _shownRoll) return;
        _shownOpen = _poseOpen;
        _shownRoll = _poseRoll;
        if (jaw is not null) jaw.LocalRotation = Pitch(38f * _poseOpen);
        Transform.LocalRotation = _modelTurn;
        Transform.LocalPosition = _shownAt = _modelAt;
    }

    // Half an angle in degrees, in radians: a turn about one axis is (axis x sin, cos) of that.
    private const float HalfDeg = 0.5f * EulerMath.Deg2Rad;

    // The jaw's opening and the head's roll of the pose, and as last given to the parts; NaN until the
    // first, so that one is always made and written.
    [NotCopied] private float _poseOpen = float.NaN, _poseRoll = float.NaN;
    [NotCopied] private float _shownOpen = float.NaN, _shownRoll = float.NaN;

    private static Quaternion Pitch(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * HalfDeg);
        return new Quaternion(s, 0f, 0f, c);
    }

    private static Quaternion Yaw(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * HalfDeg);
        return new Quaternion(0f, s, 0f, c);
    }

    private Quaternion Beat(float degrees) => verticalBeat ? Pitch(degrees * 0.6f) : Yaw(degrees);
}
