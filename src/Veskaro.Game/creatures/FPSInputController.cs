using Veskaro.Game.world;
using System.Globalization;
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Game.creatures;

/// <summary>
/// The player's input in a game: look, walk and breath go to the motor; the zoom slider sets the
/// scope step; fire shoots only while the device has a network; the ammo text shows the magazine;
/// the crosshair turns to the aiming one over targets worth shooting.
/// </summary>
public class FPSInputController : Behaviour
{
    public const float AimRayLength = 1000f;
    public const float SpeedBoost = 1.7f;
    /// <summary>A right button held at least this long (real seconds) looks through the scope only while held; a shorter press toggles it.</summary>
    public const float HoldToPeekSeconds = 0.35f;

    /// <summary>Said on screen when a trigger pull is refused because the device has no network.</summary>
    public const string OfflineMessage = "No network: the rifle fires only while the device is online";

    /// <summary>How long (real seconds) the refusal stays on screen after a pull.</summary>
    public const float OfflineNoticeSeconds = 2.5f;

    /// <summary>The controller of the current scene.</summary>
    public static FPSInputController? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public WeaponHandler? gunHanddle;
    public Gun? mygun;
    public FPSMotor? FPSmotor;
    /// <summary>The zoom slider; its value is the zoom step.</summary>
    public Slider? slid;
    /// <summary>Shown while zoomed.</summary>
    public GameObject? zoomimage;
    public GameObject? painImage;
    public Text? ammoText;

    /// <summary>A fill under the magazine count that shows a reload filling up; it and its track are hidden otherwise.</summary>
    public Image? reloadFill;
    /// <summary>False until a game starts.</summary>
    public bool showCrosshair;
    public Camera? mainCam;
    /// <summary>Shown for a moment when a trigger pull is refused for want of a network.</summary>
    public GameObject? offlineNotice;

    [NotCopied] private bool _sliderSized;
    // The count last written to the ammo text: holding fire would otherwise rebuild it every frame.
    [NotCopied] private int _shownAmmo;
    [NotCopied] private Text? _shownOn;
    // The scope step to come back to when the right button or the zoom button goes into the scope.
    [NotCopied] private int _lastZoomStep;
    // Real time of the right-button press that went into the scope; below 0 when none is held.
    [NotCopied] private float _peekSince = -1f;
    [NotCopied] private float _offlineNoticeUntil;
    [NotCopied] private bool _offlineLogged;

    public override void Awake()
    {
        FPSmotor = GetComponent<FPSMotor>();
        SizeSlider(mygun ?? FindObjectOfType<Gun>());
        showCrosshair = false;
    }

    public override void Start()
    {
        Application.TargetFrameRate = 60;
        instance = this;
        gunHanddle = GetComponent<WeaponHandler>();
        mygun = gunHanddle?.CurrentGun ?? FindObjectOfType<Gun>();
        if (!_sliderSized) SizeSlider(mygun);
        if (mygun is not null) ShowAmmo(mygun.SpareAmmo);
        mainCam = Camera.Main;
    }

    private void SizeSlider(Gun? gun)
    {
        if (slid is null || gun is null) return;
        slid.MaxValue = gun.ZoomSteps - 1;
        _sliderSized = true;
    }

