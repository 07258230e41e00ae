using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// What the player's input drives: the look direction, walking, and the breath. A scope never rests
/// still; holding the breath steadies it for a few seconds, after which the player gasps and the aim
/// shakes until the breath has come back.
/// </summary>
public class FPSMotor : Behaviour
{
    /// <summary>Look-axis input for this frame (X yaw, Y pitch); consumed when applied.</summary>
    public Vector2 Look;

    /// <summary>1 breathing normally, 0 holding the breath; values between ease the sway part of the way.</summary>
    public float BreathHoldTarget = 1f;

    /// <summary>Sway of the aim at rest, in degrees.</summary>
    public float SwayAmplitude = 0.3f;
    public float SwaySpeed = 1f;

    /// <summary>Seconds the breath can be held, and the fraction of it that comes back per second.</summary>
    public float BreathCapacity = 4f;
    public float BreathRecovery = 0.35f;

    /// <summary>Sway multipliers: breath held, and out of breath.</summary>
    public float HeldSway = 0.12f;
    public float GaspSway = 1.8f;

    public FPSController? Controller;
    public CharacterMotor? Character;

    /// <summary>The weapons on the same object: the gun in hand scales the sway by its own steadiness.</summary>
    public WeaponHandler? Weapons;

    /// <summary>The breath left, 0-1.</summary>
    [NotCopied] public float Breath = 1f;

    /// <summary>The sway multiplier now.</summary>
    [NotCopied] public float SwayFactor = 1f;

    [NotCopied] private bool _gasping;
    [NotCopied] private float _phase;

    public bool IsHoldingBreath => BreathHoldTarget < 0.5f && !_gasping && Breath > 0f;

    public bool IsOutOfBreath => _gasping;

    public override void Awake()
    {
        Controller ??= GetComponent<FPSController>();
        Character ??= GetComponent<CharacterMotor>();
        Weapons ??= GetComponent<WeaponHandler>();
    }

    /// <summary>Walks: <paramref name="h"/> right, <paramref name="v"/> forward, each -1..1.</summary>
    public void Move(float h, float v)
    {
        if (Character is not null) Character.InputMoveDirection = new Vector3(h, 0f, v);
    }

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        UpdateBreath(dt);
        if (Controller is null) return;
        Controller.Turn(Look);
        Look = Vector2.Zero;
        _phase += dt * SwaySpeed;
        float a = SwayAmplitude * SwayFactor * (Weapons?.CurrentGun?.SwayScale ?? 1f);
        Controller.Sway = new Vector2(
            (MathF.Sin(_phase * 1.13f) + 0.35f * MathF.Sin(_phase * 2.71f + 1f)) * a,
            (MathF.Sin(_phase * 0.77f + 0.5f) * 0.8f + 0.25f * MathF.Sin(_phase * 3.1f)) * a);
        Controller.Apply();
    }

    private void UpdateBreath(float dt)
    {
        if (dt <= 0f) return;
        bool wantsHold = BreathHoldTarget < 0.5f;
        if (wantsHold && !_gasping && Breath > 0f)
        {
            Breath -= dt / MathF.Max(0.1f, BreathCapacity);
            if (Breath <= 0f) { Breath = 0f; _gasping = true; }
        }
        else
        {
            Breath = MathF.Min(1f, Breath + BreathRecovery * dt);
            if (_gasping && Breath >= 0.5f) _gasping = false;
        }

        float target = _gasping ? GaspSway
            : wantsHold && Breath > 0f ? EulerMath.Lerp(HeldSway, 1f, Math.Clamp(BreathHoldTarget * 2f, 0f, 1f))
            : 1f;
        SwayFactor += (target - SwayFactor) * MathF.Min(1f, 4f * dt);
    }
}
