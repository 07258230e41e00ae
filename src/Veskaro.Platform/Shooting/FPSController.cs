using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// The first-person view: yaw turns the player's object, pitch tilts the main view (the camera child).
/// Limits keep a fixed post's field of fire; scope sway and recoil are added on top of the aim.
/// </summary>
public class FPSController : Behaviour
{
    /// <summary>The object the player looks through (the camera); the player's own object when unset.</summary>
    public Transform? MainView;

    /// <summary>Degrees per unit of the look axes (X yaw, Y pitch).</summary>
    public Vector2 Sensitivity = new(3f, 3f);

    /// <summary>Multiplies the sensitivity; the scope lowers it so a zoomed view turns as slowly as it looks.</summary>
    public float SensitivityScale = 1f;

    /// <summary>Pitch limits in degrees; positive pitch looks down.</summary>
    public float PitchMin = -60f;
    public float PitchMax = 60f;

    /// <summary>Half-width in degrees of the yaw range around <see cref="YawCentre"/>; 0 turns freely.</summary>
    public float YawLimit;
    public float YawCentre;

    /// <summary>The aim in degrees, before sway and recoil.</summary>
    public float Yaw;
    public float Pitch;

    /// <summary>Added to the view each frame (degrees: X yaw, Y pitch); the motor writes the scope sway here.</summary>
    public Vector2 Sway;

    /// <summary>How fast (per second) the kick of a shot settles.</summary>
    public float RecoilRecovery = 6f;

    [NotCopied] private float _kick;
    [NotCopied] private Quaternion _appliedRootRotation;
    [NotCopied] private bool _applied;

    /// <summary>The transform whose forward is where the player looks.</summary>
    public Transform View => MainView ?? Transform;

    /// <summary>Where the barrel points now: the view with sway and recoil.</summary>
    public Vector3 AimDirection => View.Forward;

    public override void Awake()
    {
        var e = MainView is null || MainView == Transform ? Transform.EulerAngles : MainView.EulerAngles;
        Yaw = EulerMath.Signed(Transform.EulerAngles.Y);
        Pitch = Math.Clamp(EulerMath.Signed(e.X), PitchMin, PitchMax);
        YawCentre = Yaw;
    }

    /// <summary>Turns the aim by look-axis units (mouse or stick), scaled by the sensitivity, within the limits.</summary>
    public void Turn(Vector2 look)
    {
        FollowExternalPlacement();
        // One broken axis reading would leave the aim NaN for the rest of the run.
        if (!float.IsFinite(look.X) || !float.IsFinite(look.Y)) return;
        float k = SensitivityScale * LookSettings.Multiplier(SensitivityScale);
        Yaw += look.X * Sensitivity.X * k;
        Pitch -= (LookSettings.InvertY ? -look.Y : look.Y) * Sensitivity.Y * k;
        ClampAim();
    }

    /// <summary>Points the aim at a world position (a development aid and for scripted views).</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - View.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        dir = Vector3.Normalize(dir);
        Yaw = MathF.Atan2(dir.X, dir.Z) * EulerMath.Rad2Deg;
        Pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * EulerMath.Rad2Deg;
        ClampAim();
        Apply();
    }

    /// <summary>The muzzle kicks up by <paramref name="degrees"/> and settles back.</summary>
    public void Kick(float degrees) => _kick += degrees;

    public void ClampAim()
    {
        Pitch = Math.Clamp(Pitch, PitchMin, PitchMax);
        if (YawLimit > 0f && YawLimit < 180f)
        {
            float off = EulerMath.Signed(Yaw - YawCentre);
            Yaw = YawCentre + Math.Clamp(off, -YawLimit, YawLimit);
        }
        Yaw = EulerMath.Signed(Yaw);
    }

    public override void LateUpdate()
    {
        FollowExternalPlacement();
        float dt = Time.UnscaledDeltaTime;
        _kick -= _kick * MathF.Min(1f, RecoilRecovery * dt);
        if (_kick < 0.001f) _kick = 0f;
        Apply();
    }

    /// <summary>Writes the aim into the transforms: yaw on this object, pitch on the main view.</summary>
    public void Apply()
    {
        float pitch = Math.Clamp(Pitch + Sway.Y - _kick, -89f, 89f);
        float yaw = Yaw + Sway.X;
        if (MainView is null || MainView == Transform)
        {
            Transform.Rotation = EulerMath.FromEuler(pitch, yaw, 0f);
        }
        else
        {
            Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
            MainView.LocalRotation = EulerMath.FromEuler(pitch, 0f, 0f);
        }
        _appliedRootRotation = Transform.Rotation;
        _applied = true;
    }

    // Something else turned the player (a level placing it at its post): take that heading as the new centre.
    private void FollowExternalPlacement()
    {
        if (!_applied) return;
        var now = Transform.Rotation;
        if (EulerMath.QuaternionAngle(now, _appliedRootRotation) < 0.01f) return;
        float yaw = EulerMath.Signed(Transform.EulerAngles.Y);
        YawCentre = yaw;
        Yaw = yaw;
        _applied = false;
    }
}
