using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Tests.content;

/// <summary>
/// Every spot where a creature of Survival or Hunter stops to bite can be seen from the player's
/// post: its fin, cutting the surface, is in plain sight of the eye over the deck's edge, past the
/// pilings and the moored boat's cabin.
/// </summary>
public sealed class BiteSpotTests
{
    // The eye stands above the player's feet as the gameplay scene places its camera.
    private static readonly Vector3 Eye = SeaLayout.PlayerPosition + new Vector3(0, 1.6f, 0);

    public static TheoryData<string, float, float, string> EverySpotAndKind()
    {
        var data = new TheoryData<string, float, float, string>();
        foreach (var (mode, points, kinds) in new[]
                 {
                     ("Survival", SeaLayout.Survival, SeaCreatures.Survival),
                     ("Hunter", SeaLayout.Hunter, SeaCreatures.Hunter),
                 })
            foreach (var p in points)
                foreach (var kind in kinds)
                    data.Add(mode, p.Distance, p.Bearing, kind.Shape.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EverySpotAndKind))]
    public void The_spot_where_a_creature_stops_to_bite_is_seen_from_the_post(string mode, float distance, float bearing, string kind)
    {
        var creature = (mode == "Survival" ? SeaCreatures.Survival : SeaCreatures.Hunter).First(k => k.Shape.Name == kind);
        var start = new SpawnBearing(distance, bearing).Position;
        // A creature swims at its depth straight for the player and stops once nearer than its bite reach.
        var feet = SeaLayout.PlayerPosition;
        float drop = feet.Y - SeaLayout.SwimDepth;
        float reach = MathF.Sqrt(MathF.Max(0f, creature.AttackDistance * creature.AttackDistance - drop * drop));
        var flat = Vector3.Normalize(new Vector3(start.X - feet.X, 0, start.Z - feet.Z));
        var fin = new Vector3(feet.X + flat.X * reach, SeaLayout.SeaLevel + creature.FinShow, feet.Z + flat.Z * reach);

        Assert.True(creature.FinShow > 0f, $"{kind}'s fin is under water");
        Assert.False(UnderTheDeck(fin), $"{kind} from {distance} m at {bearing} degrees bites under the deck's edge, {reach:0.0} m out");
        Assert.False(BehindAPiling(fin), $"{kind} from {distance} m at {bearing} degrees bites behind a piling");
        Assert.False(BehindTheBoat(fin), $"{kind} from {distance} m at {bearing} degrees bites behind the boat");
    }

    // The line of sight meets the deck's height inside the deck: the planks hide the fin.
    private static bool UnderTheDeck(Vector3 fin)
    {
        float t = (Eye.Y - SeaLayout.DeckHeight) / (Eye.Y - fin.Y);
        if (t >= 1f) return false;
        var at = Vector3.Lerp(Eye, fin, t);
        const float lip = 0.3f; // the beams and the rail posts stand a little proud of the planks
        return MathF.Abs(at.X) < SeaPost.HalfWidth + lip && MathF.Abs(at.Z) < SeaPost.HalfLength + lip;
    }

    private static bool BehindAPiling(Vector3 fin)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int row = 0; row < 4; row++)
            {
                var axis = new Vector2(side * SeaPost.HalfWidth, -SeaPost.HalfLength + 0.5f + row * 3f);
                if (PassesWithin(fin, axis, 0.4f, SeaLayout.DeckHeight + 1.1f)) return true;
            }
        return false;
    }

    // The cabin as a box on the boat moored off the post's right side.
    private static bool BehindTheBoat(Vector3 fin)
    {
        var centre = new Vector2(SeaPost.HalfWidth + 3.3f, -1.2f - 0.9f);
        var half = new Vector2(1.0f, 1.1f);
        const float top = 1.8f;
        for (int i = 1; i < 200; i++)
        {
            var p = Vector3.Lerp(Eye, fin, i / 200f);
            if (p.Y < top && MathF.Abs(p.X - centre.X) < half.X && MathF.Abs(p.Z - centre.Y) < half.Y) return true;
        }
        return false;
    }

    private static bool PassesWithin(Vector3 fin, Vector2 axis, float radius, float top)
    {
        for (int i = 1; i < 200; i++)
        {
            var p = Vector3.Lerp(Eye, fin, i / 200f);
            if (p.Y < top && Vector2.Distance(new Vector2(p.X, p.Z), axis) < radius) return true;
        }
        return false;
    }
}
