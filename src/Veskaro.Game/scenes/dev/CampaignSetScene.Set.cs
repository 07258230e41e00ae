using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.dev;

// The figures and the land of the development set.
public static partial class CampaignSetScene
{
    /// <summary>The quay's top above the sea, and its span: ahead of the post, 70 to 140 units out.</summary>
    public const float QuayHeight = 1.2f;
    public static readonly Vector3 QuayCentre = new(10f, 0f, 115f);
    public static readonly Vector2 QuaySize = new(130f, 60f);

    /// <summary>A figure per group that the scripted looks aim at.</summary>
    public sealed class Groups
    {
        public readonly Dictionary<string, Transform> Aims = new(StringComparer.Ordinal);
        public readonly HashSet<string> Followed = new(StringComparer.Ordinal);
        public readonly Dictionary<string, float> Zooms = new(StringComparer.Ordinal);

        public Transform? Of(string group) => Aims.TryGetValue(group, out var t) && EngineObject.IsAlive(t.GameObject) ? t : null;
        public bool Follows(string group) => Followed.Contains(group);
        public float ZoomOf(string group) => Zooms.TryGetValue(group, out var z) ? z : 2f;

        public void Add(string group, GameObject figure, float zoom, bool follow = true)
        {
            Aims[group] = figure.Transform;
            Zooms[group] = zoom;
            if (follow) Followed.Add(group);
        }
    }

    private static Vector3 OnQuay(float x, float z) => new(x, QuayHeight, z);

