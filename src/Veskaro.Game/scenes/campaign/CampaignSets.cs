/*
 * Turns each entry of the campaign level table into a scene object and a matching Levels record.
 * For each level, Build makes the set, adds its sky and post, lets Populate place the figures,
 * then switches the set off and records it. Populate picks a placement by figure type, and the
 * helpers turn distance and bearing into world positions and headings in degrees. Everything
 * placed is parented to its set, so activating one set brings up one whole level.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Game.world.scenery;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.campaign;

/// <summary>
/// The twenty Campaign level sets of the gameplay scene, built from the level table: each an inactive
/// object holding its light, its scenery, its figures and its post, and the table entry that plays it.
/// </summary>
public static class CampaignSets
{
    public static List<Levels> Build()
    {
        var table = new List<Levels>(CampaignLevels.All.Length);
        var root = new GameObject("Levels");
        for (int i = 0; i < CampaignLevels.All.Length; i++)
        {
            var authored = CampaignLevels.All[i];
            var set = new GameObject($"Level {i + 1}", root.Transform);
            set.AddComponent<LevelSky>().light = authored.Light;
            var post = Post(set, authored.Post);
            Populate(set.Transform, authored);
            // Switched off only once it is filled, so Build leaves no level showing; the record
            // below keeps the reference needed to activate it.
            set.SetActive(false);
            table.Add(new Levels
            {
                LevelsObject = set,
                Playerpos = post,
                TotalEnemyForKilled = authored.TotalEnemyForKilled,
                hp = authored.hp,
                damage = authored.damage,
            });
        }
        return table;
    }

    private static void Populate(Transform set, CampaignLevel level)
    {
        // Counters are local to the call, so numbering restarts at 1 in every level. The number
        // goes into the object's name and, except for sharks, also picks the variant, so
        // reordering figures of one type changes their looks.
        int sharks = 0, swimmers = 0, people = 0, soldiers = 0, prisoners = 0, boats = 0;
        foreach (var figure in level.Set)
        {
            switch (figure)
            {
                case SceneryFigure s: PlaceScenery(set, s); break;
                case SharkFigure s: PlaceShark(set, s, ++sharks); break;
                case SwimmerFigure s:
                    swimmers++;
                    CivilianTemplates.Swim(set, Around(At(s.At, 0f), 3f), variant: swimmers, name: $"Swimmer {swimmers}");
                    break;
                case BystanderFigure s:
                    people++;
                    CivilianTemplates.Patrol(set, Around(At(s.At, s.Height), 1.2f), variant: people, name: $"Passenger {people}");
                    break;
                case SoldierFigure s:
                    soldiers++;
                    // Patrol spots are raised to the soldier's own height, so the route stays
                    // level with the deck or ground he stands on. An empty patrol gives an empty
                    // list.
                    SoldierTemplates.Place(set, At(s.At, s.Height), FacingPost(s.At), s.Armed,
                        s.Patrol.Select(p => At(p, s.Height)).ToList(), variant: soldiers, name: $"Soldier {soldiers}");
                    break;
                case PrisonerFigure s:
                    prisoners++;
                    var from = At(s.At, s.Height);
                    var to = At(s.Escape, s.Height);
                    CivilianTemplates.PlacePrisoner(set, from, Heading(from, to), variant: prisoners, name: $"Prisoner {prisoners}");
                    break;
                // The zone's centre is 0.8 above the island's top, not at sea level.
                case EscapeZoneFigure s: CivilianTemplates.EscapeZone(set, At(s.At, CampaignLevels.IslandTop + 0.8f), s.Radius); break;
                case RunnerBoatFigure s: PlaceRunner(set, s, ++boats); break;
                case RingCourseFigure s: RingCourse.Build(set, At(s.At, 0f), s.RadiusX, s.RadiusZ); break;
            }
        }
    }

    /// <summary>Where a figure stands: its spot around the pier, at the height given.</summary>
    public static Vector3 At(TargetSpot spot, float height) =>
        new SpawnBearing(spot.Distance, spot.Bearing).Position with { Y = height };

    /// <summary>
    /// The reverse of the figure's own bearing: a soldier at bearing 30 faces 210. The level's Post
    /// position plays no part, and the result may pass 360.
    /// </summary>
    private static float FacingPost(TargetSpot spot) => spot.Bearing + 180f;

    /// <summary>
    /// X comes first in Atan2, so the angle is measured from +Z towards +X: a target straight along
    /// +Z gives 0, one along +X gives 90. Height is ignored, and two equal points give 0.
    /// </summary>
    private static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * EulerMath.Rad2Deg;

    /// <summary>A small loop round a spot, for someone who keeps near where they are.</summary>
    private static Vector3[] Around(Vector3 centre, float radius) => new[]
    {
        centre + new Vector3(-radius, 0, 0), centre + new Vector3(0, 0, radius), centre + new Vector3(radius, 0, 0), centre + new Vector3(0, 0, -radius),
    };

    private static Transform Post(GameObject set, LevelPost post)
    {
        var point = new GameObject("Post", set.Transform);
        // The post's Height is an offset from the usual player height, so 0 keeps the player at
        // SeaLayout.PlayerPosition.Y.
        point.Transform.Position = At(post.At, SeaLayout.PlayerPosition.Y + post.Height);
        point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, post.Heading * EulerMath.Deg2Rad);
        return point.Transform;
    }

    private static void PlaceScenery(Transform set, SceneryFigure s)
    {
        // All scenery is anchored at Y 0; kinds with a surface to stand on get its height as a
        // separate argument, the same constants the table can use for figures.
        var at = At(s.At, 0f);
        switch (s.Kind)
        {
            case Scenery.Beach: world.scenery.Beach.Build(set, at, s.Yaw); break;
            case Scenery.Quay: world.scenery.Quay.Build(set, at, s.Yaw, CampaignLevels.QuayTop); break;
            case Scenery.Lighthouse: Landmarks.Lighthouse(set, at, s.Yaw); break;
            case Scenery.Headland: Landmarks.Headland(set, at, s.Yaw); break;
            case Scenery.Buoy: Landmarks.Buoy(set, at); break;
            case Scenery.Reef: Seabed.Reef(set, at, s.Yaw); break;
            case Scenery.Wreck: Seabed.Wreck(set, at, s.Yaw); break;
            case Scenery.PrisonIsland: Island.Build(set, at, s.Yaw, CampaignLevels.IslandTop); break;
            case Scenery.Jetty: Island.Jetty(set, at, s.Yaw, CampaignLevels.IslandTop); break;
            case Scenery.Ferry: Vessels.Ferry(set, at, s.Yaw, CampaignLevels.FerryDeck); break;
            case Scenery.Yacht: Vessels.Yacht(set, at, s.Yaw); break;
        }
    }

    /// <summary>A shark of the level, turned across the post's line of sight so its flank shows.</summary>
    private static void PlaceShark(Transform set, SharkFigure figure, int number)
    {
        // Takes the position as SpawnBearing gives it, Y included, where the other figures go
        // through At and have their height replaced.
        var at = new SpawnBearing(figure.At.Distance, figure.At.Bearing).Position;
        // A quarter turn from the bearing: a shark at bearing 0 faces 90, side-on to the viewer.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (figure.At.Bearing + 90f) * EulerMath.Deg2Rad);
        var shark = EngineObject.Instantiate(SharkTemplates.Of(figure.Kind), at, facing, set);
        shark.Name = $"Shark {number}";
        // A template without a SharkAI is still placed, just without these settings.
        if (shark.GetComponent<SharkAI>() is { } ai)
        {
            ai.attacker = figure.Attacks;
            ai.ignoreYAxis = true;
        }
    }

    /// <summary>
    /// A hostile boat making for the escape zone: the boat itself is the target, so its hull takes the
    /// rounds and its death counts; reaching the zone fails the level.
    /// </summary>
    private static void PlaceRunner(Transform set, RunnerBoatFigure figure, int number)
    {
        var from = At(figure.At, 0f);
        var to = At(figure.Escape, 0f);
        var boat = BoatTemplates.Place(set, from, Heading(from, to), figure.Speed, crewed: true, variant: number, name: $"Runner {number}");
        boat.Tag = Tags.Enemy;
        var health = boat.AddComponent<DamageManager>();
        health.GiveScore = 30;
        // The hull is found by its path in the boat's model, so renaming either node there leaves
        // the boat tagged and with health, but with no receiver to pass hits on to it.
        if (boat.Transform.Find("Model/Hull") is { } hull)
        {
            hull.GameObject.Tag = Tags.Enemy;
            var receiver = hull.GameObject.AddComponent<SharkHitBody>();
            receiver.damageManage = health;
        }
    }
}
