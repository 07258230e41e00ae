using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Characters;

/// <summary>
/// Moves a humanoid's limbs (found by the names of <see cref="HumanoidParts"/> under its object) from
/// its animator's parameters or its clip player's clips, in the LateUpdate phase so it sees the
/// frame's parameters. Poses blend smoothly; walking and running are cycles whose pace follows the
/// pose's weight. A figure can also be told to hold or topple into a pose (a fall, lying down), which
/// starts from whatever pose its parts have, so a dead body that took a living body's pose falls from it.
/// Steady frames allocate nothing.
/// </summary>
public sealed class PoseDriver : Behaviour
{
    private const int PoseCount = 8;
    private const int JointCount = 12;
    private const int HipsJoint = 0, HeldJoint = 11;

    /// <summary>The conditions, first match wins; none holding leaves the figure idle.</summary>
    public List<PoseRule> Rules = new();

    /// <summary>The animator and clip player read; found on the object or its children when unset.</summary>
    public Animator? animator;
    public ClipPlayer? clips;

    /// <summary>The held item is a long gun, carried across the chest with both hands and raised to aim.</summary>
    public bool TwoHanded;

    /// <summary>Seconds a trigger's pose is shown.</summary>
    public float TriggerHold = 0.7f;

    /// <summary>How fast poses blend into each other (weight per second).</summary>
    public float BlendRate = 6f;

    /// <summary>Steps per second of the walking and running cycles.</summary>
    public float WalkCadence = 1.8f, RunCadence = 2.7f;

    /// <summary>
    /// When set, the figure's own level speed (units per second, measured from its motion) is written
    /// into this float parameter each frame before the rules read it: the gait then follows however the
    /// figure is moved (a rigid body, a navigation agent, a script that moves the transform).
    /// </summary>
    public string? MeasuredSpeedParameter;

    /// <summary>Set in the scene or a template: from its start the figure topples from its current pose into this one.</summary>
    public BodyPose? FallOnStart;
    public float FallSeconds = 0.8f;

    [NotCopied] private readonly Transform?[] _joints = new Transform?[JointCount];
    [NotCopied] private readonly Vector3[] _rest = new Vector3[JointCount];
    [NotCopied] private readonly float[] _weights = new float[PoseCount];
    [NotCopied] private readonly float[] _target = new float[PoseCount];
    [NotCopied] private readonly Quaternion[] _from = new Quaternion[JointCount];
    [NotCopied] private readonly Vector3[] _fromPosition = new Vector3[JointCount];
    [NotCopied] private float _height = 1.8f;
    [NotCopied] private float _phase;
    [NotCopied] private float _triggerLeft;
    [NotCopied] private BodyPose _triggerPose;
    [NotCopied] private BodyPose? _held;
    [NotCopied] private float _toppleTime, _toppleLength;
    [NotCopied] private bool _found;
    [NotCopied] private Vector3 _lastPosition;
    [NotCopied] private bool _hasLast;
    [NotCopied] private float _speed;

    /// <summary>The figure's measured level speed, units per second (smoothed).</summary>
    public float MeasuredSpeed => _speed;

    /// <summary>The pose with the largest share this frame.</summary>
    public BodyPose Dominant
    {
        get
        {
            int best = 0;
            for (int i = 1; i < PoseCount; i++) if (_weights[i] > _weights[best]) best = i;
            return (BodyPose)best;
        }
    }

    /// <summary>The share of a pose in this frame's blend, 0 to 1.</summary>
    public float WeightOf(BodyPose pose) => _weights[(int)pose];

    /// <summary>The pose held regardless of the rules, if any.</summary>
    public BodyPose? Held => _held;

    /// <summary>Holds a pose regardless of the rules (null gives the rules back), blending into it.</summary>
    public void Hold(BodyPose? pose) => _held = pose;

    /// <summary>Falls from the current pose into <paramref name="pose"/> over <paramref name="seconds"/>, then holds it.</summary>
    public void Topple(BodyPose pose, float seconds)
    {
        FindParts();
        for (int j = 0; j < JointCount; j++)
        {
            if (_joints[j] is not { } t) continue;
            _from[j] = t.LocalRotation;
            _fromPosition[j] = t.LocalPosition;
        }
        _held = pose;
        Array.Clear(_weights);
        _weights[(int)pose] = 1f;
        _toppleTime = 0f;
        _toppleLength = MathF.Max(1e-3f, seconds);
    }

    public override void Start()
    {
        animator ??= GetComponentInChildren<Animator>();
        clips ??= GetComponentInChildren<ClipPlayer>();
        FindParts();
        if (FallOnStart is { } fall) Topple(fall, FallSeconds);
        else _weights[(int)BodyPose.Idle] = 1f;
    }