    private static Groups BuildSet(Transform set)
    {
        var groups = new Groups();
        BuildHarbour(set);

        // Soldiers on patrol along the quay, two standing guard, one unarmed wanderer.
        var first = SoldierTemplates.Place(set, OnQuay(-20, 95), 180f, route: new[] { OnQuay(-30, 92), OnQuay(-5, 100), OnQuay(-25, 125) }, name: "Soldier 1");
        SoldierTemplates.Place(set, OnQuay(15, 92), 180f, route: new[] { OnQuay(5, 90), OnQuay(30, 95), OnQuay(20, 128) }, variant: 1, name: "Soldier 2");
        SoldierTemplates.Place(set, OnQuay(45, 110), 200f, route: new[] { OnQuay(40, 100), OnQuay(55, 115) }, variant: 2, name: "Soldier 3");
        SoldierTemplates.Place(set, OnQuay(-45, 88), 170f, name: "Guard 1");
        SoldierTemplates.Place(set, OnQuay(0, 131), 180f, variant: 1, name: "Guard 2");
        SoldierTemplates.Place(set, OnQuay(-10, 112), 180f, armed: false, wander: 10f, name: "Wanderer");
        groups.Add("soldiers", first, 3f);
        groups.Add(Fight, first, 2f);

        // Civilians walking the quay's front and strolling by the cafe tables.
        var walker = CivilianTemplates.Walk(set, new[] { OnQuay(-50, 90), OnQuay(-10, 90), OnQuay(-10, 104), OnQuay(-50, 104) }, name: "Civilian 1");
        CivilianTemplates.Walk(set, new[] { OnQuay(0, 88), OnQuay(35, 88), OnQuay(35, 97) }, variant: 1, name: "Civilian 2");
        CivilianTemplates.Walk(set, new[] { OnQuay(-35, 118), OnQuay(-35, 96) }, variant: 2, name: "Civilian 3");
        CivilianTemplates.Patrol(set, new[] { OnQuay(20, 106), OnQuay(28, 110), OnQuay(22, 118) }, variant: 3, name: "Civilian 4");
        CivilianTemplates.Patrol(set, new[] { OnQuay(-55, 112), OnQuay(-48, 120) }, variant: 4, name: "Civilian 5");
        groups.Add("civilians", walker, 3f);

        // Prisoners by the east warehouse; their escape gate is at the quay's far corner.
        CivilianTemplates.EscapeZone(set, OnQuay(72, 138), 2.5f);
        var prisoner = CivilianTemplates.PlacePrisoner(set, OnQuay(40, 122), 60f, runSpeed: 1.2f, name: "Prisoner 1");
        CivilianTemplates.PlacePrisoner(set, OnQuay(37, 119), 60f, variant: 1, runSpeed: 1.3f, name: "Prisoner 2");
        groups.Add("prisoners", prisoner, 3f);

        // The beach to the left, swimmers off it and a couple on the sand.
        var swimmer = CivilianTemplates.Swim(set, new[] { new Vector3(-95, 0, 62), new Vector3(-80, 0, 70), new Vector3(-92, 0, 80) }, name: "Swimmer 1");
        CivilianTemplates.Swim(set, new[] { new Vector3(-110, 0, 66), new Vector3(-104, 0, 52) }, variant: 2, name: "Swimmer 2");
        CivilianTemplates.Walk(set, new[] { new Vector3(-120, 0.8f, 92), new Vector3(-95, 0.8f, 92) }, variant: 5, speed: 3f, name: "Beach walker");
        groups.Add("beach", swimmer, 3f);

        // The boat lane out to the right of the harbour, boats going out and coming in.
        var boat = BoatTemplates.Place(set, new Vector3(105, 0, 90), 0f, speed: 5f, name: "Boat 1");
        boat.AddComponent<LaneWrap>();
        BoatTemplates.Place(set, new Vector3(125, 0, 200), 180f, speed: 4f, variant: 1, name: "Boat 2").AddComponent<LaneWrap>();
        BoatTemplates.Place(set, new Vector3(140, 0, 140), 180f, speed: 6f, crewed: false, variant: 2, name: "Boat 3").AddComponent<LaneWrap>();
        groups.Add("boats", boat, 2f);

        // The mine field ahead and to the right, and a frogman swimming into it.
        Vector3[] mines = { new(30, 0, 35), new(42, 0, 42), new(52, 0, 33), new(38, 0, 55), new(58, 0, 50), new(47, 0, 62) };
        GameObject? firstMine = null;
        for (int i = 0; i < mines.Length; i++)
        {
            var mine = MineTemplates.Place(set, mines[i], $"Mine {i + 1}");
            firstMine ??= mine;
        }
        SoldierTemplates.Frogman(set, new[] { new Vector3(80, 0, 40), new Vector3(52, 0, 33), new Vector3(20, 0, 20) }, name: "Frogman");
        groups.Add("mines", firstMine!, 3f, follow: false);

        // Sea life: dolphins leaping on the left, a school of fish passing the post.
        SeaLifeTemplates.PlaceLeaper(set, new Vector3(-40, 0, 45), 60f, leapAfter: 4f);
        SeaLifeTemplates.PlaceLeaper(set, new Vector3(-48, 0, 50), 60f, leapAfter: 9f);
        SeaLifeTemplates.PlaceSchool(set, new Vector3(-10, 0, 25), 90f);
        return groups;
    }

    private static void BuildHarbour(Transform set)
    {
        Shore.Quay(set, QuayCentre, QuaySize, QuayHeight);
        Shore.Warehouse(set, OnQuay(-25, 136), new Vector3(22, 7, 9), colour: 0);
        Shore.Warehouse(set, OnQuay(15, 137), new Vector3(18, 8, 8), colour: 1);
        Shore.Warehouse(set, OnQuay(58, 128), new Vector3(12, 6, 14), colour: 2);
        Shore.Wall(set, OnQuay(-2, 108), 18f, 0f);
        Shore.Crates(set, OnQuay(-40, 100), 15f);
        Shore.Crates(set, OnQuay(30, 102), -20f);
        Shore.Crates(set, OnQuay(8, 120), 40f);
        Shore.Beach(set, new Vector3(-110, 0, 95), new Vector2(60, 40));
    }
}
