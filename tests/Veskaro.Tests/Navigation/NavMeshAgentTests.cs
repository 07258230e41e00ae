/*
 * Drives a NavMeshAgent in scenes that have no navigation map, where it heads straight for its
 * goal, and checks speed, turning, stopping and ground height. Civilian builds the agent with a
 * speed of 4 and an acceleration of 20, and the expected distances follow from those numbers.
 * Simulated time moves only through Advance and RunUntil, so an order takes effect in the frames
 * that follow it.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class NavMeshAgentTests
{
    private static NavMeshAgent Civilian(Vector3 at)
    {
        var go = new GameObject("civilian");
        go.Transform.Position = at;
        go.AddComponent<CapsuleCollider>(); // its own body must not count as ground
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 20f;
        return agent;
    }

    [Fact]
    public void An_agent_walks_straight_to_its_destination_at_its_speed_and_stops_there()
    {
        using var host = Boot();
        var agent = Civilian(Vector3.Zero);
        Assert.Equal(Vector3.Zero, agent.Destination);
        Assert.Equal(0f, agent.RemainingDistance);

        Assert.True(agent.SetDestination(new Vector3(0, 0, 20)));
        host.Advance(2.0);
        Assert.Equal(4f, agent.Velocity.Length(), 1);
        // Reaching speed 4 at 20 per second takes 0.2 s and 0.4 units; the other 1.8 s cover 7.2,
        // so about 12.4 of the 20 remain.
        Assert.InRange(agent.RemainingDistance, 11f, 13f);
        AssertNear(Vector3.UnitZ, agent.Transform.Forward, 0.01f);

        host.Advance(5.0);
        AssertNear(new Vector3(0, 0, 20), agent.Transform.Position, 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_stops_at_its_stopping_distance_and_turns_no_faster_than_its_angular_speed()
    {
        using var host = Boot();
        var agent = Civilian(Vector3.Zero);
        agent.StoppingDistance = 3f;
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(0, 0, -20)); // straight behind it

        host.Advance(0.5);
        float turned = EulerMath.Angle(Vector3.UnitZ, agent.Transform.Forward);
        // 90 degrees per second for half a second is 45; the range leaves room for the steps at
        // either end.
        Assert.InRange(turned, 35f, 50f);

        host.Advance(8.0);
        Assert.Equal(3f, agent.RemainingDistance, 1);
    }

    [Fact]
    public void An_agent_keeps_its_feet_on_the_ground_it_walks_over()
    {
        using var host = Boot();
        Box("beach", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        Box("dune", new Vector3(0, 0, 10), new Vector3(10, 1.4f, 4)); // top at 0.7
        var agent = Civilian(new Vector3(0, 0, 0));
        agent.BaseOffset = 1f;
        agent.SetDestination(new Vector3(0, 0, 20));

        host.RunUntil(() => agent.Transform.Position.Z > 10f, 10.0);
        // The dune covers z from 8 to 12, so here the feet stand on its top at 0.7 and the base
        // offset of 1 makes 1.7. Past it the beach, with its top at 0, gives 1.
        Assert.Equal(1.7f, agent.Transform.Position.Y, 2);
        host.RunUntil(() => agent.Transform.Position.Z > 15f, 10.0);
        Assert.Equal(1f, agent.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_stopped_or_disabled_agent_stays_where_it_is_until_it_is_let_go()
    {
        using var host = Boot();
        var agent = Civilian(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 0));
        agent.IsStopped = true;
        host.Advance(1.0);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.IsStopped = false;
        // Disabling takes over as the stop is lifted, so each switch is tested alone; the
        // destination must outlive both, as the agent later walks on without a new order.
        agent.Enabled = false;
        host.Advance(1.0);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), agent.Destination);

        agent.Enabled = true;
        host.Advance(1.0);
        Assert.True(agent.Transform.Position.X > 2f);

        agent.ResetPath();
        host.Advance(1.0);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.HasPath);
    }
}