    private void FindParts()
    {
        if (_found) return;
        _found = true;
        for (int j = 0; j < JointCount; j++)
        {
            var t = FindDeep(Transform, HumanoidParts.Joints[j]);
            _joints[j] = t;
            if (t is not null) _rest[j] = t.LocalPosition;
        }
        if (_joints[HipsJoint] is { } hips) _height = MathF.Max(0.1f, _rest[HipsJoint].Y / 0.52f);
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime * (animator?.Speed ?? 1f);
        if (dt <= 0f) return;
        if (_toppleLength > 0f && _toppleTime < _toppleLength)
        {
            _toppleTime += dt;
            ApplyTopple(Math.Clamp(_toppleTime / _toppleLength, 0f, 1f));
            return;
        }
        Measure(Time.DeltaTime);
        ChooseTargets(dt);
        float step = BlendRate * dt;
        float sum = 0f;
        for (int i = 0; i < PoseCount; i++)
        {
            _weights[i] = EulerMath.MoveTowards(_weights[i], _target[i], step);
            sum += _weights[i];
        }
        if (sum <= 1e-4f)
        {
            _weights[(int)BodyPose.Idle] = 1f;
            sum = 1f;
        }
        float cadence = (_weights[(int)BodyPose.Walk] * WalkCadence + _weights[(int)BodyPose.Run] * RunCadence + _weights[(int)BodyPose.Swim] * 0.8f) / sum;
        _phase += dt * cadence * MathF.Tau * 0.5f;
        if (_phase > MathF.Tau * 64f) _phase -= MathF.Tau * 64f;
        ApplyBlend(sum);
    }

    private void Measure(float dt)
    {
        var position = Transform.Position;
        if (_hasLast)
        {
            var moved = position - _lastPosition;
            moved.Y = 0f;
            float now = moved.Length() / dt;
            _speed += (now - _speed) * Math.Clamp(dt * 8f, 0f, 1f);
        }
        _lastPosition = position;
        _hasLast = true;
        if (MeasuredSpeedParameter is { } name && animator is not null) animator.SetFloat(name, _speed);
    }

    private void ChooseTargets(float dt)
    {
        Array.Clear(_target);
        if (_held is { } held)
        {
            _target[(int)held] = 1f;
            return;
        }
        if (_triggerLeft > 0f)
        {
            _triggerLeft -= dt;
            _target[(int)_triggerPose] = 1f;
            return;
        }
        bool fromClips = false;
        for (int r = 0; r < Rules.Count; r++)
        {
            var rule = Rules[r];
            switch (rule.Source)
            {
                case PoseSource.Clip:
                    if (clips?[rule.Name] is { } state)
                    {
                        _target[(int)rule.Pose] += state.Weight;
                        fromClips |= state.Weight > 0f;
                    }
                    continue;
                case PoseSource.Trigger:
                    if (animator is not null && animator.IsTriggerSet(rule.Name))
                    {
                        // The pose consumes the trigger, as a transition would.
                        animator.ResetTrigger(rule.Name);
                        _triggerPose = rule.Pose;
                        _triggerLeft = TriggerHold;
                        Array.Clear(_target);
                        _target[(int)rule.Pose] = 1f;
                        return;
                    }
                    continue;
            }
            if (fromClips || animator is null) continue;
            bool holds = rule.Source switch
            {
                PoseSource.FloatAbove => animator.GetFloat(rule.Name) > rule.Value,
                PoseSource.BoolTrue => animator.GetBool(rule.Name),
                PoseSource.IntEquals => animator.GetInteger(rule.Name) == (int)rule.Value,
                _ => false,
            };
            if (!holds) continue;
            _target[(int)rule.Pose] = 1f;
            return;
        }
        if (!fromClips) _target[(int)BodyPose.Idle] = 1f;
    }

    private void ApplyBlend(float sum)
    {
        for (int j = 0; j < JointCount; j++)
        {
            if (_joints[j] is not { } t) continue;
            Vector3 euler = default, offset = default;
            for (int i = 0; i < PoseCount; i++)
            {
                float w = _weights[i];
                if (w <= 1e-4f) continue;
                Sample((BodyPose)i, j, _phase, out var e, out var o);
                euler += e * w;
                offset += o * w;
            }
            euler /= sum;
            offset /= sum;
            // A joint that holds still (a standing figure's legs) is left alone: every move of a part
            // costs the world a fresh pose for the part, its children and their hit volumes.
            var rotation = Rotation(euler);
            if (MathF.Abs(Quaternion.Dot(rotation, t.LocalRotation)) < 0.9999999f) t.LocalRotation = rotation;
            if (j == HipsJoint || j == HeldJoint)
            {
                var position = _rest[j] + offset * _height;
                if (Vector3.DistanceSquared(position, t.LocalPosition) > 1e-10f) t.LocalPosition = position;
            }
        }
    }

