/*
 * Exercises the components that move people and animals: route walkers, patrols, spawned walkers,
 * a navigation agent, a prisoner and an obstacle probe. Small helper methods build one figure with
 * its route inside the build action of CampaignSet.Boot, and the test then advances simulated time
 * and reads positions, animator flags and counters. Steps are sixtieths of a second, while Advance
 * takes seconds. Several tests steer behaviour through static flags or through
 * CampaignSet.FirstShot, which needs the booted scene.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters because the
/// time scale, the Global flags and the bullet camera flag are static.
/// </summary>
[Collection("Engine")]
public sealed class CivilianTests
{
    /// <summary>
    /// The points become children of a Route object in the order given, and an empty list yields a
    /// route without children. A waypoint passed in takes the place of that route. Gravity is off,
    /// so height changes only if the walker itself changes it.
    /// </summary>
    private static CivilianAI Walker(Transform? waypoint, Vector3 at, bool loop = true, params Vector3[] points)
    {
        var route = new GameObject("Route");
        foreach (var p in points) new GameObject("Point", route.Transform).Transform.Position = p;
        var go = new GameObject("Walker") { Tag = Tags.Civilian };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>().UseGravity = false;
        var ai = go.AddComponent<CivilianAI>();
        ai.waypoint = waypoint?.GameObject ?? route;
        ai.loop = loop;
        ai.animator = go.AddComponent<Animator>();
        return ai;
    }

    [Fact]
    public void A_walker_that_does_not_loop_with_a_route_without_points_stops_at_once()
    {
        CivilianAI? ai = null;
        using var host = CampaignSet.Boot(_ => ai = Walker(null, new Vector3(0, 0, 10), loop: false));
        host.Step(30);
        // No point means no target, and the walker must not drift either: position and velocity
        // are compared exactly.
        Assert.Null(ai!.target);
        Assert.Equal(Vector3.Zero, ai.rb!.Velocity);
        Assert.Equal(new Vector3(0, 0, 10), ai.Transform.Position);
        Assert.False(ai.animator!.GetBool("move"));
    }

    [Fact]
    public void The_move_flag_turns_true_only_when_the_first_point_is_reached()
    {
        CivilianAI? ai = null;
        // The walker starts 4 units short of the first point, so five steps are too few to arrive
        // and the flag must still be false.
        using var host = CampaignSet.Boot(_ => ai = Walker(null, new Vector3(0, 0, 10), true, new Vector3(0, 0, 14), new Vector3(5, 0, 14)));
        host.Step(5);
        Assert.False(ai!.animator!.GetBool("move"));
        Assert.True(host.RunUntil(() => ai.animator.GetBool("move"), 20));
        // Arrival at the first point leaves the count at 2. The range below lets the walker arrive
        // up to 1.5 units early or half a unit late around z = 14.
        Assert.Equal(2, ai.count);
        Assert.InRange(ai.Transform.Position.Z, 12.5f, 14.5f);
    }

    [Fact]
    public void A_walker_reaches_a_point_set_higher_than_its_path()
    {
        CivilianAI? ai = null;
        // The point hangs 3 units above the path. With height in the distance the walker could
        // never get nearer than 3, so arrival has to be judged on the ground plane; without
        // looping, arrival at the only point clears the target.
        using var host = CampaignSet.Boot(_ => ai = Walker(null, new Vector3(5, 0, 0), false, new Vector3(5, 3, 6)));
        host.Step(1);
        Assert.NotNull(ai!.target);
        Assert.True(host.RunUntil(() => ai!.target is null, 30));
        Assert.InRange(ai!.Transform.Position.Z, 5f, 6.5f);
        // The walker must not climb towards the raised point.
        Assert.Equal(0f, ai.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_walker_stands_frozen_while_a_bullet_camera_shot_is_in_flight()
    {
        CivilianAI? ai = null;
        using var host = CampaignSet.Boot(_ => ai = Walker(null, Vector3.Zero, true, new Vector3(0, 0, 30)));
        host.Step(10);
        Veskaro.Platform.Shooting.Bullet.BulletCamActive = true;
        try
        {
            // The freeze is given three steps to take hold before the position is sampled; after
            // that not even a small movement is accepted.
            host.Step(3);
            Assert.True(ai!.rb!.IsKinematic);
            var at = ai.Transform.Position;
            host.Step(20);
            Assert.Equal(at, ai.Transform.Position);
        }
        finally
        {
            // The flag is static, so it is cleared even when an assertion fails; otherwise walkers
            // in later tests could stand frozen.
            Veskaro.Platform.Shooting.Bullet.BulletCamActive = false;
        }
        // Clearing the flag alone has to release the body, with no other call to the walker.
        host.Step(3);
        Assert.False(ai!.rb!.IsKinematic);
    }

    /// <summary>
    /// The walker stands at the origin, and its points are separate objects, not children, so they
    /// stay put while it moves.
    /// </summary>
    private static PatrolBehavior Patroller(params Vector3[] points)
    {
        var go = new GameObject("Patroller") { Tag = Tags.Civilian };
        var patrol = go.AddComponent<PatrolBehavior>();
        foreach (var p in points)
        {
            var point = new GameObject("Point");
            point.Transform.Position = p;
            patrol.walkPoints.Add(point.Transform);
        }
        patrol.animator = go.AddComponent<Animator>();
        return patrol;
    }

    [Fact]
    public void A_patrol_walker_picks_point_zero_in_its_first_frame_then_waits_two_to_five_seconds_at_each_point()
    {
        PatrolBehavior? patrol = null;
        using var host = CampaignSet.Boot(_ => patrol = Patroller(new Vector3(0, 0, 3), new Vector3(3, 0, 3)));
        host.Step(1);
        Assert.Equal(0, patrol!.patrolPointIndex);
        Assert.Equal(PatrolBehaviorState.MovingToNextPatrolPoint, patrol.patrolBehaviorState);

        Assert.True(host.RunUntil(() => patrol.patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove, 10));
        // The lower bound is 1.9 and not 2 because the timer may already have lost a little time
        // when the state is seen.
        Assert.InRange(patrol.timeToWaitBeforeNextMove, 1.9f, 5f);
        Assert.InRange(Vector3.Distance(patrol.Transform.Position, new Vector3(0, 0, 3)), 0f, 1f);
        float wait = patrol.timeToWaitBeforeNextMove;
        // Brackets the end of the wait by 0.2 seconds on each side. With a wait of 3 seconds the
        // index is still 0 at 2.8 and must be 1 at 3.2.
        host.Advance(wait - 0.2f);
        Assert.Equal(0, patrol.patrolPointIndex);
        host.Advance(0.4);
        Assert.Equal(1, patrol.patrolPointIndex);
    }

    [Fact]
    public void A_patrol_walker_told_to_stop_on_its_last_point_stays_there_with_its_round_ended()
    {
        PatrolBehavior? patrol = null;
        using var host = CampaignSet.Boot(_ =>
        {
            // With a single point the first point is also the last, so the round ends after one
            // walk; the end shows as a disabled component that is left in the waiting state.
            patrol = Patroller(new Vector3(0, 0, 2));
            patrol.stopOnLastPoint = true;
        });
        host.Advance(10.0);
        Assert.False(patrol!.Enabled);
        Assert.Equal(PatrolBehaviorState.WaitingForNextMove, patrol.patrolBehaviorState);
        Assert.InRange(Vector3.Distance(patrol.Transform.Position, new Vector3(0, 0, 2)), 0f, 1f);
    }

    [Fact]
    public void After_the_first_shot_a_civilian_runs_and_a_patrol_speed_set_elsewhere_is_overwritten_with_two()
    {
        PatrolBehavior? patrol = null;
        CivilianController? flee = null;
        using var host = CampaignSet.Boot(_ =>
        {
            patrol = Patroller(new Vector3(0, 0, 30));
            flee = patrol.GameObject.AddComponent<CivilianController>();
            // The controller does not move the figure itself here: it is given the patrol and the
            // animator and acts through their speed and flags.
            flee.patrolBehavior = patrol;
            flee.animator = patrol.animator;
        });
        host.Step(10);
        Assert.Equal(1f, patrol!.patrolWalkSpeed);
        CampaignSet.FirstShot();
        host.Step(2);
        Assert.Equal(CivilianController.FleeSpeed, patrol.patrolWalkSpeed);
        Assert.True(patrol.animator!.GetBool("IsRun"));
        Assert.Equal(flee!.AnimSpeed, patrol.animator.Speed);
        // One step is enough to undo the 7, so after the first shot the speed cannot be changed
        // lastingly from outside while the controller runs.
        patrol.patrolWalkSpeed = 7f;
        host.Step(1);
        Assert.Equal(CivilianController.FleeSpeed, patrol.patrolWalkSpeed);
    }

    [Fact]
    public void A_walk_handle_walker_counts_a_point_reached_five_units_early_and_moves_backward_when_its_model_faces_away()
    {
        WalkHandle? forward = null, backward = null;
        using var host = CampaignSet.Boot(_ =>
        {
            forward = Handle(new Vector3(0, 0, 0), true, new Vector3(0, 0, 20));
            backward = Handle(new Vector3(10, 0, 0), false, new Vector3(10, 0, 20));
        });
        Assert.True(host.RunUntil(() => forward!.patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove, 30));
        // The point is at z = 20, and 20 - 5 = 15. At 3 units a second one step covers 0.05, so
        // the overshoot fits well inside the 0.2 margin.
        Assert.InRange(forward!.Transform.Position.Z, 14.8f, 15.2f);
        Assert.True(host.RunUntil(() => backward!.patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove, 30));
        Assert.InRange(backward!.Transform.Position.Z, 14.8f, 15.2f);
        // Its back is to the point it walks to.
        Assert.True(backward.Transform.Forward.Z < -0.99f);
    }

    /// <summary>
    /// The facing flag tells the walker whether its model looks along its forward axis; when false
    /// it must travel with that axis turned away from the point.
    /// </summary>
    private static WalkHandle Handle(Vector3 at, bool facing, Vector3 point)
    {
        var go = new GameObject("Animal");
        go.Transform.Position = at;
        var walk = go.AddComponent<WalkHandle>();
        walk.isFarword = facing;
        walk.patrolWalkSpeed = 3f;
        var p = new GameObject("Point");
        p.Transform.Position = point;
        walk.patrolPoints.Add(p.Transform);
        return walk;
    }

    /// <summary>
    /// Builds a spawner with one template and one route whose only point is the spawn position
    /// itself. The template carries a damage receiver so that a test can kill a walker by setting
    /// its hit points to 0.
    /// </summary>
    private static GeneratePoints Generator(int atATime, int total)
    {
        var template = GameObject.CreateTemplate("Passer");
        template.AddComponent<PatrolBehavior>();
        template.AddComponent<DamageManager>().hp = 100;
        var go = new GameObject("Generator");
        var generator = go.AddComponent<GeneratePoints>();
        generator.generateObjects.Add(template);
        var spawn = new GameObject("Spawn");
        spawn.Transform.Position = new Vector3(0, 0, 40);
        var route = new WalkPoints();
        route.points.Add(spawn.Transform);
        generator.objectRoot.Add(new ObjectRoot { generatePoint = spawn.Transform, walkPoints = { route } });
        generator.maxObsAtATime = atATime;
        generator.TotalObjectGen = total;
        return generator;
    }

    [Fact]
    public void A_generator_that_allows_one_walker_at_a_time_makes_the_next_when_one_dies_until_it_has_made_them_all()
    {
        GeneratePoints? generator = null;
        using var host = CampaignSet.Boot(_ => generator = Generator(1, 3));
        // Long enough for a second walker if only the total of 3 counted, so a result of 1 shows
        // the limit on living walkers at work.
        host.Advance(3.5);
        Assert.Equal(1, generator!.totalObjs2Gen);
        Assert.Equal(1, generator.aliveObjs);

        for (int made = 2; made <= 3; made++)
        {
            // Single throws unless exactly one walker is found, so this line also checks that the
            // dead one is gone and that no extra one was made.
            var walker = EngineObject.FindObjectsOfType<GeneratedWalker>().Single();
            walker.GetComponent<DamageManager>()!.hp = 0;
            host.Advance(2.5);
            Assert.Equal(made, generator.totalObjs2Gen);
        }
        EngineObject.FindObjectsOfType<GeneratedWalker>().Single().GetComponent<DamageManager>()!.hp = 0;
        host.Advance(4.0);
        Assert.Equal(3, generator.totalObjs2Gen);
        Assert.Equal(0, generator.aliveObjs);
        // Once the total is reached and the last walker has died, the repeating call must have
        // stopped, not merely be doing nothing.
        Assert.False(generator.IsInvoking(nameof(GeneratePoints.WalkAndRun)));
    }

    [Theory]
    [InlineData("isGameOver")]
    [InlineData("isSuccess")]
    [InlineData("isPause")]
    [InlineData("genObjs")]
    public void No_walker_appears_while_the_game_wide_flags_forbid_it(string flag)
    {
        GeneratePoints? generator = null;
        // Both limits are 5, so neither of them can be what holds the walkers back. The flag is
        // set after boot but before any time passes.
        using var host = CampaignSet.Boot(_ => generator = Generator(5, 5));
        switch (flag)
        {
            case "isGameOver": Global.isGameOver = true; break;
            case "isSuccess": Global.isSuccess = true; break;
            case "isPause": Global.isPause = true; break;
            default: Global.genObjs = false; break;
        }
        // Longer than the 3.5 seconds in which the one-at-a-time test gets its first walker.
        host.Advance(4.0);
        Assert.Equal(0, generator!.totalObjs2Gen);
        Assert.Empty(EngineObject.FindObjectsOfType<GeneratedWalker>());
    }

    [Fact]
    public void A_navigation_walker_heads_for_its_target_and_a_drop_without_children_is_walked_through_harmlessly()
    {
        NavController? nav = null;
        GameObject? drop = null, empty = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Prisoner") { Tag = Tags.Prisoner };
            go.AddComponent<Rigidbody>().UseGravity = false;
            go.AddComponent<SphereCollider>().Center = new Vector3(0, 0.5f, 0);
            go.AddComponent<NavMeshAgent>().Speed = 4f;
            nav = go.AddComponent<NavController>();
            var target = new GameObject("Gate");
            target.Transform.Position = new Vector3(0, 0, 30);
            nav.target = target.Transform;
            // Both drops lie across the straight path from 0 to 30, the childless one first, so an
            // error there would keep the walker from the second drop and the gate.
            empty = Drop(new Vector3(0, 0, 10), withChild: false);
            drop = Drop(new Vector3(0, 0, 20), withChild: true);
        });
        // 30 units at 4 units a second take 7.5 seconds, which leaves time to slow down and settle
        // at the gate.
        host.Advance(10.0);
        Assert.InRange(nav!.Transform.Position.Z, 29f, 30.5f);
        Assert.True(drop!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0, empty!.Transform.ChildCount);
    }

    private static GameObject Drop(Vector3 at, bool withChild)
    {
        var go = new GameObject("Drop") { Tag = Tags.Drop };
        go.Transform.Position = at;
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4, 4, 1);
        // The crate starts inactive, so finding it active later shows that walking through the
        // volume switched it on.
        if (withChild) new GameObject("Crate", go.Transform).SetActive(false);
        return go;
    }

    [Fact]
    public void A_prisoner_waits_keeps_one_walk_call_pending_walks_from_fifteen_seconds_and_runs_at_the_first_shot()
    {
        idletorun? prisoner = null;
        using var host = CampaignSet.Boot(set =>
        {
            Veskaro.Game.creatures.CivilianTemplates.EscapeZone(set, new Vector3(0, 0, 100));
            var go = new GameObject("Prisoner");
            go.Transform.Position = new Vector3(0, 0, 50);
            go.AddComponent<Animator>();
            prisoner = go.AddComponent<idletorun>();
            prisoner.walkspeed = 1f;
            prisoner.speed = 4f;
        });
        // One second before the walk is due: the prisoner has not moved, yet the call to walk is
        // already scheduled.
        host.Advance(14.0);
        Assert.Equal(50f, prisoner!.Transform.Position.Z, 3);
        Assert.True(prisoner.IsInvoking(nameof(idletorun.walk)));
        host.Advance(3.0);
        // At 17 seconds the prisoner has walked for about 2 seconds at 1 unit a second, from 50 to
        // about 52.
        Assert.InRange(prisoner.Transform.Position.Z, 51f, 53f);
        Assert.True(prisoner.GetComponent<Animator>()!.GetBool("Iswalk"));
        // A single log line shows that the walk started once, although calls to it are scheduled
        // over a long wait.
        Assert.Equal(1, host.Log.Messages.Count(m => m.Contains("starts walking", StringComparison.Ordinal)));

        CampaignSet.FirstShot();
        var at = prisoner.Transform.Position.Z;
        host.Advance(1.0);
        // One second at the running speed of 4, with 0.2 allowed for the frames in which the
        // change takes effect.
        Assert.InRange(prisoner.Transform.Position.Z - at, 3.8f, 4.2f);
        Assert.True(prisoner.GetComponent<Animator>()!.GetBool("IsRun"));
        Assert.False(prisoner.GetComponent<Animator>()!.GetBool("Iswalk"));
    }

    [Fact]
    public void A_probe_that_meets_an_obstacle_raises_the_hurdle_flag_for_five_seconds_with_one_reset_pending_and_one_log_line()
    {
        AnimController? probe = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Runner");
            go.Transform.Position = new Vector3(0, 1, 0);
            probe = go.AddComponent<AnimController>();
            probe.animator = go.AddComponent<Animator>();
            var hurdle = new GameObject("Hurdle");
            hurdle.Transform.Position = new Vector3(0, 1, 3);
            hurdle.AddComponent<BoxCollider>();
        });
        host.Step(30);
        Assert.True(probe!.animator!.GetBool("hardleDetect"));
        // The hurdle is in reach for thirty steps, yet its name may be logged only once, so
        // repeated hits must not repeat the message.
        Assert.Equal(1, host.Log.Messages.Count(m => m == "Hurdle"));
        // With the hurdle gone nothing can raise the flag again. It must outlast the obstacle by
        // 4.5 seconds and be down at 5.5, on either side of the five second hold.
        EngineObject.Destroy(GameObject.Find("Hurdle"));
        host.Advance(4.5);
        Assert.True(probe.animator.GetBool("hardleDetect"));
        host.Advance(1.0);
        Assert.False(probe.animator.GetBool("hardleDetect"));
    }
}
