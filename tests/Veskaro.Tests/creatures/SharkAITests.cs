/*
 * Runs SharkAI inside a booted engine host and checks how it searches, chases, bites, leaps,
 * flinches and wanders. Tests place sharks and targets in the callback handed to SharkScene.Boot,
 * which has run by the time Boot returns, so the captured locals are set before the first
 * assertion. They then move game time on with Step, Advance or RunUntil and read the shark's
 * fields, the targets' hp, the alarm flag or the audio log. Expected times carry slack counted in
 * sixtieths of a second, because a change can only be seen at a frame.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.creatures.models;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the other engine
/// tests. They need that, since Time.GameTime and SharkScene.AlarmRaised are static.
/// </summary>
[Collection("Engine")]
public sealed class SharkAITests
{
    [Fact]
    public void ANonAttackerNeverSearchesAlarmsOrBitesAndAShotOnlyFlinchesIt()
    {
        // Both targets stand inside the default detect range of 20, at 5 and 6 units, so the lack
        // of interest comes from attacker being false and not from distance.
        SharkAI shark = null!;
        DamageManager player = null!, civilian = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(5, 0, 0));
            civilian = SharkScene.Target("civilian", new Vector3(-6, 0, 0));
            shark = SharkScene.Shark(Vector3.Zero, s => { s.attacker = false; s.jumpAttack = true; });
        });
        host.Advance(3);
        Assert.True(shark.isIdle);
        Assert.Null(shark.player);

        SharkScene.Shoot(shark);
        Assert.True(shark.flinching);
        // A movementX of 3 marks the flinch, where a chase shows 2. The range must stay at 20
        // here, because the widening after a shot belongs to attackers.
        Assert.Equal(3f, shark.movementX);
        Assert.Equal(20f, shark.detectRange);
        host.Advance(3);

        Assert.Null(shark.player);
        Assert.False(SharkScene.AlarmRaised);
        Assert.False(shark.jumpInProcess);
        Assert.Equal(100, player.hp);
        Assert.Equal(100, civilian.hp);
        Assert.False(shark.flinching);
    }

    [Fact]
    public void AnAttackerWithoutATargetWaitsStillAndFirstSearchesAtOneSecond()
    {
        // The target is 15 units away, inside the range of 20, from the start. Distance therefore
        // cannot explain the wait, and the first search must come at one second.
        SharkAI shark = null!;
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 15));
            shark = SharkScene.Shark(new Vector3(0, 0, 0));
        });
        host.RunUntil(() => Time.GameTime > 0.9f, 2);
        Assert.Null(shark.player);
        Assert.False(shark.isIdle);
        Assert.Equal(Vector3.Zero, shark.Transform.Position);

        host.RunUntil(() => shark.player is not null, 2);
        Assert.InRange(Time.GameTime, 1f, 1f + 1.5f / 60f);
        Assert.Same(player.GameObject, shark.player);
        Assert.True(shark.isRun);
        // A search also books the following one: next holds the time of the search plus one
        // second.
        Assert.Equal(Time.GameTime + 1f, shark.next, 3);
    }

    [Fact]
    public void SearchesRepeatOnceASecondWhileNothingQualifies()
    {
        // Neither object qualifies: the player at 60 is beyond the range of 20, and the prisoner
        // at 8 is near enough but is not something the shark hunts.
        SharkAI shark = null!;
        using var host = SharkScene.Boot(() =>
        {
            SharkScene.Target("Player", new Vector3(0, 0, 60));
            var prisoner = SharkScene.Target("prisoner", new Vector3(0, 0, 8));
            shark = SharkScene.Shark(Vector3.Zero);
        });
        // Each search moves shark.next, so a changed value is taken as the sign that one ran. The
        // predicate does the recording as a side effect while RunUntil polls it, and it ends the
        // run after three entries. Gaps are compared to one decimal, so a frame of lag, such as
        // 1.017 s, still passes.
        var searchTimes = new List<float>();
        float last = shark.next;
        host.RunUntil(() =>
        {
            if (shark.next != last) { searchTimes.Add(Time.GameTime); last = shark.next; }
            return searchTimes.Count == 3;
        }, 5);
        Assert.Null(shark.player);
        Assert.Equal(1f, searchTimes[1] - searchTimes[0], 1);
        Assert.Equal(1f, searchTimes[2] - searchTimes[1], 1);
    }

    [Fact]
    public void AShotTargetlessAttackerReachesAThousandUnitsFurtherForGood()
    {
        // At 500 units the player is out of reach for the default 20 but well inside 20 + 1000 =
        // 1020. The shot comes at half a second, before the first timed search, so a target found
        // then can only be due to the shot.
        SharkAI shark = null!;
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 500));
            shark = SharkScene.Shark(Vector3.Zero);
        });
        host.Advance(0.5);
        Assert.Null(shark.player);

        SharkScene.Shoot(shark);
        Assert.Equal(1020f, shark.detectRange);
        Assert.Same(player.GameObject, shark.player); // found in the same call, not a second later

        host.Advance(1.5);
        SharkScene.Shoot(shark); // a shot with a target does not widen the search again
        Assert.Equal(1020f, shark.detectRange);
    }

    [Fact]
    public void IgnoringThePlayerItHuntsOnlyCiviliansWithoutAlarmOrLeap()
    {
        // Player and civilian are equally far away on opposite sides, so the choice between them
        // rests on ignorePlayer and not on which is nearer.
        SharkAI shark = null!;
        DamageManager player = null!, civilian = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 15));
            civilian = SharkScene.Target("civilian", new Vector3(0, 0, -15));
            shark = SharkScene.Shark(Vector3.Zero, s => { s.ignorePlayer = true; s.jumpAttack = true; });
        });
        host.RunUntil(() => shark.player is not null, 2);
        Assert.Same(civilian.GameObject, shark.player);
        host.Advance(0.5); // chasing inside the band where an alarm and a leap would start
        Assert.InRange(shark.dist, 10.5f, 20f);
        Assert.Equal(2f, shark.movementX);
        Assert.False(SharkScene.AlarmRaised);
        Assert.False(shark.jumpInProcess);
        Assert.Equal(100, player.hp);
    }

    /// <summary>Distances at the edges of the bite, alarm, leap and chase bands (attack distance 10, detect range 100).</summary>
    [Theory]
    [InlineData(9.99f, true, false, false, false)]
    [InlineData(10f, false, false, false, true)]
    [InlineData(10.01f, false, true, true, true)]
    [InlineData(19.99f, false, true, true, true)]
    [InlineData(20f, false, true, false, true)]
    [InlineData(34.99f, false, true, false, true)]
    [InlineData(35f, false, false, false, true)]
    [InlineData(99.9f, false, false, false, true)]
    [InlineData(100f, false, false, false, false)]
    public void TheBandsAroundTheTarget(float distance, bool bites, bool alarms, bool leaps, bool chases)
    {
        // With runSpeed 0 the shark stays at the given distance, and SetTarget skips the
        // one-second wait, so a single step is enough to show the band. Bites need less than 10
        // and chases 10 or more but less than 100. Alarms lie strictly between 10 and 35, leaps
        // strictly between 10 and 20. At exactly 10, then, the shark chases but does nothing else,
        // and at exactly 20 it still alarms but no longer leaps.
        SharkAI shark = null!;
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, distance));
            shark = SharkScene.Shark(Vector3.Zero, s =>
            {
                s.detectRange = 100f;
                s.jumpAttack = true;
                s.runSpeed = 0f;
                s.SetTarget(player.GameObject);
            });
        });
        host.Step();
        Assert.Equal(distance, shark.dist, 3);
        Assert.Equal(bites, player.hp < 100);
        Assert.Equal(bites, shark.isAttacking);
        // A bite also turns the body kinematic, while in the other bands it stays under physics.
        Assert.Equal(bites, shark.rb!.IsKinematic);
        Assert.Equal(alarms, SharkScene.AlarmRaised);
        Assert.Equal(leaps, shark.jumpInProcess);
        Assert.Equal(chases, shark.movementX == 2f);
    }

    [Fact]
    public void BitesRepeatEveryAttackDelayWithTheBiteSound()
    {
        // The first bite lands on the first step and takes 100 to 86. The second must still be
        // missing just after 1.95 s and have landed a tenth of a second later, taking 86 to 72,
        // which puts the delay at about two seconds.
        SharkAI shark = null!;
        DamageManager player = null!;
        var sound = new AudioClip("bite", new float[10]);
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 5));
            shark = SharkScene.Shark(Vector3.Zero, s =>
            {
                s.attackSound = sound;
                s.attackDamage = 14;
                s.SetTarget(player.GameObject);
            });
        });
        host.Step();
        Assert.Equal(86, player.hp);
        Assert.Equal(Vector3.Zero, shark.rb!.Velocity);
        host.RunUntil(() => Time.GameTime > 1.95f, 3);
        Assert.Equal(86, player.hp);
        host.Advance(0.1);
        Assert.Equal(72, player.hp);
        var played = ((SilentAudioOutput)host.Audio).Played;
        // The log is filtered by clip name and full volume, so other sounds in the scene cannot
        // upset the count of one per bite.
        Assert.Equal(2, played.Count(p => p.Clip == "bite" && p.Volume == 1f));
    }

    [Fact]
    public void AFlinchHoldsOffBitesForASecond()
    {
        // Bites come about two seconds apart, so the second would be due near 2.0 s. The shot just
        // after 1.5 s stuns the shark until just after 2.5 s, so 90 must hold at 2.4 s and drop to
        // 80 by 2.6 s.
        SharkAI shark = null!;
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 5));
            shark = SharkScene.Shark(Vector3.Zero, s => s.SetTarget(player.GameObject));
        });
        host.Step();
        Assert.Equal(90, player.hp);
        host.RunUntil(() => Time.GameTime > 1.5f, 3);
        SharkScene.Shoot(shark);
        host.RunUntil(() => Time.GameTime > 2.4f, 3); // the bite is ready again, but the shark is stunned
        Assert.Equal(90, player.hp);
        host.RunUntil(() => Time.GameTime > 2.6f, 3);
        Assert.Equal(80, player.hp);
    }

    [Fact]
    public void ALeapIsOverFourPointSevenSecondsAfterItBeganWhateverHappens()
    {
        // All times are measured from the frame in which allowJump turns false, which is taken as
        // the start of the leap. The shot at 0.3 s and the loss of the target at 0.6 s are there
        // to show that neither stops or shortens it.
        SharkAI shark = null!;
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 15));
            shark = SharkScene.Shark(Vector3.Zero, s => { s.jumpAttack = true; s.runSpeed = 3f; s.SetTarget(player.GameObject); });
        });
        host.RunUntil(() => !shark.allowJump, 1);
        float start = Time.GameTime;
        // The leap doubles the speed set in the scene, from 3 to 6.
        Assert.Equal(6f, shark.runSpeed);
        Assert.Equal(-30f, shark.x);

        host.RunUntil(() => Time.GameTime > start + 0.3f, 1);
        SharkScene.Shoot(shark); // pushed, not stopped
        Assert.True(shark.jumpInProcess);
        host.RunUntil(() => Time.GameTime > start + 0.6f, 1);
        Assert.Equal(10f, shark.x);
        EngineObject.Destroy(player.GameObject); // the target is gone; the leap goes on
        host.RunUntil(() => Time.GameTime > start + 0.8f, 1);
        Assert.Equal(30f, shark.x);

        // The shark must live until 4.65 s and be destroyed at 4.7 s. The lower bound gives way by
        // a thousandth for float rounding, the upper by three frames.
        host.RunUntil(() => Time.GameTime > start + 4.65f, 5);
        Assert.True(EngineObject.IsAlive(shark.GameObject));
        host.RunUntil(() => !EngineObject.IsAlive(shark.GameObject), 1);
        Assert.InRange(Time.GameTime, start + 4.7f - 1e-3f, start + 4.7f + 3f / 60f);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(10f, false)]
    public void ALeapingSharkDealsAThousandEveryFrameInsideAttackDistance(float distance, bool hurts)
    {
        // Setting jumpInProcess by hand puts the shark in mid-leap without the run-up, and
        // runSpeed 0 keeps the distance fixed. The large hp lets the target outlast five frames of
        // 1000 each, leaving 95,000. At exactly 10 units nothing is dealt, so the limit is strict.
        DamageManager player = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, distance), hp: 100_000);
            SharkScene.Shark(Vector3.Zero, s =>
            {
                s.jumpAttack = true;
                s.jumpInProcess = true;
                s.runSpeed = 0f;
                s.SetTarget(player.GameObject);
            });
        });
        host.Step(5);
        Assert.Equal(hurts ? 100_000 - 5 * 1000 : 100_000, player.hp);
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData("Player", false)]
    public void AWanderingSharkTurnsToYaw180AtAWall(string wallTag, bool turns)
    {
        // The wall stands 5 units ahead, with its near face at 4.5. The same wall tagged Player
        // must not cause a turn, so the tag decides what counts as an obstacle.
        SharkAI shark = null!;
        using var host = SharkScene.Boot(() =>
        {
            var wall = new GameObject("Wall") { Tag = wallTag };
            wall.Transform.Position = new Vector3(0, 0, 5);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 1);
            shark = SharkScene.Shark(Vector3.Zero, s => s.attacker = false);
        });
        host.Step();
        // rot is the heading the shark wants, and it changes within the first step. The transform
        // only follows over time, which is why its forward direction is checked two seconds later.
        var wanted = EulerMath.FromEuler(0, 180, 0);
        Assert.Equal(turns, EulerMath.QuaternionAngle(shark.rot, wanted) < 0.5f);
        host.Advance(2);
        Assert.Equal(turns, shark.Transform.Forward.Z < -0.9f);
        Assert.Equal(0.6f, shark.rb!.Velocity.Length(), 3); // walk speed 1 x 30 x the 0.02 s step
    }

    [Fact]
    public void AWanderingSharkPicksANewHeadingEverySixSeconds()
    {
        // Two wanderers differ only in place and in ignoreYAxis, so one run covers both the level
        // heading and the free one.
        SharkAI level = null!, free = null!;
        using var host = SharkScene.Boot(() =>
        {
            level = SharkScene.Shark(new Vector3(-50, 0, 0), s => { s.attacker = false; s.ignoreYAxis = true; });
            free = SharkScene.Shark(new Vector3(50, 0, 0), s => s.attacker = false);
        });
        host.Step();
        // allowDir is false once a heading has been taken and comes back at about six seconds, by
        // which time rot already holds the next heading.
        Assert.False(level.allowDir);
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, level.rb!.Constraints);
        // The number pins the flag values as well as the names: freezing X and Z together has to
        // come to 80.
        Assert.Equal(80, (int)level.rb.Constraints);
        var first = level.rot;
        host.RunUntil(() => level.allowDir, 7);
        Assert.InRange(Time.GameTime, 6f, 6.1f);
        Assert.NotEqual(first, level.rot);
        // Signed expresses the angle around zero, so that a slight downward pitch can be compared
        // with 0 or with the range from -45 to 45.
        var e = EulerMath.ToEuler(level.rot);
        Assert.Equal(0f, EulerMath.Signed(e.X), 1); // a level shark keeps its pitch
        var f = EulerMath.ToEuler(free.rot);
        Assert.InRange(EulerMath.Signed(f.X), -45f, 45f);
    }

    [Fact]
    public void AKilledTargetCountsAsGoneAndTheSharkLooksForAnother()
    {
        // Both targets are within the range of 20, so the civilian is there to be found once the
        // player is gone. Deactivating the player stands for its death.
        SharkAI shark = null!;
        DamageManager player = null!, civilian = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 14));
            civilian = SharkScene.Target("civilian", new Vector3(0, 0, -16));
            shark = SharkScene.Shark(Vector3.Zero, s => s.SetTarget(player.GameObject));
        });
        host.Step(10);
        player.GameObject.SetActive(false);
        // Nothing is stepped between the deactivation and this check, so HasTarget must notice the
        // loss without waiting for a frame.
        Assert.False(shark.HasTarget);
        host.RunUntil(() => shark.player == civilian.GameObject, 2);
        Assert.Same(civilian.GameObject, shark.player);
    }

    [Fact]
    public void TheChaseDrivesTheBodyAtRunSpeedAndSideStepsObstacles()
    {
        // The rock lies on the straight line to the player. The detect range is raised to 100
        // because the player, at 40, would be beyond the default of 20.
        SharkAI shark = null!;
        using var host = SharkScene.Boot(() =>
        {
            var player = SharkScene.Target("Player", new Vector3(0, 0, 40));
            var rock = new GameObject("Rock");
            rock.Transform.Position = new Vector3(0, 0, 6);
            rock.AddComponent<SphereCollider>().Radius = 1f;
            shark = SharkScene.Shark(Vector3.Zero, s => { s.detectRange = 100; s.runSpeed = 2f; s.SetTarget(player.GameObject); });
        });
        host.Step(3);
        Assert.True(shark.moveAside);
        host.Advance(1);
        Assert.True(shark.Transform.Position.X > 0.05f); // pushed along +X around the rock
        // The result of RunUntil is asserted here, so a shark that never gets clear of the rock
        // fails at this point and not on the speed check below.
        Assert.True(host.RunUntil(() => !shark.moveAside, 10));
        host.Step();
        Assert.Equal(1.2f, shark.rb!.Velocity.Length(), 2); // run speed 2 x 30 x the 0.02 s step
    }

    [Fact]
    public void TheModelsAnimatorShowsTheMovementAndTheBite()
    {
        // At 12 units with runSpeed 0 the shark is in the chase band without coming closer, which
        // gives the swimming state. The animator is added to the model after the shark is made,
        // and the shark has to have picked it up by the end of the first step.
        SharkAI shark = null!;
        DamageManager player = null!;
        Animator animator = null!;
        using var host = SharkScene.Boot(() =>
        {
            player = SharkScene.Target("Player", new Vector3(0, 0, 12));
            shark = SharkScene.Shark(Vector3.Zero, s => { s.runSpeed = 0f; s.SetTarget(player.GameObject); });
            animator = shark.mainModel!.AddComponent<Animator>();
            animator.Controller = SwimStates.Controller;
        });
        host.Step();
        Assert.Same(animator, shark.animator);
        Assert.Equal(2f, animator.GetFloat("movementX"));
        Assert.Equal(SwimStates.Swim, animator.CurrentStateName);

        player.Transform.Position = new Vector3(0, 0, 5); // within reach: a bite
        host.Step();
        Assert.Equal("Attack", animator.CurrentStateName);
        // 0.6 s is long enough for the bite to play out and far short of the next bite, so a
        // return to swimming is not hidden by a second attack.
        host.Advance(0.6);
        Assert.Equal(SwimStates.Swim, animator.CurrentStateName); // the bite plays once

        SharkScene.Shoot(shark);
        // No step follows the shot, so the flinch value must reach the animator within the same
        // call.
        Assert.Equal(3f, animator.GetFloat("movementX"));
    }
}
