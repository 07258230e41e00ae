using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// One gun: its ammunition, its scope steps, its crosshairs and the bullet template it fires.
/// The weapon handler on the player fires it; the values are authored on the gun's template.
/// </summary>
public class Gun : Behaviour
{
    /// <summary>Rounds in the magazine: what the next shots use.</summary>
    public int Magazine = 5;

    /// <summary>Rounds carried besides the magazine; a reload takes from here.</summary>
    public int SpareAmmo = 20;

    /// <summary>Rounds a reload fills the magazine up to.</summary>
    public int ClipSize = 5;

    /// <summary>Spare rounds one ammunition pack adds.</summary>
    public int AmmoPack = 10;

    /// <summary>
    /// Fire the magazine in clips of <see cref="ClipSize"/>: after a clip's last round the gun reloads
    /// for <see cref="ReloadTime"/> before the next shot. Off, the magazine is refilled from the spare rounds.
    /// </summary>
    public bool FeedsInClips;

    /// <summary>Rounds left in the clip in use, when the gun feeds in clips.</summary>
    public int ClipRounds;

    /// <summary>Multiplies the aim's sway while this gun is in hand: below 1 a steadier gun.</summary>
    public float SwayScale = 1f;

    /// <summary>Seconds of game time between two shots.</summary>
    public float FireRate = 1.2f;

    /// <summary>Seconds of game time a reload takes.</summary>
    public float ReloadTime = 2f;

    /// <summary>Field of view in degrees for each zoom step; the step in use is <see cref="ZoomIndex"/>.</summary>
    public float[] ZoomFOV = { 60f, 30f, 15f, 8f, 4f };

    public int ZoomIndex;

    /// <summary>Looking through the scope.</summary>
    public bool Zooming;

    /// <summary>The crosshair is drawn while not zooming.</summary>
    public bool ShowCrosshair = true;

    public Crosshair? CrosshairNormal = Crosshair.Normal();

    /// <summary>Shown instead of the normal crosshair while the aim rests on a target; none leaves the normal one.</summary>
    public Crosshair? CrosshairAim = Crosshair.Aim();

    /// <summary>The crosshair drawn now (the normal or the aiming one).</summary>
    public Crosshair? CrosshairTexture;

    /// <summary>The bullet template; its damage, hit force and speed are what a shot carries.</summary>
    public GameObject? Bullet;

    /// <summary>Spread cone (degrees) of a shot fired without the scope, and through it.</summary>
    public float HipSpread = 1.5f;
    public float AimSpread;

    /// <summary>Degrees the view kicks up after a shot.</summary>
    public float Recoil = 1.5f;

    /// <summary>Degrees one click of the scope turrets moves the point of impact, and the most clicks either way.</summary>
    public float OffsetStep = 0.05f;
    public int MaxOffset = 40;

    /// <summary>Turret clicks: X windage (right positive), Y elevation (up positive).</summary>
    public Vector2 AimOffset;

    public AudioClip? SoundFire;
    public AudioClip? SoundReload;
    public AudioClip? SoundEmpty;

    /// <summary>Muzzle effect template, shown at <see cref="MuzzlePoint"/> (or the view) for a moment.</summary>
    public GameObject? MuzzleFlash;
    public Transform? MuzzlePoint;

    /// <summary>The gun's model in the player's hands; put away while looking through the scope.</summary>
    public GameObject? Model;

    /// <summary>The bullet component of the template, whose damage the game changes for every later shot.</summary>
    public Bullet? BulletTemplate => Bullet?.GetComponent<Bullet>();

    public int ZoomSteps => ZoomFOV.Length;

    /// <summary>The field of view of the current zoom step.</summary>
    public float CurrentFOV => ZoomFOV.Length == 0 ? 60f : ZoomFOV[Math.Clamp(ZoomIndex, 0, ZoomFOV.Length - 1)];

    /// <summary>Adds one ammunition pack to the spare rounds.</summary>
    public void AddAmmoPack() => SpareAmmo += Math.Max(0, AmmoPack);

    public override void Awake()
    {
        CrosshairTexture ??= CrosshairNormal;
        // A copy starts with a full clip, whatever clip size the template has been given since.
        if (FeedsInClips) ClipRounds = ClipSize;
    }
}