    public override void Update()
    {
        // The gun in hand may have changed (a switch); follow the handler's.
        if (gunHanddle?.CurrentGun is { } inHand) mygun = inHand;
        var gun = mygun;
        var play = GamePlay.instance;

        if (slid is not null && Controls.MouseWheel != 0f)
            slid.Value = Math.Clamp(slid.Value + MathF.Sign(Controls.MouseWheel), slid.MinValue, slid.MaxValue);

        // The slider is the scope: its step is the zoom step, any step above 0 looks through it.
        if (gun is not null)
        {
            float step = slid?.Value ?? 0f;
            gun.ZoomIndex = (int)step;
            gun.Zooming = step > 0f;
            gun.ShowCrosshair = showCrosshair;
        }

        // The aiming crosshair only over targets that score.
        if (gun is not null && mainCam is not null && IsAlive(mainCam)
            && WorldPhysics.Raycast(mainCam.Transform.Position, mainCam.Transform.Forward, out var hit, AimRayLength)
            && gun.CrosshairAim is not null)
        {
            var other = hit.Collider;
            gun.CrosshairTexture = other.CompareTag(Tags.Enemy) || other.CompareTag(Tags.Hunt) ? gun.CrosshairAim : gun.CrosshairNormal;
        }

        // One key (shift or the breath button) both holds the breath against sway and speeds the walk.
        bool shift = Controls.GetButton("Breath");
        if (FPSmotor is not null)
        {
            FPSmotor.Look = new Vector2(Controls.GetAxis("Mouse X"), Controls.GetAxis("Mouse Y"));
            FPSmotor.Move(Controls.GetAxis("Horizontal"), Controls.GetAxis("Vertical"));
            if (FPSmotor.Character is { } character)
            {
                character.InputJump = Controls.GetButton("Jump");
                if (shift) character.SpeedBoostMultiplier = SpeedBoost;
            }
            FPSmotor.BreathHoldTarget = shift ? 0f : 1f;
        }

        // Fire: the first shot wakes the level up; without a network nothing leaves the barrel.
        if (Controls.GetButton("Fire1"))
        {
            if (play is not null) play.FirstFire = true;
            if (Application.InternetReachability != NetworkReachability.NotReachable)
            {
                gunHanddle?.Shoot();
                if (gun is not null) ShowAmmo(gun.Magazine);
                if (gun is not null && gun.Magazine == 0) play?.AmmoEnded?.SetActive(true);
            }
            else if (Controls.GetButtonDown("Fire1"))
            {
                RefuseOffline();
            }
        }
        if (offlineNotice is { ActiveSelf: true } && Time.UnscaledTime >= _offlineNoticeUntil) offlineNotice.SetActive(false);
        ShowReload();

        // Z/X/C/V click the scope turrets (elevation, windage) to sight in.
        if (Controls.GetButtonDown("Fire2"))
        {
            gunHanddle?.Zoom();
            SliderFollowsZoom();
            _peekSince = mygun is { Zooming: true } ? Time.UnscaledTime : -1f;
        }
        else if (Controls.GetButtonUp("Fire2") && _peekSince >= 0f)
        {
            // A long hold was a peek: letting go leaves the scope again (always, for a player who zooms on hold).
            bool peek = LookSettings.ZoomOnHold || Time.UnscaledTime - _peekSince >= HoldToPeekSeconds;
            if (peek && mygun is { Zooming: true })
            {
                gunHanddle?.Zoom();
                SliderFollowsZoom();
            }
            _peekSince = -1f;
        }
        if (Controls.GetButtonDown("Reload")) gunHanddle?.Reload();
        if (Controls.GetButtonDown("Switch")) gunHanddle?.SwitchGun();
        if (Controls.GetKeyDown(Key.Z)) gunHanddle?.OffsetAdjust(0, -1);
        if (Controls.GetKeyDown(Key.X)) gunHanddle?.OffsetAdjust(0, 1);
        if (Controls.GetKeyDown(Key.C)) gunHanddle?.OffsetAdjust(-1, 0);
        if (Controls.GetKeyDown(Key.V)) gunHanddle?.OffsetAdjust(1, 0);
    }

    // Once a pull, not every frame of a held trigger; the log hears it once a game.
    private void RefuseOffline()
    {
        _offlineNoticeUntil = Time.UnscaledTime + OfflineNoticeSeconds;
        offlineNotice?.SetActive(true);
        if (_offlineLogged) return;
        _offlineLogged = true;
        Log.Info("A trigger pull was refused: the device reports no network (--online overrides the check).");
    }

    /// <summary>Sets the magazine to <paramref name="count"/> rounds (not added) and shows it.</summary>
    public void GiveBullets(int count)
    {
        mygun ??= gunHanddle?.CurrentGun ?? FindObjectOfType<Gun>();
        if (mygun is not null) mygun.Magazine = count;
        ShowAmmo(count);
    }

    /// <summary>The zoom button: into or out of the scope, with the slider and the scope picture shown only while in.</summary>
    public void ToggleZoomBtn()
    {
        if (mygun is null) return;
        mygun.Zooming = !mygun.Zooming;
        SliderFollowsZoom();
        slid?.GameObject.SetActive(mygun.Zooming);
        zoomimage?.SetActive(mygun.Zooming);
    }

    /// <summary>
    /// The slider is what the scope follows every frame, so a flip of the zooming flag (right button,
    /// zoom button) moves the slider with it: into the scope at the last step used, out of it at 0.
    /// </summary>
    private void SliderFollowsZoom()
    {
        if (slid is null || mygun is null || slid.MaxValue <= 0f) return;
        if (mygun.Zooming && slid.Value <= 0f)
        {
            int step = _lastZoomStep > 0 ? _lastZoomStep : Math.Max(1, (int)MathF.Ceiling(slid.MaxValue / 2f));
            slid.Value = Math.Clamp(step, 1, (int)slid.MaxValue);
        }
        else if (!mygun.Zooming && slid.Value > 0f)
        {
            _lastZoomStep = (int)slid.Value;
            slid.Value = 0f;
        }
    }

    /// <summary>The zoom slider moved: its step becomes the scope's.</summary>
    public void valuchna()
    {
        if (slid is not null) gunHanddle?.ZoomAdjust((int)slid.Value);
    }

    public void valuchna2()
    {
    }

    // Between clips the trigger does nothing for a moment: the fill says why and how long.
    private void ShowReload()
    {
        if (reloadFill is null) return;
        bool reloading = gunHanddle is { IsReloading: true };
        var bar = reloadFill.Transform.Parent?.GameObject ?? reloadFill.GameObject; // the fill and its track
        if (bar.ActiveSelf != reloading) bar.SetActive(reloading);
        if (reloading) reloadFill.FillAmount = gunHanddle!.ReloadProgress;
    }

    private void ShowAmmo(int n)
    {
        if (ammoText is null || (ammoText == _shownOn && n == _shownAmmo)) return;
        ammoText.Value = n.ToString(CultureInfo.InvariantCulture);
        _shownAmmo = n;
        _shownOn = ammoText;
    }
}
