/*
 * Checks path finding on a WalkMap, first by calling FindPath directly and then through agents
 * walking in a booted scene. A map is built from walkable rectangles with obstacles cut out of
 * them, and FindPath fills a list of corners and returns a status: complete, partial when it ends
 * at the nearest reachable point, or invalid when there is nowhere to start. In the scene tests
 * WalkArea and NavObstacle components describe the same kind of ground to a NavigationMap, and
 * SetDestination takes the place of FindPath.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class WalkMapTests
{
    /// <summary>A 40 x 40 yard with a wall across its middle from the left edge to x = 10.</summary>
    private static WalkMap Yard()
    {
        var map = new WalkMap(new Vector2(-20, -20), new Vector2(20, 20), 1f);
        map.AddWalkable(Vector3.Zero, new Vector2(40, 40));
        // Centred on x = -5 and 30 wide, the wall runs from -20 to 10 and fills z from -0.5 to
        // 0.5, which leaves the gap between x = 10 and x = 20.
        map.AddObstacle(new Vector3(-5, 0, 0), new Vector2(30, 1));
        return map;
    }

    [Fact]
    public void A_path_goes_around_a_wall_through_the_gap_and_every_leg_is_clear()
    {
        var map = Yard();
        var corners = new List<Vector3>();
        var from = new Vector3(-10, 0, -10);
        var to = new Vector3(-10, 0, 10);
        Assert.Equal(NavMeshPathStatus.PathComplete, map.FindPath(from, to, corners));
        Assert.True(corners.Count >= 2);
        Assert.Equal(to, corners[^1]);
        Assert.Contains(corners, c => c.X > 10f);
        // The corner list does not hold the start, so the first leg has to be checked from there.
        var at = from;
        foreach (var c in corners)
        {
            Assert.True(map.HasLineOfSight(at, c), $"{at} -> {c}");
            at = c;
        }
        // The direct line at x = -10 is blocked, so the clear legs above are a real detour.
        Assert.False(map.HasLineOfSight(from, to));
    }

    [Fact]
    public void Open_ground_gives_a_straight_path_of_one_corner()
    {
        var map = Yard();
        var corners = new List<Vector3>();
        // Both ends and the line between them lie at z = -3 or below, clear of the wall, so the
        // goal is the one corner.
        Assert.Equal(NavMeshPathStatus.PathComplete, map.FindPath(new Vector3(-15, 0, -15), new Vector3(15, 0, -3), corners));
        Assert.Equal(new[] { new Vector3(15, 0, -3) }, corners);
    }

    /// <summary>
    /// The first goal lies 40 beyond the map's edge at z = 20; the second is on the map but inside
    /// the wall, which reaches z = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 60f)]
    [InlineData(0f, 0f, 0.2f)]
    public void A_goal_off_the_map_or_on_an_obstacle_becomes_the_nearest_reachable_point(float x, float y, float z)
    {
        var map = Yard();
        var corners = new List<Vector3>();
        var status = map.FindPath(new Vector3(0, 0, -10), new Vector3(x, y, z), corners);
        Assert.Equal(NavMeshPathStatus.PathPartial, status);
        var end = corners[^1];
        Assert.True(map.IsWalkable(end));
        // The end is measured from the goal pulled back onto the map: 60 becomes 20, while 0.2
        // stays as it is.
        Assert.True(Vector3.Distance(end, new Vector3(x, 0, Math.Clamp(z, -20f, 20f))) < 2.5f, $"ends at {end}");
    }

    [Fact]
    public void A_goal_cut_off_from_the_start_leads_to_the_nearest_point_on_the_start_s_side()
    {
        var map = new WalkMap(new Vector2(-20, -20), new Vector2(20, 20), 1f);
        map.AddWalkable(Vector3.Zero, new Vector2(40, 40));
        // 40 wide, this wall spans the whole map and leaves no gap.
        map.AddObstacle(Vector3.Zero, new Vector2(40, 1));
        var corners = new List<Vector3>();
        Assert.Equal(NavMeshPathStatus.PathPartial, map.FindPath(new Vector3(5, 0, -10), new Vector3(5, 0, 10), corners));
        Assert.True(corners[^1].Z < 0f);
        // The wall's near face is at z = -0.5; the path must end close to it, yet on the start's
        // side.
        Assert.InRange(corners[^1].Z, -3f, -1f);
    }

    [Fact]
    public void A_start_with_no_walkable_ground_near_it_has_no_path()
    {
        var map = Yard();
        var corners = new List<Vector3>();
        Assert.Equal(NavMeshPathStatus.PathInvalid, map.FindPath(new Vector3(500, 0, 500), Vector3.Zero, corners));
        Assert.Empty(corners);
        // A start that is not a number gets the same answer as one far off the map, not an
        // exception.
        Assert.Equal(NavMeshPathStatus.PathInvalid, map.FindPath(new Vector3(float.NaN, 0, 0), Vector3.Zero, corners));
    }

    [Fact]
    public void An_agent_walks_round_a_wall_in_the_scene_s_map_and_arrives()
    {
        // Assigned inside the scene's callback, so it is null until Boot has built the scene.
        NavMeshAgent? agent = null;
        using var host = new TestGame().Scene(() =>
        {
            new GameObject("Navigation").AddComponent<NavigationMap>();
            var ground = new GameObject("Ground");
            // The box is 1 high, so its top lies at y = 0, where the walker starts.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            ground.AddComponent<WalkArea>().Size = new Vector2(40, 40);
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(-5, 1, 0);
            wall.AddComponent<BoxCollider>().Size = new Vector3(30, 2, 1);
            // The same footprint as the collider above: the obstacle shapes the path, the collider
            // makes the wall solid.
            wall.AddComponent<NavObstacle>().Size = new Vector2(30, 1);
            var walker = new GameObject("Walker");
            walker.Transform.Position = new Vector3(-10, 0, -10);
            agent = walker.AddComponent<NavMeshAgent>();
            agent.Speed = 5f;
            agent.Acceleration = 30f;
        }, "Yard").Boot();
        host.Step(1);
        Assert.True(agent!.SetDestination(new Vector3(-10, 0, 10)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(agent.CornerCount >= 2);
        float minZ = 0f;
        bool crossedAtGap = true;
        // The limit of 1200 frames lets a stuck agent fail the distance check below instead of
        // looping for ever.
        for (int i = 0; i < 60 * 20 && agent.RemainingDistance > 0.05f; i++)
        {
            float z0 = agent.Transform.Position.Z;
            host.Step(1);
            float z1 = agent.Transform.Position.Z;
            // The step that takes z from below 0 to 0 or more is the crossing; with x under 10 it
            // went through the wall.
            if (z0 < 0f && z1 >= 0f && agent.Transform.Position.X < 10f) crossedAtGap = false;
            minZ = MathF.Min(minZ, z1);
        }
        Assert.True(crossedAtGap, "the agent walked through the wall");
        // Height is dropped, so only the distance on the ground counts.
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(-10, 0, 10)) < 0.2f, $"at {agent.Transform.Position}");
    }

    [Fact]
    public void An_agent_asked_for_an_unreachable_point_walks_to_the_nearest_one_and_one_with_no_path_says_so_and_stands()
    {
        NavMeshAgent? inside = null, outside = null;
        using var host = new TestGame().Scene(() =>
        {
            new GameObject("Navigation").AddComponent<NavigationMap>();
            new GameObject("Yard").AddComponent<WalkArea>().Size = new Vector2(20, 20);
            inside = new GameObject("Inside").AddComponent<NavMeshAgent>();
            var lost = new GameObject("Outside");
            lost.Transform.Position = new Vector3(300, 0, 300);
            outside = lost.AddComponent<NavMeshAgent>();
        }, "Yard").Boot();
        host.Step(1);
        // A partial path still counts as accepted and returns true; only an invalid one returns
        // false. The yard ends at z = 10, so a goal at 100 leaves the agent near that edge.
        Assert.True(inside!.SetDestination(new Vector3(0, 0, 100)));
        Assert.Equal(NavMeshPathStatus.PathPartial, inside.PathStatus);
        host.Advance(10.0);
        Assert.InRange(inside.Transform.Position.Z, 8f, 10.5f);

        Assert.False(outside!.SetDestination(Vector3.Zero));
        Assert.Equal(NavMeshPathStatus.PathInvalid, outside.PathStatus);
        Assert.False(outside.HasPath);
        host.Advance(1.0);
        Assert.Equal(new Vector3(300, 0, 300), outside.Transform.Position);
    }

    [Fact]
    public void Asking_again_for_nearly_the_same_point_keeps_the_path_already_found()
    {
        NavMeshAgent? agent = null;
        using var host = new TestGame().Scene(() =>
        {
            new GameObject("Navigation").AddComponent<NavigationMap>();
            new GameObject("Yard").AddComponent<WalkArea>().Size = new Vector2(40, 40);
            var wall = new GameObject("Wall");
            wall.AddComponent<NavObstacle>().Size = new Vector2(30, 1);
            agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
            agent.Transform.Position = new Vector3(0, 0, -10);
        }, "Yard").Boot();
        host.Step(1);
        agent!.SetDestination(new Vector3(0, 0, 10));
        var first = agent.Corner(0);
        // About 0.22 from the first goal. The unchanged Destination is the stronger proof, since a
        // new search could find the same first corner.
        agent.SetDestination(new Vector3(0.2f, 0, 10.1f));
        Assert.Equal(first, agent.Corner(0));
        Assert.Equal(new Vector3(0, 0, 10), agent.Destination);
    }
}
