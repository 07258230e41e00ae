/*
 * Checks that what is bought in the store reaches the gun held in the gameplay scene. Each in-play
 * test puts upgrade counts into the player's record, by setup or by store buttons, loads the scene
 * and compares the gun in hand with the upgrade tables or with GunFeel applied to the raised
 * stats. A last test reads the gun templates without entering a game. The game keeps its current
 * objects and mode in statics, so the class belongs to the Engine collection, whose tests xUnit
 * runs one after another.
 */
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;
using static Veskaro.Tests.progress.ShopTestKit;

namespace Veskaro.Tests.progress;

/// <summary>The gun chosen in the store, with its upgrades, in the player's hands in a game.</summary>
[Collection("Engine")]
public sealed class UpgradesInPlayTests
{
    /// <summary>
    /// Looked up anew at each use because the gun belongs to the scene in play; it throws if read
    /// before the scene has put a gun in hand.
    /// </summary>
    private static Gun GunInHand => FPSInputController.instance!.mygun ?? throw new InvalidOperationException("No gun in hand.");

    [Fact]
    public void Upgrades_bought_in_an_earlier_run_are_in_the_gun_played_after_a_restart()
    {
        var folder = TempFolder.Create();
        // The empty body closes the first host at once; the shared folder is what carries the
        // purchases into the second host.
        using (Open(d =>
        {
            d.carData[2].unlocked = true;
            d.selectedCar = 2;
            var c = d.carData[2];
            (c.Damageupgradecount, c.clipsizeupgradecount, c.ZoomupgradeCount, c.Stabilityupgradecount, c.Rangeupgradecount, c.Reloadtimeupgradecount) = (2, 1, 1, 3, 1, 2);
        }, folder))
        {
        }

        using var host = Open(folder: folder);
        ModeSelection.modeType = ModeSelection.ModeType.Survival;
        host.LoadScene(GameplayScene.Name);
        host.Step(2);

        var authored = Rifles.All[2].Stats;
        var gun = GunInHand;
        // An upgrade count n reads entry n - 1 of a table: clip count 1 gives Clip[2][0], and
        // damage count 2 gives Damage[2][1] below.
        Assert.Equal(GunUpgrades.Clip[2][0], gun.ClipSize);
        // Zoom, stability and range gain 30 a step, so counts of 1, 3 and 1 add 30, 90 and 30;
        // reload time loses 6 a step, so two steps take off 12.
        Assert.Equal(GunFeel.ZoomFov(authored.Zoom + 30), gun.ZoomFOV);
        Assert.Equal(GunFeel.SwayScale(authored.Stability + 90), gun.SwayScale);
        Assert.Equal(GunFeel.ReloadSeconds(authored.ReloadTime - 12), gun.ReloadTime);
        Assert.Equal(GunFeel.Reach(authored.Range + 30), gun.BulletTemplate!.Range);
        Assert.Equal(GunUpgrades.Damage[2][1], GamePlay.instance!.bullet!.GetComponent<Bullet>()!.Damage);

        var parts = gun.GetComponentInChildren<Gunpartshandler>(includeInactive: true)!.gunpart;
        // The parts must hang under this very gun, or switching them on would change nothing the
        // player sees.
        Assert.All(parts.grip.Concat(parts.scope).Concat(parts.maxine), part => Assert.True(part!.Transform.IsChildOf(gun.Transform)));
        // Part indexes follow the counts, with 0 left for no upgrade: grip 3 goes with the three
        // stability upgrades.
        Assert.True(parts.grip[3]!.ActiveSelf);
        Assert.True(parts.scope[1]!.ActiveSelf);
        Assert.True(parts.maxine[1]!.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_bought_in_the_store_is_in_the_next_game_of_the_same_run()
    {
        // Exactly two upgrades at 200 coins each.
        using var host = Open(d => d.balance = 400);
        Shop.UpdateButton("clipwithprice");
        Shop.UpdateButton("stabilitywithprice");
        ModeSelection.modeType = ModeSelection.ModeType.Hunter;
        host.LoadScene(GameplayScene.Name);
        host.Step(2);
        Assert.Equal(GunUpgrades.Clip[0][0], GunInHand.ClipSize);
        Assert.Equal(GunFeel.SwayScale(Rifles.All[0].Stats.Stability + 30), GunInHand.SwayScale);
    }

    [Fact]
    public void Each_gun_feels_its_own_stats_in_play()
    {
        var guns = RifleTemplatesFor(Rifles.Count);
        for (int i = 1; i < guns.Length; i++)
        {
            // A smaller last field of view means a deeper zoom. A neighbour may share that zoom as
            // long as its sway differs, but damage must rise strictly from gun to gun.
            Assert.True(guns[i].ZoomFOV[^1] < guns[i - 1].ZoomFOV[^1] || guns[i].SwayScale != guns[i - 1].SwayScale);
            Assert.True(guns[i].BulletTemplate!.Damage > guns[i - 1].BulletTemplate!.Damage);
        }
        Assert.All(guns, g => Assert.True(g.FeedsInClips && g.ClipSize >= 1 && g.ReloadTime > 0f));
    }

    private static Gun[] RifleTemplatesFor(int count)
    {
        using var host = Open();
        // ToArray runs the query while the host is still open; returned lazily, it would ask for
        // the guns after the host was disposed.
        return Enumerable.Range(0, count).Select(i => test.Asset.GunAt(i)!).ToArray();
    }
}
