/*
 * Checks that a gun model shows the parts matching its upgrade counts, both on a loose model and
 * on the guns displayed in the shop. The tests open the shop with a prepared record, take the
 * Gunpartshandler of a model and read which variant of each part is active. They share static shop
 * and engine state, so they belong to one collection and don't run in parallel.
 */
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using static Veskaro.Tests.progress.ShopTestKit;

namespace Veskaro.Tests.progress;

/// <summary>The scope, magazine and grip a gun model shows for its upgrades.</summary>
[Collection("Engine")]
public sealed class GunPartsTests
{
    private static int ShownVariant(GameObject?[] variants)
    {
        // Single fails when no variant or more than one is active, so the index returned below is
        // unambiguous. That index equals the upgrade count being shown.
        Assert.Single(variants, v => v!.ActiveSelf);
        return Array.FindIndex(variants, v => v!.ActiveSelf);
    }

    [Fact]
    public void A_model_shows_the_grip_scope_and_magazine_of_the_chosen_guns_counts_and_hides_the_rest()
    {
        using var host = Open(d =>
        {
            d.carData[3].unlocked = true;
            // The three counts differ from one another, so a part that read another part's count
            // would show the wrong variant. The model below is built for gun 1 while gun 3 is
            // chosen, which tells the two sources apart.
            d.selectedCar = 3;
            (d.carData[3].Stabilityupgradecount, d.carData[3].ZoomupgradeCount, d.carData[3].clipsizeupgradecount) = (2, 0, 3);
        });
        // A model that takes the chosen gun's counts, whichever gun it shows.
        var model = GunModels.Build(null, 1);
        var handler = model.GetComponent<Gunpartshandler>()!;
        // This has to be set before the host steps, because the step is what applies the counts to
        // the parts.
        handler.gun = -1;
        host.Step(1);
        Assert.Equal(2, ShownVariant(handler.gunpart.grip));
        Assert.Equal(0, ShownVariant(handler.gunpart.scope));
        Assert.Equal(3, ShownVariant(handler.gunpart.maxine));
    }

    [Fact]
    public void Every_gun_has_four_variants_of_each_part_that_differ_in_shape()
    {
        for (int gun = 0; gun < Rifles.Count; gun++)
        {
            var parts = GunModels.Build(null, gun).GetComponent<Gunpartshandler>()!.gunpart;
            foreach (var variants in new[] { parts.scope, parts.maxine, parts.grip })
            {
                Assert.Equal(GunModels.Variants, variants.Length);
                // Shape is judged by the size of the mesh's bounding box, so two variants that
                // differ in detail but fill the same box would fail here.
                var sizes = variants.Select(v => v!.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size).ToList();
                Assert.Equal(sizes.Count, sizes.Distinct().Count());
            }
        }
    }

    [Fact]
    public void An_upgrade_in_the_store_shows_the_new_part_on_the_gun_on_display()
    {
        using var host = Open(d => d.balance = 1000);
        var parts = Shop.Players[0]!.GetComponentInChildren<Gunpartshandler>()!.gunpart;
        Assert.Equal(0, ShownVariant(parts.scope));
        // Two purchases take the scope from variant 0 to 2, and the grip must stay at 0. The
        // balance of 1000 has to cover both.
        Shop.UpdateButton("zoomwithprice");
        Shop.UpdateButton("zoomwithprice");
        Assert.Equal(2, ShownVariant(parts.scope));
        Assert.Equal(0, ShownVariant(parts.grip));
    }

    [Fact]
    public void Browsing_to_an_owned_gun_shows_its_own_parts_not_the_chosen_guns()
    {
        using var host = Open(d => { d.carData[1].unlocked = true; d.carData[1].ZoomupgradeCount = 3; });
        // Gun 1 is not on display yet, so its handler is found just by including inactive objects.
        // Gun 0 stays the chosen one, and a zoom count of 3 can come from gun 1 alone.
        var parts = Shop.Players[1]!.GetComponentInChildren<Gunpartshandler>(includeInactive: true)!.gunpart;
        BrowseTo(host, 1);
        Assert.Equal(3, ShownVariant(parts.scope));
    }

    [Fact]
    public void A_record_with_counts_and_a_chosen_gun_out_of_range_opens_the_store_on_the_nearest_valid_ones_and_says_so_once()
    {
        using var host = Open(d =>
        {
            d.selectedCar = 9;
            d.carData[0].ZoomupgradeCount = 12;
            d.carData[0].Stabilityupgradecount = -4;
        });
        // A chosen gun of 9 opens the store on gun 0. The zoom count 12 is shown as the last
        // variant and the stability count -4 as variant 0.
        Assert.Equal(0, Shop.PlayerID);
        Assert.True(Shown(Shop.Players[0]) && Shown(Shop.UPgradebutton));
        var parts = Shop.Players[0]!.GetComponentInChildren<Gunpartshandler>()!.gunpart;
        Assert.Equal(GunModels.Variants - 1, ShownVariant(parts.scope));
        Assert.Equal(0, ShownVariant(parts.grip));
        // Going to gun 4 and back displays gun 0 a second time, so a warning raised on each
        // display would be logged twice.
        BrowseTo(host, 4);
        BrowseTo(host, 0);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("selectedCar"));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("zoom upgrade count"));
    }
}
