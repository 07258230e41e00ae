using Veskaro.Game.creatures;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.gameplay;

// What the controller asks of the player's rifle, the player's input controller and the sharks.
public partial class GamePlay
{
    private FPSInputController? PlayerInput => player?.GetComponent<FPSInputController>();

    /// <summary>Turning the crosshair on or off is the input controller's flag.</summary>
    private void SetCrosshair(bool shown)
    {
        if (PlayerInput is { } input) input.showCrosshair = shown;
    }

    private void GiveStartingBullets() => GiveBullets(StartingBullets());

    private void GiveBullets(int count)
    {
        if (PlayerInput is { } input) input.GiveBullets(count);
        else Log.Warn($"GamePlay: the player has no input controller to take {count} bullets.");
    }

    /// <summary>The bullet template of a gun template: the template itself, never a copy, so its damage reaches every shot.</summary>
    private static GameObject? BulletTemplateOf(GameObject? gunTemplate) =>
        gunTemplate?.GetComponentInChildren<Gun>(includeInactive: true)?.Bullet;

    private void SetBulletDamage(GameObject? bulletTemplate, int damage)
    {
        if (bulletTemplate?.GetComponent<Bullet>() is { } shot)
        {
            _levelShot = (shot, shot.Damage);
            shot.Damage = damage;
        }
        else Log.Warn($"GamePlay: the chosen gun has no bullet template; the level's damage {damage} is not applied.");
    }

    // The gun templates live for the whole run, so a level's damage would otherwise stay on the gun
    // into the next Survival or Hunter game; the gun gets its own damage back when the level's scene goes.
    private (Bullet Shot, int Damage)? _levelShot;

    public override void OnDestroy()
    {
        if (_levelShot is { } given && EngineObject.IsAlive(given.Shot)) given.Shot.Damage = given.Damage;
        _levelShot = null;
    }

    /// <summary>Adds hit points to a shark template, so every later copy is tougher.</summary>
    private static void RaiseHitPoints(GameObject? template, int amount)
    {
        if (template?.GetComponent<DamageManager>() is { } damage) damage.hp += amount;
    }

    /// <summary>The sea is turned down once Survival or Hunter play starts, and on the underwater levels.</summary>
    public const float InPlayAmbience = 0.3f;

    /// <summary>The camera's audio source plays the sea around the player.</summary>
    private void SetAmbientVolume(float volume)
    {
        if (fpsCamera?.GetComponent<AudioSource>() is { } ambience) ambience.Volume = volume;
    }

    /// <summary>The volume of the camera's ambient sound (1 when the camera has none).</summary>
    public float AmbientVolume => fpsCamera?.GetComponent<AudioSource>()?.Volume ?? 1f;
}
