using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.world;

/// <summary>A spawn point given as a distance from the player's post and a compass bearing (0 ahead, +90 right).</summary>
public readonly record struct SpawnBearing(float Distance, float Bearing, float Depth = SeaLayout.SwimDepth)
{
    public Vector3 Position
    {
        get
        {
            float r = Bearing * EulerMath.Deg2Rad;
            return SeaLayout.PostPosition + new Vector3(MathF.Sin(r) * Distance, 0, MathF.Cos(r) * Distance) with { Y = Depth };
        }
    }
}

/// <summary>
/// Where things stand in the open-sea scene: the player's post at the centre and the spawn points
/// around it, near and far, so that sharks come from every side and long shots pay.
/// </summary>
public static class SeaLayout
{
    /// <summary>The sea surface is the plane y = 0.</summary>
    public const float SeaLevel = 0f;

    /// <summary>Shallow enough that a swimming shark's dorsal fin cuts the surface.</summary>
    public const float SwimDepth = -0.55f;

    public static readonly Vector3 PostPosition = Vector3.Zero;

    /// <summary>Deck height of the post: low, so that a shark at the pilings is within biting reach.</summary>
    public const float DeckHeight = 1.6f;

    /// <summary>Where the player stands (its feet) in both modes, facing the open sea to +Z.</summary>
    public static readonly Vector3 PlayerPosition = new(0, DeckHeight, 0);

    public static readonly SpawnBearing[] Survival =
    {
        // The nearest points lie in front, where a player starts looking: a mako from there is on the post in seconds.
        // None lies in line with a corner piling or the boat's cabin, which would hide the bite.
        new(50, -25), new(52, 35),
        new(60, 0), new(60, -75), new(60, 130),
        new(120, 30), new(120, -50), new(120, 200),
        new(180, -10), new(180, 60), new(180, -120),
    };

    public static readonly SpawnBearing[] Hunter =
    {
        // The nearest lie far enough that a creature seen surfacing there takes ten seconds or so to reach the post.
        new(70, 20), new(70, -160),
        new(60, -35), new(60, 80),
        new(120, 0), new(120, -95),
        new(180, 35), new(180, -60), new(180, 170),
    };
}
