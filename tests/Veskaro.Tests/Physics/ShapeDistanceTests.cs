using System.Numerics;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests;

public sealed class ShapeDistanceTests
{
    private static float DistanceToBox(in WorldShape box, Vector3 p) => Vector3.Distance(p, ShapeDistance.ClosestOnBox(box, p, out _));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_point_of_a_segment_nearest_a_turned_box_is_as_near_as_any_point_along_it(int seed)
    {
        // Capsules meet boxes through this point (a shark's body against another's fin, the player
        // against the pier), so it is checked against a fine walk along each segment.
        var random = new Random(seed);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Vector3 P(float extent) => new(R(-extent, extent), R(-extent, extent), R(-extent, extent));
        for (int i = 0; i < 400; i++)
        {
            var box = WorldShape.Box(P(1f), Quaternion.Normalize(new Quaternion(P(1f), R(-1f, 1f))), new Vector3(R(0.05f, 1.5f), R(0.05f, 1.5f), R(0.05f, 1.5f)));
            // Now and then a segment along one of the box's own axes, where a slab is never crossed.
            var a = P(3f);
            var b = i % 9 == 0 ? a + box.AxisX * R(-4f, 4f) : P(3f);
            float t = ShapeDistance.SegmentParameterNearestBox(box, a, b);
            Assert.InRange(t, 0f, 1f);
            float found = DistanceToBox(box, Vector3.Lerp(a, b, t));
            float best = float.MaxValue;
            for (int k = 0; k <= 2000; k++) best = MathF.Min(best, DistanceToBox(box, Vector3.Lerp(a, b, k / 2000f)));
            Assert.True(found <= best + 1e-4f, $"case {i}: the point at {t} is {found} from the box, a point along the segment is {best}");
        }
    }

    [Fact]
    public void A_segment_through_a_box_is_met_at_its_end_deepest_inside()
    {
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 1f, 1f));
        // One end a little inside, the other far out: the inner end is the one pushed out.
        Assert.Equal(0f, ShapeDistance.SegmentParameterNearestBox(box, new Vector3(0.2f, 0.7f, 0f), new Vector3(0.2f, 5f, 0f)));
        Assert.Equal(1f, ShapeDistance.SegmentParameterNearestBox(box, new Vector3(-5f, 0f, 0.3f), new Vector3(0.1f, 0f, 0.3f)));
        // Both ends out, in line with a face: the first point of the segment on the box.
        float t = ShapeDistance.SegmentParameterNearestBox(box, new Vector3(-3f, 0.5f, 0f), new Vector3(3f, 0.5f, 0f));
        Assert.InRange(t, 1f / 3f - 1e-4f, 1f / 3f + 1e-4f);
    }
}
