/*
 * Holds the Campaign as data: each level pairs its numbers and texts with a set of placed figures,
 * and small helpers derive level-selection figures, shot counts and rewards from that one table.
 * Static fields initialise from top to bottom, so Pier must precede All, whose levels read it as
 * their default post, and All must precede LevelRewards, which is computed from it. BriefingTexts
 * copies its stories from the same table, so one index means the same level in all three arrays.
 * Hit points and damage belong to the level, not the creature: a Mako needs one body hit on level
 * 1 and two on Surf Beach.
 */
using static Veskaro.Game.content.SeaCreatures;

namespace Veskaro.Game.content;

/// <summary>Where the player stands for a level: the post's spot (the pier is at distance 0), the height of its eyes' floor and its heading.</summary>
public readonly record struct LevelPost(TargetSpot At, float Height, float Heading);

/// <summary>
/// One authored Campaign level: its place and light, what it takes to win it, what it pays, its
/// briefing and objective, why it is in the game, and what its set holds.
/// </summary>
public sealed record CampaignLevel(
    string Name,
    LevelLight Light,
    int TotalEnemyForKilled,
    int hp,
    int damage,
    int LevelReward,
    string Story,
    string Objective,
    string Reason,
    LevelFigure[] Set)
{
    /// <summary>The post; the pier unless a level stands the player elsewhere.</summary>
    public LevelPost Post { get; init; } = CampaignLevels.Pier;

    /// <summary>The count level selection shows after "Kill ": the level's kills.</summary>
    public int SharksShown => TotalEnemyForKilled;

    /// <summary>Bullets per target level selection shows: the free allowance shared over the kills.</summary>
    public int BulletsPerShark => CampaignLevels.FreeBullets / TotalEnemyForKilled;

    /// <summary>
    /// Filters the set by runtime type and keeps its order. The query is lazy, so each enumeration
    /// walks the array again, and a level without such figures gives an empty sequence, not null.
    /// ShotsNeeded counts prisoners this way because the kill total leaves them out: Prison Island
    /// has 3 kills and 2 prisoners at one shot each, (3 + 2) * 1 = 5. Runner boats are already part
    /// of the kill total, so adding them there as well would count them twice.
    /// </summary>
    public IEnumerable<T> Figures<T>() where T : LevelFigure => Set.OfType<T>();
}

/// <summary>
/// The twenty Campaign levels, each a different place: the pier, beaches with swimmers, two deep
/// levels, harbours with armed soldiers, boats to stop, prisoners who must not escape, a ring course,
/// night and dawn. They ask for more as they go (more targets, farther out, tougher, shooting back)
/// and always leave spare shots: the free allowance of a Campaign game is 15 bullets.
/// </summary>
public static class CampaignLevels
{
    /// <summary>The bullets every player has in a Campaign game's free pack.</summary>
    public const int FreeBullets = 15;

    /// <summary>Diamonds paid for every completed level.</summary>
    public const int DiamondReward = 2;

    /// <summary>
    /// Must stay above All. Building a level runs the Post initializer, which reads this field
    /// while the class is still initialising; declared below All, it would not be assigned yet and
    /// the levels would silently take a default LevelPost, so any later change to these values
    /// would not reach them. A level that stands the player elsewhere sets Post in an object
    /// initializer, which replaces this value for that level alone.
    /// </summary>
    public static readonly LevelPost Pier = new(new TargetSpot(0, 0), 0f, 0f);

    /// <summary>
    /// Shorthand that keeps the level table readable. Bearing comes first and distance second, so
    /// S(-15, 45) is bearing -15 at distance 45. Both are floats, so swapped arguments still
    /// compile and simply put the figure in the wrong place; in the table, bearings stay between
    /// -55 and 50 while distances run from 36 to 210.
    /// </summary>
    private static TargetSpot S(float bearing, float distance) => new(bearing, distance);

    /// <summary>
    /// Turns bearing and distance pairs into a soldier's patrol points, keeping their order:
    /// Walk((-26, 84), (-18, 84)) gives S(-26, 84) followed by S(-18, 84). ToArray runs the
    /// conversion at once and makes a new array per call, so no two soldiers share a route. The
    /// soldier's own spot is passed separately and in this table lies between the two ends of the
    /// walk, so moving a soldier means moving both.
    /// </summary>
    private static TargetSpot[] Walk(params (float Bearing, float Distance)[] points) => points.Select(p => S(p.Bearing, p.Distance)).ToArray();

    /// <summary>Height of the quay's top and of the prison island's yard above the sea.</summary>
    public const float QuayTop = 2.5f, IslandTop = 1.6f, SandTop = 0.5f, FerryDeck = 3.2f;

