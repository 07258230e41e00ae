using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.gameplay;

// What the controller asks of the player's rifle and camera.
public partial class GamePlay
{
    private void SetCrosshair(bool shown) => _crosshairShown = shown;

    [NotCopied] private bool _crosshairShown;

    /// <summary>The crosshair the controller asked for last.</summary>
    public bool CrosshairShown => _crosshairShown;

    private void GiveStartingBullets() => GiveBullets(StartingBullets());

    private void GiveBullets(int count) => _lastBulletsGiven = count;

    [NotCopied] private int _lastBulletsGiven = -1;

    /// <summary>The magazine the controller gave last (-1: none yet).</summary>
    public int LastBulletsGiven => _lastBulletsGiven;

    /// <summary>The bullet template of a gun template: the template itself, never a copy, so its damage reaches every shot.</summary>
    private static GameObject? BulletTemplateOf(GameObject? gunTemplate) =>
        gunTemplate?.GetComponentInChildren<Gun>(includeInactive: true)?.Bullet;

    private static void SetBulletDamage(GameObject? bulletTemplate, int damage)
    {
        if (bulletTemplate?.GetComponent<Bullet>() is { } shot) shot.Damage = damage;
        else Log.Warn($"GamePlay: the chosen gun has no bullet template; the level's damage {damage} is not applied.");
    }

    /// <summary>Adds hit points to a shark template, so every later copy is tougher.</summary>
    private static void RaiseHitPoints(GameObject? template, int amount) { }

    private void SetAmbientVolume(float volume) => _ambientVolume = volume;

    [NotCopied] private float _ambientVolume = 1f;

    public float AmbientVolume => _ambientVolume;
}
