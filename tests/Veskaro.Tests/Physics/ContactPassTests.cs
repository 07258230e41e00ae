using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>
/// A step settles contacts in two passes, and the second looks again only at pairs whose bodies were
/// pushed after the first pass met them: these set up pushes that undo an earlier one within the
/// same step, and check that the second pass still takes them back out.
/// </summary>
[Collection("Engine")]
public sealed class ContactPassTests
{
    private const float Step = 0.02f;

    [Fact]
    public void A_body_pushed_back_into_a_wall_by_its_neighbour_is_taken_out_again_in_the_same_step()
    {
        using var host = Boot();
        // In a row along x: a wall, a ball sunk 0.2 into it, and a second ball sunk 0.3 into the
        // first. Whichever pair the first pass meets first, the other pair's push drives the middle
        // ball back into it.
        var wall = Box("wall", new Vector3(-0.5f, 0, 0), new Vector3(1f, 4f, 4f));
        var middle = Sphere("middle", new Vector3(0.3f, 0, 0));
        var outer = Sphere("outer", new Vector3(1.0f, 0, 0));
        Body(middle, gravity: false);
        Body(outer, gravity: false);

        WorldPhysics.Current.FixedStep(Step);

        // Left to the first pass alone the two overlaps add up to a quarter or more.
        float left = Depth(middle, wall) + Depth(middle, outer);
        Assert.True(left < 0.2f, $"{left} still sunk in after the step");
    }

    [Fact]
    public void A_ball_in_a_narrow_groove_is_pushed_out_of_the_first_side_again_after_the_second_pushed_it_back()
    {
        using var host = Boot();
        // Two sides of one fixed body, 60 degrees from level: leaving one side drives the ball
        // deeper into the other, so the one pair of bodies needs the second pass.
        var groove = new GameObject("groove");
        groove.AddComponent<Rigidbody>().IsKinematic = true;
        var sides = new List<BoxCollider>();
        foreach (float sign in new[] { 1f, -1f })
        {
            var normal = new Vector3(sign * MathF.Sin(MathF.PI / 3f), 0.5f, 0);
            var side = new GameObject(sign > 0 ? "left" : "right", groove.Transform);
            // The side's top face holds the point 0.4 below the ball's centre along its normal.
            side.Transform.Position = new Vector3(0, 0.8f, 0) - normal * (0.4f + 0.25f);
            side.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -sign * MathF.PI / 3f);
            var box = side.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.5f, 0.5f, 2f);
            sides.Add(box);
        }
        var ball = Sphere("ball", new Vector3(0, 0.8f, 0));
        Body(ball, gravity: false);
        Assert.InRange(Depth(ball, sides[0]), 0.09f, 0.11f);
        Assert.InRange(Depth(ball, sides[1]), 0.09f, 0.11f);

        WorldPhysics.Current.FixedStep(Step);

        // After one pass the side met first is still 0.075 deep; the second pass brings it near 0.02.
        float deepest = MathF.Max(Depth(ball, sides[0]), Depth(ball, sides[1]));
        Assert.True(deepest < 0.05f, $"{deepest} still sunk in after the step");
    }

    private static float Depth(Collider a, Collider b) =>
        Penetration.Compute(a.CurrentShape(), b.CurrentShape(), out _, out float depth) ? depth : 0f;
}
