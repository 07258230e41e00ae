/*
 * Checks the gun roster and upgrade tables as plain data, without booting a host. Rows in each
 * upgrade table are matched to guns by index, so adding or reordering a gun means changing every
 * table in step.
 */
using Veskaro.Game.content;
using Veskaro.Game.progress;

namespace Veskaro.Tests.content;

/// <summary>The gun roster and its upgrade tables have the shape the shop relies on.</summary>
public sealed class GunsTests
{
    [Fact]
    public void There_are_five_guns_each_dearer_and_harder_hitting_than_the_one_before_and_gun_0_is_free()
    {
        Assert.Equal(5, Rifles.Count);
        Assert.Equal(Rifles.Count, Rifles.All.Select(g => g.Name).Distinct().Count());
        Assert.Equal(0, Rifles.All[0].Price);
        // Starts at 1 because each gun is compared with its predecessor; gun 0 is free and its
        // AdLimit is not checked.
        for (int i = 1; i < Rifles.Count; i++)
        {
            Assert.True(Rifles.All[i].Price > Rifles.All[i - 1].Price);
            Assert.True(Rifles.All[i].AdLimit > 0);
            Assert.True(Rifles.All[i].Stats.Damage > Rifles.All[i - 1].Stats.Damage);
        }
    }

    [Fact]
    public void Every_upgrade_value_table_has_a_rising_row_per_gun_that_starts_above_the_authored_value()
    {
        foreach (var (table, authored) in new (int[][], Func<WeaponSpecs, int>)[]
                 {
                     (GunUpgrades.Damage, s => s.Damage), (GunUpgrades.Clip, s => s.Clipsize), (GunUpgrades.Ammo, s => s.Ammo),
                 })
        {
            Assert.Equal(Rifles.Count, table.Length);
            for (int g = 0; g < Rifles.Count; g++)
            {
                Assert.Equal(3, table[g].Length);
                // With an authored value of 10, a row of 12, 15, 20 passes, while 10, 15, 20 or
                // 12, 12, 20 fails.
                Assert.True(table[g][0] > authored(Rifles.All[g].Stats));
                Assert.True(table[g][1] > table[g][0] && table[g][2] > table[g][1]);
            }
        }
    }

    [Fact]
    public void Three_reload_upgrades_leave_every_gun_above_the_quickest_reload()
    {
        for (int g = 0; g < Rifles.Count; g++)
        {
            var upgraded = GunUpgrade.Replay(Rifles.All[g].Stats, g, new CarData { Reloadtimeupgradecount = 3 });
            // The comparison is strict, so a gun that lands exactly on the quickest reload after
            // three upgrades fails.
            Assert.True(upgraded.ReloadTime > GunUpgrades.FastestReload);
        }
    }
}