    /// <summary>
    /// Entry 0 is level 1. The kill total is typed by hand and must equal the sharks, soldiers and
    /// runner boats in the set: Smugglers' Run has 1 launch and 3 sharks, so 4. Swimmers,
    /// bystanders and prisoners stay out of it. Where something flees, its destination repeats the
    /// escape zone's spot, such as S(-48, 150), so change both together. Keep ShotsNeeded within
    /// the 15 free bullets: Pirate Skiffs has 6 kills at 110 hit points against 100 damage, (110 +
    /// 99) / 100 = 2 shots each, 12 in all. A total of zero would make BulletsPerShark divide by
    /// zero.
    /// </summary>
    public static readonly CampaignLevel[] All =
    {
        new("Morning Pier", LevelLight.Afternoon, 3, 100, 100, 100,
            "Three sharks are circling the fishing pier. Take them down before the morning boats go out.",
            "Clear the three sharks circling the pier.",
            "The first shots: three slow sharks close to the pier and nothing else to worry about.",
            new LevelFigure[]
            {
                new SharkFigure(S(-15, 45), Mako), new SharkFigure(S(5, 55), Mako), new SharkFigure(S(22, 48), GreatWhite),
            }),
        new("Palm Beach", LevelLight.Afternoon, 3, 100, 100, 120,
            "The beach is full and three sharks have slipped past the nets. Shoot the sharks, never the swimmers.",
            "Three sharks among the swimmers: watch for the markers.",
            "Swimmers in the water: the first level where a careless shot fails the mission.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 125), Scenery.Beach),
                new SwimmerFigure(S(-28, 82)), new SwimmerFigure(S(-9, 90)), new SwimmerFigure(S(11, 86)), new SwimmerFigure(S(30, 80)),
                new SharkFigure(S(-20, 50), Mako), new SharkFigure(S(3, 58), Mako), new SharkFigure(S(24, 47), Mako),
            }),
        new("The Reef", LevelLight.Deep, 3, 100, 100, 140,
            "Below the reef the water is dark and green. Find the three sharks hunting the divers.",
            "Dive: three sharks hunt along the reef.",
            "Underwater: green fog hides anything past fifty metres, so sharks appear late.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-25, 60), Scenery.Reef), new SceneryFigure(S(20, 65), Scenery.Reef, 40f),
                new SharkFigure(S(-20, 36), Mako), new SharkFigure(S(0, 44), GreatWhite), new SharkFigure(S(20, 38), Mako),
            }),
        new("Smugglers' Run", LevelLight.Afternoon, 4, 100, 100, 160,
            "A smugglers' launch is making for open water past the headland, and three sharks follow its wake. Stop the launch before it gets away.",
            "Stop the launch before it escapes, then the three sharks.",
            "A target that runs: the launch fails the level if it reaches open water.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-55, 170), Scenery.Headland),
                new RunnerBoatFigure(S(30, 70), S(-48, 150), 5f),
                new EscapeZoneFigure(S(-48, 150), 14f),
                new SharkFigure(S(-10, 50), Mako), new SharkFigure(S(12, 62), Mako), new SharkFigure(S(35, 52), GreatWhite),
            }),
        new("Lighthouse Rocks", LevelLight.Dawn, 4, 100, 100, 180,
            "Dawn at the lighthouse. Four sharks have been seen near the rocks; the low sun is in your eyes. Keep the coast safe.",
            "Four sharks under the lighthouse at first light.",
            "Dawn: a low sun ahead, pale haze and longer shots out to a hundred metres.",
            new LevelFigure[]
            {
                new SceneryFigure(S(32, 150), Scenery.Lighthouse),
                new SharkFigure(S(-30, 70), Mako), new SharkFigure(S(-8, 92), GreatWhite), new SharkFigure(S(12, 80), Mako), new SharkFigure(S(32, 100), Mako),
            }),
        new("The Wreck", LevelLight.Deep, 4, 100, 100, 200,
            "Deep water again: four sharks nest in the ribs of the old wreck, and they have seen you. Watch the bubbles.",
            "Four sharks at the wreck, and they attack.",
            "The second deep level, and the first where the sharks come for the diver.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 60), Scenery.Wreck, 70f),
                new SharkFigure(S(-20, 48), Mako, Attacks: true), new SharkFigure(S(-5, 58), GreatWhite, Attacks: true),
                new SharkFigure(S(10, 52), Mako, Attacks: true), new SharkFigure(S(25, 62), Mako, Attacks: true),
            }),
        new("Harbour Watch", LevelLight.Afternoon, 5, 100, 100, 220,
            "Armed men have taken the fish quay. Five of them hold it and they will shoot back once you fire. Clear the quay.",
            "Five armed soldiers on the quay.",
            "Soldiers: the first targets on land, and the first that shoot back.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 92), Scenery.Quay),
                new SoldierFigure(S(-22, 84), QuayTop, true, Walk((-26, 84), (-18, 84))),
                new SoldierFigure(S(-9, 88), QuayTop, true, Walk((-11, 88), (-5, 88))),
                new SoldierFigure(S(4, 85), QuayTop, true, Walk((1, 85), (8, 85))),
                new SoldierFigure(S(16, 90), QuayTop, true, Walk((13, 90), (19, 90))),
                new SoldierFigure(S(28, 88), QuayTop, true, Walk((25, 88), (30, 88))),
            }),
        new("Regatta", LevelLight.Afternoon, 6, 100, 100, 240,
            "The regatta's race boat must round all twelve buoys. Six sharks lurk on the course and the boat holds back while one is near. Keep the course clear.",
            "Clear the course so the race boat can round twelve buoys.",
            "A ring course: the race ends the level once the boat rounds all twelve buoys.",
            new LevelFigure[]
            {
                new RingCourseFigure(S(0, 95), 55f, 30f),
                new SharkFigure(S(-30, 80), Mako), new SharkFigure(S(-12, 112), Mako), new SharkFigure(S(8, 70), Mako),
                new SharkFigure(S(22, 118), Mako), new SharkFigure(S(34, 88), GreatWhite), new SharkFigure(S(-2, 128), Mako),
            }),
        new("The Channel", LevelLight.Afternoon, 5, 150, 100, 260,
            "Tougher sharks now. Five great whites guard the channel between the headlands, and one body shot will not drop them.",
            "Five great whites in the channel: two hits, or one in the head.",
            "Tougher sharks: they take two body hits, or one in the head.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-42, 170), Scenery.Headland), new SceneryFigure(S(42, 170), Scenery.Headland, 180f),
                new SharkFigure(S(-25, 75), GreatWhite), new SharkFigure(S(-8, 105), GreatWhite), new SharkFigure(S(6, 88), GreatWhite),
                new SharkFigure(S(20, 112), GreatWhite), new SharkFigure(S(30, 80), GreatWhite),
            }),
        new("Prison Island", LevelLight.Afternoon, 3, 100, 100, 280,
            "A breakout on the prison island. Three armed guards have turned and freed two prisoners, who will run for the jetty as soon as shots ring out. Take the guards down before a prisoner reaches the boat.",
            "Take the three guards before a prisoner reaches the jetty.",
            "Prisoners who must not escape: the jetty fails the level if one reaches it.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-8, 100), Scenery.PrisonIsland), new SceneryFigure(S(22, 82), Scenery.Jetty),
                new EscapeZoneFigure(S(22, 76), 4f),
                new PrisonerFigure(S(-24, 112), IslandTop, S(22, 76)), new PrisonerFigure(S(-14, 118), IslandTop, S(22, 76)),
                new SoldierFigure(S(-30, 100), IslandTop, true, Walk((-32, 100), (-27, 100))),
                new SoldierFigure(S(-12, 98), IslandTop, true, Walk((-14, 98), (-9, 98))),
                new SoldierFigure(S(-2, 108), IslandTop, true, Walk((-4, 108), (0, 108))),
            }),
        new("Night Ferry", LevelLight.Night, 5, 100, 100, 300,
            "The island ferry is late and it is dark. Five sharks shadow it; only its lights and the moon show their fins. Its passengers are on deck.",
            "Five sharks around the night ferry; spare its passengers.",
            "Night: dark water, the ferry's lights, and passengers close to the targets.",
            new LevelFigure[]
            {
                new SceneryFigure(S(6, 95), Scenery.Ferry, 90f),
                new BystanderFigure(S(2, 94), FerryDeck), new BystanderFigure(S(9, 96), FerryDeck), new BystanderFigure(S(5, 92), FerryDeck),
                new SharkFigure(S(-18, 70), Mako), new SharkFigure(S(-4, 78), Mako), new SharkFigure(S(14, 72), GreatWhite),
                new SharkFigure(S(26, 84), Mako), new SharkFigure(S(-28, 90), Mako),
            }),
        new("Surf Beach", LevelLight.Afternoon, 5, 120, 100, 320,
            "Surf's up and the water is crowded. Five sharks swim among the surfers; each needs two hits.",
            "Five sharks among six swimmers; each takes two hits.",
            "A crowded beach: more swimmers than sharks, close together, and sharks that take two hits.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 130), Scenery.Beach, 8f),
                new SwimmerFigure(S(-34, 86)), new SwimmerFigure(S(-20, 94)), new SwimmerFigure(S(-5, 88)),
                new SwimmerFigure(S(8, 96)), new SwimmerFigure(S(22, 90)), new SwimmerFigure(S(36, 84)),
                new SharkFigure(S(-27, 60), Mako), new SharkFigure(S(-12, 68), Mako), new SharkFigure(S(2, 62), Mako),
                new SharkFigure(S(16, 70), Mako), new SharkFigure(S(30, 58), Mako),
            }),
        new("River Mouth", LevelLight.Storm, 6, 100, 100, 340,
            "A storm rolls in over the river mouth. Six sharks feed on the churned water: aim between the waves.",
            "Six sharks in a storm at the river mouth.",
            "A storm: grey light, high swell hiding the fins, and targets spread wide.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-50, 160), Scenery.Headland), new SceneryFigure(S(50, 160), Scenery.Headland, 180f),
                new SharkFigure(S(-40, 80), Mako), new SharkFigure(S(-24, 110), Mako), new SharkFigure(S(-8, 90), GreatWhite),
                new SharkFigure(S(8, 120), Mako), new SharkFigure(S(24, 95), Mako), new SharkFigure(S(40, 105), GreatWhite),
            }),
        new("Dockside Patrol", LevelLight.Dawn, 6, 100, 100, 360,
            "Dawn at the container dock. Six armed men walk their rounds between the sheds. They shoot back.",
            "Six armed soldiers patrolling the dock.",
            "Soldiers who walk long patrols: moving targets on land.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 86), Scenery.Quay),
                new SoldierFigure(S(-30, 92), QuayTop, true, Walk((-34, 92), (-20, 96))),
                new SoldierFigure(S(-16, 100), QuayTop, true, Walk((-18, 100), (-6, 98))),
                new SoldierFigure(S(-4, 94), QuayTop, true, Walk((-8, 94), (4, 94))),
                new SoldierFigure(S(8, 102), QuayTop, true, Walk((4, 102), (16, 100))),
                new SoldierFigure(S(20, 95), QuayTop, true, Walk((16, 95), (28, 95))),
                new SoldierFigure(S(32, 100), QuayTop, true, Walk((28, 100), (36, 98))),
            }),
        new("Pirate Skiffs", LevelLight.Afternoon, 6, 110, 100, 380,
            "Three pirate skiffs race for the yacht anchored off the point, with sharks in the water around them. Stop every skiff before it reaches the yacht.",
            "Stop three skiffs before they reach the yacht, and three sharks.",
            "Several boats at once, each heading for the same escape zone, and each needs two hits.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-35, 150), Scenery.Yacht, 30f),
                new EscapeZoneFigure(S(-35, 150), 14f),
                new RunnerBoatFigure(S(30, 80), S(-35, 150), 4f), new RunnerBoatFigure(S(10, 60), S(-35, 150), 3.5f),
                new RunnerBoatFigure(S(42, 110), S(-35, 150), 3.5f),
                new SharkFigure(S(-15, 55), Mako), new SharkFigure(S(0, 75), Mako), new SharkFigure(S(18, 95), GreatWhite),
            }),
        new("Tide Turn", LevelLight.Dawn, 6, 110, 100, 400,
            "Early swimmers are out as the tide turns, and six sharks ride it in toward them. They do not wait: stop them first.",
            "Six attacking sharks; swimmers in the water.",
            "Attacking sharks and swimmers together: waiting is no longer safe.",
            new LevelFigure[]
            {
                new SceneryFigure(S(0, 140), Scenery.Beach, -10f),
                new SwimmerFigure(S(-22, 100)), new SwimmerFigure(S(-4, 106)), new SwimmerFigure(S(16, 98)), new SwimmerFigure(S(32, 104)),
                new SharkFigure(S(-32, 80), Mako, Attacks: true), new SharkFigure(S(-16, 90), Mako, Attacks: true),
                new SharkFigure(S(-2, 84), GreatWhite, Attacks: true), new SharkFigure(S(12, 92), Mako, Attacks: true),
                new SharkFigure(S(26, 82), Mako, Attacks: true), new SharkFigure(S(38, 94), Mako, Attacks: true),
            }),
        new("Far Reef", LevelLight.Afternoon, 7, 100, 100, 420,
            "Long shots ahead: seven sharks keep out beyond the far reef buoys. Hold your breath and squeeze.",
            "Seven sharks far out past the reef buoys.",
            "Long shots past 150 metres, where the distance score pays most.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-20, 150), Scenery.Buoy), new SceneryFigure(S(15, 160), Scenery.Buoy),
                new SharkFigure(S(-40, 150), Mako), new SharkFigure(S(-25, 185), Mako), new SharkFigure(S(-10, 165), GreatWhite),
                new SharkFigure(S(5, 210), Mako), new SharkFigure(S(18, 175), Mako), new SharkFigure(S(30, 200), GreatWhite),
                new SharkFigure(S(42, 160), Mako),
            }),
        new("Breakout at Night", LevelLight.Night, 4, 100, 100, 450,
            "Night on the prison island, and another breakout. Four guards cover three prisoners who will run for the jetty in the dark. Be quick: no prisoner may reach the boat.",
            "At night: take the four guards before a prisoner reaches the jetty.",
            "The breakout again, in the dark, with more prisoners and more guards.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-8, 100), Scenery.PrisonIsland), new SceneryFigure(S(22, 82), Scenery.Jetty),
                new EscapeZoneFigure(S(22, 76), 4f),
                new PrisonerFigure(S(-33, 112), IslandTop, S(22, 76)), new PrisonerFigure(S(-29, 118), IslandTop, S(22, 76)),
                new PrisonerFigure(S(-24, 116), IslandTop, S(22, 76)),
                new SoldierFigure(S(-32, 100), IslandTop, true, Walk((-34, 100), (-28, 100))),
                new SoldierFigure(S(-20, 97), IslandTop, true, Walk((-22, 97), (-16, 97))),
                new SoldierFigure(S(-8, 100), IslandTop, true, Walk((-10, 100), (-4, 100))),
                new SoldierFigure(S(0, 110), IslandTop, true, Walk((-2, 110), (2, 110))),
            }),
        new("Last Ferry", LevelLight.Dawn, 7, 100, 100, 500,
            "The last ferry of the season crosses at first light, its deck full. Seven sharks stand between it and the shore, and they attack.",
            "Seven attacking sharks around the last ferry.",
            "The most targets yet, attacking, beside a deck full of passengers.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-8, 110), Scenery.Ferry, 100f),
                new BystanderFigure(S(-12, 109), FerryDeck), new BystanderFigure(S(-7, 111), FerryDeck), new BystanderFigure(S(-3, 108), FerryDeck),
                new SharkFigure(S(-36, 70), Mako, Attacks: true), new SharkFigure(S(-22, 88), Mako, Attacks: true),
                new SharkFigure(S(-6, 76), GreatWhite, Attacks: true), new SharkFigure(S(8, 92), Mako, Attacks: true),
                new SharkFigure(S(20, 74), Mako, Attacks: true), new SharkFigure(S(32, 86), Mako, Attacks: true),
                new SharkFigure(S(44, 72), Mako, Attacks: true),
            }),
        new("The Great Pack", LevelLight.Storm, 6, 200, 100, 600,
            "The great pack has come in with the storm. Six of the toughest sharks in these waters, and they are coming for you. End this.",
            "Six great whites in the storm; each takes two hits.",
            "The finale: the toughest sharks, attacking, in a storm.",
            new LevelFigure[]
            {
                new SceneryFigure(S(-45, 170), Scenery.Headland), new SceneryFigure(S(45, 170), Scenery.Headland, 180f),
                new SharkFigure(S(-35, 90), GreatWhite, Attacks: true), new SharkFigure(S(-18, 110), GreatWhite, Attacks: true),
                new SharkFigure(S(-4, 95), GreatWhite, Attacks: true), new SharkFigure(S(10, 120), GreatWhite, Attacks: true),
                new SharkFigure(S(24, 100), GreatWhite, Attacks: true), new SharkFigure(S(38, 112), GreatWhite, Attacks: true),
            }),
    };

    /// <summary>Shots a target of this level needs (bullet damage against its hit points, rounded up).</summary>
    public static int ShotsPerTarget(CampaignLevel level) => (level.hp + level.damage - 1) / level.damage;

    /// <summary>Shots the level takes at the least: every kill, every runaway to stop, with body hits.</summary>
    public static int ShotsNeeded(CampaignLevel level) =>
        (level.TotalEnemyForKilled + level.Figures<PrisonerFigure>().Count()) * ShotsPerTarget(level);

    /// <summary>Base coin reward per level, entry 0 for level 1.</summary>
    public static readonly int[] LevelRewards = All.Select(l => l.LevelReward).ToArray();
}
