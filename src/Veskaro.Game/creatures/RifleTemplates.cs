using Veskaro.Game.creatures;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// The rifle templates of the run, by gun number, each with its own bullet template. They live
/// outside every scene, so a change to a bullet template (a level's damage) reaches every later shot.
/// </summary>
public static class RifleTemplates
{
    private static List<GameObject>? _guns;

    /// <summary>The five rifle templates, built on first use in a run.</summary>
    public static List<GameObject> Guns => _guns ??= Build();

    /// <summary>A new run builds its own templates.</summary>
    [ResetsPerRun]
    internal static void Reset() => _guns = null;

    private static List<GameObject> Build()
    {
        var list = new List<GameObject>(Rifles.All.Length);
        foreach (var stats in Rifles.All)
        {
            var loadout = new RifleLoadout(stats.Damage, stats.ClipSize, AmmoPack: 0, stats.FireRate, stats.ReloadTime, stats.ZoomFOV, BulletSpeed: 900f);
            var rifle = RifleBuilder.Template<SniperBullet>(stats.Name, loadout);
            if (rifle.GetComponent<Veskaro.Platform.Shooting.Gun>() is { } gun) gun.Recoil = stats.Recoil;
            list.Add(rifle);
        }
        return list;
    }
}