    private void ApplyTopple(float t)
    {
        var pose = _held ?? BodyPose.Lie;
        // Ease in: a body gathers speed as it falls.
        float k = t * t;
        for (int j = 0; j < JointCount; j++)
        {
            if (_joints[j] is not { } joint) continue;
            Sample(pose, j, 0f, out var e, out var o);
            joint.LocalRotation = Quaternion.Slerp(_from[j], Rotation(e), k);
            if (j == HipsJoint || j == HeldJoint) joint.LocalPosition = Vector3.Lerp(_fromPosition[j], _rest[j] + o * _height, k);
        }
    }

    private static Quaternion Rotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * EulerMath.Deg2Rad, degrees.X * EulerMath.Deg2Rad, degrees.Z * EulerMath.Deg2Rad);

    /// <summary>
    /// One joint of one pose: Euler degrees (X pitch: a limb hanging down swings back for positive
    /// values, the spine leans forward; Z roll) and, for the hips and the held item, an offset in
    /// heights. Joint order is <see cref="HumanoidParts.Joints"/>.
    /// </summary>
    private void Sample(BodyPose pose, int joint, float phase, out Vector3 euler, out Vector3 offset)
    {
        offset = default;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        switch (pose)
        {
            case BodyPose.Walk: euler = Stride(joint, s, c, 26f, 32f, 18f, 12f, 3f, out offset, 0.012f); break;
            case BodyPose.Run: euler = Stride(joint, s, c, 44f, 70f, 38f, 70f, 14f, out offset, 0.03f); break;
            case BodyPose.Shoot: euler = Aim(joint, out offset); break;
            case BodyPose.Crouch: euler = Crouch(joint, out offset); break;
            case BodyPose.Fall: euler = Fall(joint, out offset); break;
            case BodyPose.Lie: euler = Lie(joint, out offset); break;
            case BodyPose.Swim: euler = Swim(joint, s, out offset); break;
            default: euler = Idle(joint, out offset); break;
        }
    }

    private Vector3 Idle(int joint, out Vector3 offset)
    {
        offset = default;
        float breath = MathF.Sin(Time.GameTime * 1.6f + Transform.Position.X) * 1.2f;
        return joint switch
        {
            1 => new Vector3(2f + breath, 0, 0),
            3 => TwoHanded ? CarryLeftUpper : new Vector3(2f, 0, -6f),
            4 => TwoHanded ? CarryLeftLower : new Vector3(-8f, 0, 0),
            5 => TwoHanded ? CarryRightUpper : new Vector3(2f, 0, 6f),
            6 => TwoHanded ? CarryRightLower : new Vector3(-8f, 0, 0),
            7 or 9 => new Vector3(0, 0, joint == 7 ? -2f : 2f),
            11 => Carry(out offset),
            _ => Vector3.Zero,
        };
    }

    private static readonly Vector3 CarryLeftUpper = new(-38f, 0, 18f), CarryLeftLower = new(-75f, 0, 0);
    private static readonly Vector3 CarryRightUpper = new(-18f, 0, -4f), CarryRightLower = new(-62f, 0, 0);

    // The long gun across the chest, muzzle up to the left shoulder.
    private static Vector3 Carry(out Vector3 offset)
    {
        offset = new Vector3(-0.02f, 0f, 0.01f);
        return new Vector3(-55f, 0, 25f);
    }

    private Vector3 Stride(int joint, float s, float c, float thigh, float knee, float arm, float elbow, float lean, out Vector3 offset, float bob)
    {
        offset = default;
        switch (joint)
        {
            case 0:
                offset = new Vector3(0, -bob * MathF.Abs(c) - bob * 0.5f, 0);
                return new Vector3(0, s * 4f, 0);
            case 1: return new Vector3(lean, -s * 5f, 0);
            case 7: return new Vector3(-thigh * s, 0, -2f);
            case 9: return new Vector3(thigh * s, 0, 2f);
            // The knee folds while its leg swings forward and straightens to take the weight.
            case 8: return new Vector3(knee * MathF.Max(0f, c) * 0.9f + 6f, 0, 0);
            case 10: return new Vector3(knee * MathF.Max(0f, -c) * 0.9f + 6f, 0, 0);
        }
        if (TwoHanded)
        {
            return joint switch
            {
                3 => CarryLeftUpper + new Vector3(s * 4f, 0, 0),
                4 => CarryLeftLower,
                5 => CarryRightUpper + new Vector3(-s * 4f, 0, 0),
                6 => CarryRightLower,
                11 => Carry(out offset),
                _ => Vector3.Zero,
            };
        }
        return joint switch
        {
            3 => new Vector3(arm * s, 0, -5f),
            4 => new Vector3(-elbow - 8f * MathF.Max(0f, s), 0, 0),
            5 => new Vector3(-arm * s, 0, 5f),
            6 => new Vector3(-elbow - 8f * MathF.Max(0f, -s), 0, 0),
            _ => Vector3.Zero,
        };
    }

    private Vector3 Aim(int joint, out Vector3 offset)
    {
        offset = default;
        if (!TwoHanded)
        {
            // Empty hands raised: a figure shouting or pointing.
            return joint switch
            {
                3 => new Vector3(-150f, 0, -15f),
                4 => new Vector3(-20f, 0, 0),
                5 => new Vector3(-150f, 0, 15f),
                6 => new Vector3(-20f, 0, 0),
                _ => Vector3.Zero,
            };
        }
        switch (joint)
        {
            case 1: return new Vector3(4f, 8f, 0);
            case 2: return new Vector3(6f, -8f, 0);
            case 3: return new Vector3(-72f, 0, 30f);
            case 4: return new Vector3(-20f, 0, 0);
            case 5: return new Vector3(-70f, 0, -8f);
            case 6: return new Vector3(-45f, 0, 0);
            // Legs apart, the weight back: a firing stance.
            case 7: return new Vector3(-12f, 0, -6f);
            case 9: return new Vector3(10f, 0, 6f);
            case 8 or 10: return new Vector3(8f, 0, 0);
            case 11:
                offset = new Vector3(-0.02f, 0.09f, 0.06f);
                return new Vector3(-2f, -8f, 0);
        }
        return Vector3.Zero;
    }

    private Vector3 Crouch(int joint, out Vector3 offset)
    {
        offset = default;
        switch (joint)
        {
            case 0:
                offset = new Vector3(0, -0.2f, -0.04f);
                return Vector3.Zero;
            case 1: return new Vector3(25f, 0, 0);
            case 2: return new Vector3(-20f, 0, 0);
            case 7 or 9: return new Vector3(-85f, 0, joint == 7 ? -8f : 8f);
            case 8 or 10: return new Vector3(110f, 0, 0);
            case 11: return TwoHanded ? Carry(out offset) : Vector3.Zero;
            case 3: return TwoHanded ? CarryLeftUpper : new Vector3(-30f, 0, -5f);
            case 4: return TwoHanded ? CarryLeftLower : new Vector3(-50f, 0, 0);
            case 5: return TwoHanded ? CarryRightUpper : new Vector3(-30f, 0, 5f);
            case 6: return TwoHanded ? CarryRightLower : new Vector3(-50f, 0, 0);
        }
        return Vector3.Zero;
    }

    private static Vector3 Fall(int joint, out Vector3 offset)
    {
        offset = default;
        switch (joint)
        {
            case 0:
                offset = new Vector3(0, -0.22f, -0.1f);
                return new Vector3(-40f, 0, 0);
            case 1: return new Vector3(20f, 0, 0);
            case 3: return new Vector3(-100f, 0, -40f);
            case 5: return new Vector3(-100f, 0, 40f);
            case 4 or 6: return new Vector3(-30f, 0, 0);
            case 7 or 9: return new Vector3(-50f, 0, 0);
            case 8 or 10: return new Vector3(60f, 0, 0);
        }
        return Vector3.Zero;
    }

    // On the back, arms flung out, one knee up: the body lies along its own back axis.
    private static Vector3 Lie(int joint, out Vector3 offset)
    {
        offset = default;
        switch (joint)
        {
            case 0:
                offset = new Vector3(0, -0.45f, -0.05f);
                return new Vector3(-88f, 0, 0);
            case 2: return new Vector3(-10f, 25f, 0);
            case 3: return new Vector3(-20f, 0, -75f);
            case 5: return new Vector3(-30f, 0, 70f);
            case 4 or 6: return new Vector3(-25f, 0, 0);
            case 7: return new Vector3(-35f, 0, -6f);
            case 8: return new Vector3(60f, 0, 0);
            case 9: return new Vector3(0, 0, 8f);
            case 11:
                offset = new Vector3(0.25f, -0.3f, 0.1f);
                return new Vector3(-90f, 60f, 0);
        }
        return Vector3.Zero;
    }

    // Face down in the water, arms pulling in turn, legs kicking.
    private static Vector3 Swim(int joint, float s, out Vector3 offset)
    {
        offset = default;
        switch (joint)
        {
            case 0:
                offset = new Vector3(0, -0.45f, 0);
                return new Vector3(80f, 0, s * 6f);
            case 2: return new Vector3(-55f, 0, 0);
            case 3: return new Vector3(-90f - 80f * s, 0, -10f);
            case 5: return new Vector3(-90f + 80f * s, 0, 10f);
            case 7: return new Vector3(-12f * s, 0, 0);
            case 9: return new Vector3(12f * s, 0, 0);
            case 8 or 10: return new Vector3(10f, 0, 0);
        }
        return Vector3.Zero;
    }
}
