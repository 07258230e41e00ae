using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// Fires, zooms, reloads and switches the player's guns. Shots leave from the main view along the
/// aim (with sway, spread and the scope turrets' offset); the gun's fire rate and reload time pace them.
/// </summary>
public class WeaponHandler : Behaviour
{
    /// <summary>The guns this handler can switch between; found under the player (or in the scene) when empty.</summary>
    public List<Gun> Guns = new();

    public int CurrentIndex;

    public FPSController? Controller;

    /// <summary>Volume of the gun's sounds (played on the player's audio source when it has one).</summary>
    public float Volume = 1f;

    /// <summary>A shot left the barrel.</summary>
    public event Action<Bullet>? BulletFired;

    [NotCopied] private float _nextShot;
    [NotCopied] private float _reloadDone;
    [NotCopied] private bool _reloading;

    public bool IsReloading => _reloading;

    /// <summary>How far the reload under way has come, 0 to 1; 0 when none is.</summary>
    public float ReloadProgress
    {
        get
        {
            if (!_reloading || CurrentGun is not { ReloadTime: > 0f } gun) return 0f;
            return Math.Clamp(1f - (_reloadDone - Time.GameTime) / gun.ReloadTime, 0f, 1f);
        }
    }

    /// <summary>The gun in hand, looked up again when the one in hand is gone (a level creates its gun late).</summary>
    public Gun? CurrentGun
    {
        get
        {
            if (CurrentIndex >= 0 && CurrentIndex < Guns.Count && IsAlive(Guns[CurrentIndex])) return Guns[CurrentIndex];
            FindGuns();
            return Guns.Count == 0 ? null : Guns[CurrentIndex];
        }
    }

    public override void Awake()
    {
        Controller ??= GetComponent<FPSController>();
    }

    /// <summary>Collects the guns under the player, or the scene's first gun when it carries none.</summary>
    public void FindGuns()
    {
        Guns.RemoveAll(g => !IsAlive(g));
        if (Guns.Count == 0)
        {
            Guns.AddRange(GetComponentsInChildren<Gun>(includeInactive: true));
            if (Guns.Count == 0 && FindObjectOfType<Gun>() is { } sceneGun) Guns.Add(sceneGun);
        }
        CurrentIndex = Guns.Count == 0 ? 0 : Math.Clamp(CurrentIndex, 0, Guns.Count - 1);
    }

    /// <summary>Fires one round if the gun is ready; false when nothing left the barrel.</summary>
    public bool Shoot()
    {
        var gun = CurrentGun;
        if (gun is null || _reloading || Time.GameTime < _nextShot) return false;
        if (gun.Magazine <= 0)
        {
            KitSound.Play(GetComponent<Audio.AudioSource>(), gun.SoundEmpty, Volume);
            _nextShot = Time.GameTime + MathF.Max(0.2f, gun.FireRate * 0.5f);
            if (gun.SpareAmmo > 0) Reload();
            return false;
        }

        if (gun.FeedsInClips && gun.ClipRounds <= 0)
        {
            Reload();
            return false;
        }

        gun.Magazine--;
        if (gun.FeedsInClips) gun.ClipRounds--;
        _nextShot = Time.GameTime + MathF.Max(0f, gun.FireRate);
        var view = Controller?.View ?? Transform;
        var direction = ShotDirection(gun, view);
        var origin = view.Position;
        KitSound.Play(GetComponent<Audio.AudioSource>(), gun.SoundFire, Volume);
        if (gun.MuzzleFlash is not null)
        {
            var at = gun.MuzzlePoint ?? view;
            var flash = Instantiate(gun.MuzzleFlash, at.Position + at.Forward * 0.4f, at.Rotation);
            Destroy(flash, 0.15f);
        }
        Controller?.Kick(gun.Recoil);
        // The clip's last round: the next clip goes in at once.
        if (gun.FeedsInClips && gun.ClipRounds <= 0 && gun.Magazine > 0) Reload();

        if (gun.Bullet is null) return true;
        var copy = Instantiate(gun.Bullet, origin, EulerMath.LookRotation(direction, view.Up));
        var bullet = copy.GetComponent<Bullet>();
        if (bullet is null) return true;
        bullet.ShootPoint = origin;
        bullet.Owner = Transform.Root.GameObject;
        BulletFired?.Invoke(bullet);
        return true;
    }

