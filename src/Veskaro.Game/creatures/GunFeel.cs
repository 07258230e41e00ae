using Veskaro.Game.content;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// How a gun's shown stats feel in play: zoom is how deep and in how many steps the scope goes,
/// stability how much the aim sways, range how far and how fast the bullet flies, reload time how long
/// a new clip takes. The shop's upgrades change the stats; this turns them into the kit's values.
/// </summary>
public static class GunFeel
{
    /// <summary>The field of view without the scope; every scope step narrows it.</summary>
    public const float OpenFov = 60f;

    /// <summary>Scope steps after the open view: one more for every 15 points of zoom, from 2 to 7.</summary>
    public static int ZoomSteps(int zoom) => Math.Clamp(2 + zoom / 15, 2, 7);

    /// <summary>The deepest magnification: 3x plus one for every 4 points of zoom, at most 40x.</summary>
    public static float Magnification(int zoom) => Math.Clamp(3f + Math.Max(0, zoom) / 4f, 3f, 40f);

    /// <summary>The field of view of each step, from the open view to the deepest, in even ratios.</summary>
    public static float[] ZoomFov(int zoom)
    {
        int steps = ZoomSteps(zoom);
        float deepest = Magnification(zoom);
        var fov = new float[steps + 1];
        fov[0] = OpenFov;
        for (int i = 1; i <= steps; i++)
        {
            // The first step magnifies 2x; the rest share the way to the deepest evenly on a log scale.
            float m = steps == 1 ? deepest : 2f * MathF.Pow(deepest / 2f, (i - 1f) / (steps - 1f));
            fov[i] = OpenFov / m;
        }
        return fov;
    }

    /// <summary>Multiplies the aim's sway: 1.6 at no stability, down to 0.15 for the steadiest guns.</summary>
    public static float SwayScale(int stability) => Math.Clamp(1.6f - Math.Max(0, stability) / 50f, 0.15f, 1.6f);

    /// <summary>World units a bullet flies before it is spent: every gun reaches the far marks of the sea.</summary>
    public static float Reach(int range) => 300f + 15f * Math.Max(0, range);

    /// <summary>World units a second: long-range guns need less lead on a moving target.</summary>
    public static float BulletSpeed(int range) => 600f + 15f * Math.Max(0, range);

    /// <summary>Reload time is shown in tenths of a second.</summary>
    public static float ReloadSeconds(int reloadTime) => Math.Max(0.1f, reloadTime / 10f);

    /// <summary>Gives a gun template and its bullet template these stats (damage is the bullet's own).</summary>
    public static void Apply(Gun gun, WeaponSpecs stats)
    {
        gun.ClipSize = Math.Max(1, stats.Clipsize);
        gun.ClipRounds = gun.ClipSize;
        gun.AmmoPack = Math.Max(0, stats.Ammo);
        gun.ZoomFOV = ZoomFov(stats.Zoom);
        gun.SwayScale = SwayScale(stats.Stability);
        gun.ReloadTime = ReloadSeconds(stats.ReloadTime);
        if (gun.BulletTemplate is { } bullet)
        {
            bullet.Range = Reach(stats.Range);
            bullet.FirstRayLength = bullet.Range;
            bullet.Speed = BulletSpeed(stats.Range);
        }
    }
}
