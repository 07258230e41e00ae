/*
 * Smoke-tests the template builders that place soldiers, civilians, prisoners, boats, mines and
 * sea life. Each scene test places figures through CampaignSet.Boot, steps the host and then
 * inspects the log or the figures. The first test looks for trouble while everything runs
 * together; the second checks the wiring that lets a round striking a body part reach the right
 * damage receiver.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.world;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class CampaignTemplatesTests
{
    [Fact]
    public void Every_Campaign_figure_placed_in_a_set_runs_for_a_while_without_an_error()
    {
        var placed = new List<GameObject>();
        using var host = CampaignSet.Boot(set =>
        {
            placed.Add(SoldierTemplates.Place(set, new Vector3(0, 0, 60), 180f, route: new[] { new Vector3(5, 0, 60), new Vector3(-5, 0, 70) }));
            placed.Add(SoldierTemplates.Place(set, new Vector3(10, 0, 60), 180f, armed: false));
            placed.Add(CivilianTemplates.Walk(set, new[] { new Vector3(-10, 0, 50), new Vector3(-10, 0, 60), new Vector3(-20, 0, 60) }));
            placed.Add(CivilianTemplates.Patrol(set, new[] { new Vector3(20, 0, 50), new Vector3(25, 0, 55) }));
            placed.Add(CivilianTemplates.Swim(set, new[] { new Vector3(-40, 0, 40), new Vector3(-45, 0, 50) }));
            CivilianTemplates.EscapeZone(set, new Vector3(40, 0, 290));
            placed.Add(CivilianTemplates.PlacePrisoner(set, new Vector3(30, 0, 80), 0f));
            placed.Add(BoatTemplates.Place(set, new Vector3(0, 0, 120), 90f));
            placed.Add(MineTemplates.Place(set, new Vector3(-30, 0, 30)));
            placed.Add(SeaLifeTemplates.PlaceLeaper(set, new Vector3(50, 0, 100), 270f, leapAfter: 1f));
            placed.Add(SeaLifeTemplates.PlaceSchool(set, new Vector3(60, 0, 60), 0f));
        });
        // The first second runs before the first shot and the next five after it, so both the calm
        // and the alarmed behaviour of the figures are exercised.
        host.Step(60);
        CampaignSet.FirstShot();
        host.Step(300);
        // Anything above Info fails the test, except messages that start with "GamePlay:", which
        // pass at whatever level they are logged.
        Assert.Empty(host.Log.Entries.Where(e => e.Level != LogLevel.Info && !e.Message.StartsWith("GamePlay:", StringComparison.Ordinal)).Select(e => e.Message));
        // Being alive after six seconds also means that no figure, the mine included, has
        // destroyed itself or a neighbour.
        Assert.All(placed, p => Assert.True(EngineObject.IsAlive(p), p.Name));
    }

    [Theory]
    [InlineData("soldier", Tags.Enemy)]
    [InlineData("civilian", Tags.Civilian)]
    [InlineData("prisoner", Tags.Prisoner)]
    [InlineData("boatman", Tags.Boatman)]
    public void A_figure_and_every_part_a_round_can_strike_carry_its_kind_s_tag_and_a_damage_receiver(string kind, string tag)
    {
        GameObject? figure = null;
        using var host = CampaignSet.Boot(set =>
        {
            // A boatman is reached through his boat: Place returns the boat and BoatmanOf picks
            // the figure in it, so the checks below run on him and not on the hull.
            figure = kind switch
            {
                "soldier" => SoldierTemplates.Place(set, new Vector3(0, 0, 50), 0f),
                "civilian" => CivilianTemplates.Walk(set, new[] { new Vector3(0, 0, 50) }),
                "prisoner" => CivilianTemplates.PlacePrisoner(set, new Vector3(0, 0, 50), 0f),
                _ => BoatTemplates.BoatmanOf(BoatTemplates.Place(set, new Vector3(0, 0, 50), 0f)),
            };
        });
        host.Step(2);
        Assert.NotNull(figure);
        Assert.Equal(tag, figure!.Tag);
        Assert.NotNull(figure.GetComponent<DamageManager>());
        var parts = figure.GetComponentsInChildren<SharkHitBody>();
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.Equal(tag, p.GameObject.Tag));
        // Same is stricter than a null check: a part wired to another figure's receiver would pass
        // damage to the wrong one.
        Assert.All(parts, p => Assert.Same(figure.GetComponent<DamageManager>(), p.damageManage));
        Assert.NotNull(CharacterBody.Part(figure, HumanoidParts.Head));
    }

    [Fact]
    public void Civilians_and_prisoners_wear_markers_of_different_shapes()
    {
        // Compares the two shape values directly, so no scene is needed.
        Assert.NotEqual(Veskaro.Game.creatures.models.PeopleLooks.CivilianShape, Veskaro.Game.creatures.models.PeopleLooks.PrisonerShape);
    }
}
