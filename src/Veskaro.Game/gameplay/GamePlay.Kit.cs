using Veskaro.Platform.Engine;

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

    private static GameObject? BulletTemplateOf(GameObject? gunTemplate) => null;

    private static void SetBulletDamage(GameObject? bulletTemplate, int damage) { }

    /// <summary>Adds hit points to a shark template, so every later copy is tougher.</summary>
    private static void RaiseHitPoints(GameObject? template, int amount) { }

    private void SetAmbientVolume(float volume) => _ambientVolume = volume;

    [NotCopied] private float _ambientVolume = 1f;

    public float AmbientVolume => _ambientVolume;
}
