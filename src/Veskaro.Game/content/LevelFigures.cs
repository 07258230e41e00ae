namespace Veskaro.Game.content;

/// <summary>Where something of a Campaign level stands: compass bearing from the player's post (degrees, 0 ahead, +90 right) and distance.</summary>
public readonly record struct TargetSpot(float Bearing, float Distance);

/// <summary>Something a Campaign level's set holds, at its place around the post.</summary>
public abstract record LevelFigure(TargetSpot At);

/// <summary>A shark of the level, cruising around its place or, when it attacks, coming for the post.</summary>
public sealed record SharkFigure(TargetSpot At, SeaCreatureKind Kind, bool Attacks = false) : LevelFigure(At);

/// <summary>A swimmer in the water: an innocent, never to be shot.</summary>
public sealed record SwimmerFigure(TargetSpot At) : LevelFigure(At);

/// <summary>Someone on land or on a deck who is no target: an innocent.</summary>
public sealed record BystanderFigure(TargetSpot At, float Height) : LevelFigure(At);

/// <summary>A soldier on land (standing at <paramref name="Height"/>), walking a patrol, armed or not.</summary>
public sealed record SoldierFigure(TargetSpot At, float Height, bool Armed, TargetSpot[] Patrol) : LevelFigure(At);

/// <summary>A prisoner running from its place to the escape zone: it must be stopped before it gets there.</summary>
public sealed record PrisonerFigure(TargetSpot At, float Height, TargetSpot Escape) : LevelFigure(At);

/// <summary>A hostile boat heading for the escape zone; shot until it stops, it counts as a kill.</summary>
public sealed record RunnerBoatFigure(TargetSpot At, TargetSpot Escape, float Speed) : LevelFigure(At);

/// <summary>The escape zone: a target or a prisoner that reaches it fails the level ("Target Escaped").</summary>
public sealed record EscapeZoneFigure(TargetSpot At, float Radius) : LevelFigure(At);

/// <summary>A course of twelve rings a racing boat must round; sharks near the course hold the racer up.</summary>
public sealed record RingCourseFigure(TargetSpot At, float RadiusX, float RadiusZ) : LevelFigure(At);

/// <summary>A piece of scenery that sets the place (a shore, a quay, a wreck), at its place.</summary>
public sealed record SceneryFigure(TargetSpot At, Scenery Kind, float Yaw = 0f) : LevelFigure(At);

/// <summary>The scenery pieces the level sets are made of.</summary>
public enum Scenery
{
    Beach,
    Quay,
    Lighthouse,
    Reef,
    Wreck,
    PrisonIsland,
    Jetty,
    Headland,
    Ferry,
    Yacht,
    Buoy,
}

/// <summary>The light a level is played in.</summary>
public enum LevelLight
{
    Afternoon,
    Dawn,
    Night,
    Storm,
    Deep,
}
