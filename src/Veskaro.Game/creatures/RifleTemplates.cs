using Veskaro.Game.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// The rifle templates of the run, by gun number, each with its own bullet template. They live
/// outside every scene, so a change to a bullet template (a level's damage, an upgrade) reaches every
/// later shot. Each rifle takes its feel from its authored stats; the weapon definitions replay the
/// stored upgrades on top.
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
        var list = new List<GameObject>(Rifles.Count);
        for (int i = 0; i < Rifles.Count; i++)
        {
            var entry = Rifles.All[i];
            var s = entry.Stats;
            var loadout = new RifleLoadout(s.Damage, s.Clipsize, s.Ammo, entry.FireRate, GunFeel.ReloadSeconds(s.ReloadTime),
                GunFeel.ZoomFov(s.Zoom), GunFeel.BulletSpeed(s.Range));
            var rifle = RifleBuilder.Template<SniperBullet>(entry.Name, loadout, i);
            var gun = rifle.GetComponent<Gun>()!;
            gun.Recoil = entry.Recoil;
            // The whole bullet count a game gives is the magazine; it is fired in clips, with a reload between.
            gun.FeedsInClips = true;
            gun.SpareAmmo = 0;
            GunFeel.Apply(gun, s);
            list.Add(rifle);
        }
        return list;
    }
}
