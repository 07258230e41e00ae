using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// The view through the gun: the camera's field of view follows the gun's zoom step (easing between
/// steps), the look slows down as the view narrows, and the scope overlay or the crosshair is drawn.
/// </summary>
public class ScopeView : Behaviour
{
    public WeaponHandler? Handler;
    public FPSController? Controller;
    public FPSMotor? Motor;

    /// <summary>The camera whose field of view the scope sets; the main view's camera when unset.</summary>
    public Camera? Camera;

    /// <summary>The field of view without the scope.</summary>
    public float NormalFOV = 60f;

    /// <summary>How fast (per real second) the view eases toward a new zoom step.</summary>
    public float ZoomSpeed = 14f;

    /// <summary>Draws the reticle and the scope mask while zooming; the game may turn it off (a bullet camera).</summary>
    public bool ShowOverlay = true;

    /// <summary>
    /// Through the scope, things this near the eye are too far out of focus to be seen (a rail a few
    /// units off would otherwise cross the magnified view as a solid band). The view never clips what
    /// the scope is laid on: the limit is at most half the way to the first collider on the aim. 0: off.
    /// </summary>
    public float ScopedNearClip;

    /// <summary>Below this magnification the view is the naked eye's and keeps its near plane.</summary>
    public const float NearClipMagnification = 1.5f;

    [NotCopied] private float _nearClip = -1f;

    /// <summary>The field of view now.</summary>
    [NotCopied] public float FieldOfView = 60f;

    public Gun? Gun => Handler?.CurrentGun;

    /// <summary>The field of view the current gun asks for.</summary>
    public float TargetFOV
    {
        get
        {
            var gun = Gun;
            return gun is { Zooming: true, ZoomSteps: > 0 } ? gun.CurrentFOV : NormalFOV;
        }
    }

    /// <summary>Magnification of the view now, against the normal field of view.</summary>
    public float Magnification => ScopeMath.Magnification(NormalFOV, FieldOfView);

    public override void Awake()
    {
        Handler ??= GetComponent<WeaponHandler>() ?? GetComponentInParent<WeaponHandler>();
        Controller ??= GetComponent<FPSController>() ?? GetComponentInParent<FPSController>();
        Motor ??= GetComponent<FPSMotor>() ?? GetComponentInParent<FPSMotor>();
        Camera ??= Controller?.View.GameObject.GetComponent<Camera>() ?? GetComponentInChildren<Camera>(includeInactive: true);
        FieldOfView = NormalFOV;
    }

    public override void OnEnable() => ScopeOverlay.Register(this);

    public override void OnDisable() => ScopeOverlay.Unregister(this);

    public override void LateUpdate()
    {
        float target = TargetFOV;
        float k = MathF.Min(1f, ZoomSpeed * Time.UnscaledDeltaTime);
        FieldOfView += (target - FieldOfView) * k;
        if (MathF.Abs(FieldOfView - target) < 0.01f) FieldOfView = target;
        if (Controller is not null) Controller.SensitivityScale = ScopeMath.SensitivityScale(NormalFOV, FieldOfView);
        ApplyFieldOfView(FieldOfView);
        ApplyNearClip();
        // Through the scope the rifle is not in view.
        if (Gun is { Model: { } model } gun) model.SetActive(!gun.Zooming);
    }

    private void ApplyNearClip()
    {
        if (Camera is null) return;
        if (_nearClip < 0f) _nearClip = Camera.NearClipPlane;
        // The ray is only cast while the limit can apply.
        bool scoped = ScopedNearClip > _nearClip && Magnification >= NearClipMagnification;
        Camera.NearClipPlane = scoped ? ScopedNear(ScopedNearClip, _nearClip, Magnification, AimDistance(Camera.Transform)) : _nearClip;
    }

    private float? AimDistance(Transform eye) =>
        WorldPhysics.RaycastIgnoring(Transform.Root, eye.Position, eye.Forward, out var hit, 2000f, WorldPhysics.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            ? hit.Distance
            : null;

    /// <summary>The near plane through the scope: the scoped limit, no more than half the way to what is aimed at, never under the naked eye's.</summary>
    public static float ScopedNear(float scopedNearClip, float normalNear, float magnification, float? aimDistance)
    {
        if (scopedNearClip <= normalNear || magnification < NearClipMagnification) return normalNear;
        float near = aimDistance is { } d ? MathF.Min(scopedNearClip, d * 0.5f) : scopedNearClip;
        return MathF.Max(normalNear, near);
    }

    /// <summary>Puts the field of view on the camera this view drives.</summary>
    protected virtual void ApplyFieldOfView(float degrees)
    {
        if (Camera is not null) Camera.FieldOfView = degrees;
    }
}