    private static Vector3 ShotDirection(Gun gun, Transform view)
    {
        var dir = view.Forward;
        var up = view.Up;
        var right = view.Right;
        // The turrets move the point of impact: windage about the view's up, elevation about its right.
        float yaw = gun.AimOffset.X * gun.OffsetStep;
        float pitch = -gun.AimOffset.Y * gun.OffsetStep;
        float spread = gun.Zooming ? gun.AimSpread : gun.HipSpread;
        if (spread > 0f)
        {
            var r = Rand.InsideUnitCircle * spread;
            yaw += r.X;
            pitch += r.Y;
        }
        if (yaw != 0f) dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(up, yaw * EulerMath.Deg2Rad));
        if (pitch != 0f) dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(right, pitch * EulerMath.Deg2Rad));
        return Vector3.Normalize(dir);
    }

    /// <summary>Into or out of the scope.</summary>
    public void Zoom()
    {
        var gun = CurrentGun;
        if (gun is not null) gun.Zooming = !gun.Zooming;
    }

    /// <summary>Chooses a zoom step (kept within the gun's steps).</summary>
    public void ZoomAdjust(int index)
    {
        var gun = CurrentGun;
        if (gun is null || gun.ZoomSteps == 0) return;
        gun.ZoomIndex = Math.Clamp(index, 0, gun.ZoomSteps - 1);
    }

    /// <summary>Starts filling the magazine from the spare rounds; nothing when it is full or there are none.</summary>
    public void Reload()
    {
        var gun = CurrentGun;
        if (gun is null || _reloading) return;
        if (gun.FeedsInClips ? gun.ClipRounds >= Math.Min(gun.ClipSize, gun.Magazine) : gun.Magazine >= gun.ClipSize || gun.SpareAmmo <= 0) return;
        _reloading = true;
        _reloadDone = Time.GameTime + MathF.Max(0f, gun.ReloadTime);
        KitSound.Play(GetComponent<Audio.AudioSource>(), gun.SoundReload, Volume);
        if (gun.ReloadTime <= 0f) FinishReload();
    }

    /// <summary>Takes the next gun in hand (and puts the others away).</summary>
    public void SwitchGun()
    {
        FindGuns();
        if (Guns.Count < 2) return;
        var old = Guns[CurrentIndex];
        old.Zooming = false;
        _reloading = false;
        CurrentIndex = (CurrentIndex + 1) % Guns.Count;
        for (int i = 0; i < Guns.Count; i++) Guns[i].GameObject.SetActive(i == CurrentIndex);
        _nextShot = Time.GameTime + 0.5f;
    }

    /// <summary>Clicks the scope turrets: <paramref name="x"/> windage, <paramref name="y"/> elevation.</summary>
    public void OffsetAdjust(float x, float y)
    {
        var gun = CurrentGun;
        if (gun is null) return;
        float max = Math.Max(0, gun.MaxOffset);
        gun.AimOffset = new Vector2(Math.Clamp(gun.AimOffset.X + x, -max, max), Math.Clamp(gun.AimOffset.Y + y, -max, max));
    }

    public override void Update()
    {
        if (_reloading && Time.GameTime >= _reloadDone) FinishReload();
    }

    private void FinishReload()
    {
        _reloading = false;
        var gun = CurrentGun;
        if (gun is null) return;
        if (gun.FeedsInClips)
        {
            gun.ClipRounds = Math.Min(gun.ClipSize, gun.Magazine);
            return;
        }
        int take = Math.Min(Math.Max(0, gun.ClipSize - gun.Magazine), gun.SpareAmmo);
        gun.Magazine += take;
        gun.SpareAmmo -= take;
    }
}
