/*
 * Checks the smaller things that move or expire in the sea scenes: mines, a spinner, timers, a
 * particle keeper, a leaping creature, a boat and a fish. CampaignSet.Boot runs a callback that
 * places the objects, then the test advances the host's clock and compares positions, tags, flags
 * or lifetimes with values worked out from speed and time. Game-over state, kill events and time
 * scale are static, so a test sets or resets what it depends on after booting.
 */
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests.creatures;

[Collection("Engine")]
public sealed class MoverTests
{
    /// <summary>
    /// Gravity is off so a body keeps its height and given velocity. The body and its sphere
    /// collider together let it touch a mine.
    /// </summary>
    private static GameObject Mover(string name, string tag, Vector3 at, float radius = 0.5f)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go;
    }

    [Fact]
    public void A_mine_touched_by_anything_not_tagged_enemy_only_logs_the_tag()
    {
        GameObject? mine = null, boat = null;
        using var host = CampaignSet.Boot(set =>
        {
            mine = MineTemplates.Place(set, new Vector3(0, 0, 20));
            boat = Mover("Boat", Tags.Boatman, new Vector3(0, 0, 15));
            // At 5 units a second the boat covers the 5 units to the mine in one second, so two
            // seconds are ample for the touch.
            boat.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 5);
        });
        host.Advance(2.0);
        Assert.True(EngineObject.IsAlive(mine));
        Assert.True(EngineObject.IsAlive(boat));
        Assert.False(Global.isGameOver);
        Assert.Contains(Tags.Boatman, host.Log.Messages);
    }

    [Fact]
    public void A_mine_that_an_enemy_touches_kills_it_through_its_damage_receiver_so_the_kill_is_counted()
    {
        GameObject? mine = null, frogman = null;
        int killed = 0;
        using var host = CampaignSet.Boot(set =>
        {
            mine = MineTemplates.Place(set, new Vector3(0, 0, 20));
            frogman = Mover("Frogman", Tags.Enemy, new Vector3(0, 0, 15));
            frogman.AddComponent<DamageManager>().hp = 100;
            frogman.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 5);
        });
        // The count is cleared after booting so that a 1 can come only from this kill.
        CampaignSet.Play.EnemyCount = 0;
        // The listener is added after booting, when the event manager's instance exists. It proves
        // that the kill is announced as well as counted.
        EventManager.instance!.EnemyKilled.AddListener(() => killed++);
        host.Advance(2.0);
        Assert.False(EngineObject.IsAlive(mine));
        Assert.True(Global.isGameOver);
        Assert.Equal(1, CampaignSet.Play.EnemyCount);
        Assert.Equal(1, killed);
        Assert.False(EngineObject.IsAlive(frogman));
        Assert.Empty(EngineObject.FindObjectsOfType<MineController>());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Rotate_turns_by_its_speed_every_frame_so_it_spins_faster_at_higher_frame_rates(int framesPerSecond)
    {
        rotate? spinner = null;
        using var host = CampaignSet.Boot(_ =>
        {
            spinner = new GameObject("Wheel").AddComponent<rotate>();
            spinner.speed = 1f;
        });
        // The wheel needs this second before StartRotate is set; measuring earlier would include
        // frames without turning.
        host.Advance(1.0);
        Assert.True(spinner!.StartRotate);
        var start = spinner.Transform.Rotation;
        // The case picks the number of frames, 30 giving 3 and 60 giving 6. At speed 1 the wheel
        // turns one degree a frame, so the expected angle equals the frame count.
        int frames = framesPerSecond / 10;
        host.Step(frames);
        Assert.Equal(frames, EulerMath.QuaternionAngle(start, spinner.Transform.Rotation), 1);
    }

    [Fact]
    public void A_disabling_timer_re_arms_each_time_its_object_is_switched_on_while_a_destroy_timer_acts_once()
    {
        DisableObjectC? off = null;
        using var host = CampaignSet.Boot(_ =>
        {
            off = new GameObject("Flash").AddComponent<DisableObjectC>();
            off.duration = 1f;
        });
        host.Advance(1.2);
        Assert.False(off!.GameObject.ActiveSelf);
        off.GameObject.SetActive(true);
        // The timer counts from the moment of switching on: 0.6 s is short of its 1 s, and the
        // next 0.6 s makes 1.2 s and passes it.
        host.Advance(0.6);
        Assert.True(off.GameObject.ActiveSelf);
        host.Advance(0.6);
        Assert.False(off.GameObject.ActiveSelf);

        // This object is made after booting, so its timer starts in a running game and 0.7 s
        // covers its 0.5 s.
        var gone = new GameObject("Smoke").AddComponent<DestroyObject>();
        gone.duration = 0.5f;
        host.Advance(0.7);
        Assert.False(EngineObject.IsAlive(gone.GameObject));
    }

    [Fact]
    public void A_particle_keeper_does_nothing_at_time_scale_one_and_moves_particles_in_slow_time()
    {
        ParticleSystem? particles = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = new GameObject("Bubbles");
            particles = go.AddComponent<ParticleSystem>();
            go.AddComponent<parr>().particle = particles;
        });
        host.Step(10);
        float atFullSpeed = particles!.Time;
        // With game time stopped, only the keeper can move the particles on, by about half a
        // second over 30 frames.
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.True(particles.Time > atFullSpeed + 0.4f);
        Time.TimeScale = 1f;
        float before = particles.Time;
        host.Step(6);
        // Six frames are about 0.1 s. If the keeper also advanced them at normal speed, the gain
        // would be about twice that.
        Assert.InRange(particles.Time - before, 0.09f, 0.11f);
    }

    [Fact]
    public void A_leaping_creature_rises_nose_up_at_six_times_its_speed_dives_and_cruises_level_at_its_old_speed()
    {
        AI? dolphin = null;
        using var host = CampaignSet.Boot(_ =>
        {
            var go = Mover("Dolphin", "Untagged", new Vector3(0, -4, 40));
            dolphin = go.AddComponent<AI>();
            dolphin.jumping = true;
            dolphin.allowJump = true;
        });
        host.Advance(0.5);
        // Six times the cruising speed of 5 is 30, and a pitch of -45 is nose up.
        Assert.Equal(30f, dolphin!.speed);
        Assert.Equal(-45f, dolphin.x);
        Assert.True(dolphin.Transform.Position.Y > -4f, $"height {dolphin.Transform.Position.Y}, facing {dolphin.Transform.Forward}");
        // The dive is over when the pitch is level and the speed is back to 5. The leap's
        // permission must be used up by then.
        Assert.True(host.RunUntil(() => !dolphin.decrease && dolphin.x == 0f && dolphin.speed == 5f, 20));
        Assert.False(dolphin.allowJump);
    }

    [Fact]
    public void The_bullet_part_loses_its_tag_a_second_and_a_half_after_the_start()
    {
        GameObject? part = null;
        using var host = CampaignSet.Boot(_ =>
        {
            part = new GameObject("Shell") { Tag = Tags.BulletPart };
            new GameObject("Follow").AddComponent<bulletfollowleft>();
        });
        // The two advances straddle the 1.5 s mark: 1.4 s is before it and 1.6 s after.
        host.Advance(1.4);
        Assert.Equal(Tags.BulletPart, part!.Tag);
        host.Advance(0.2);
        Assert.Equal(bulletfollowleft.Untagged, part.Tag);
    }

    [Fact]
    public void A_boat_cruises_backward_along_its_own_axis_and_a_fish_forward()
    {
        GameObject? boat = null, fish = null;
        using var host = CampaignSet.Boot(_ =>
        {
            boat = Mover("Boat", "Untagged", new Vector3(0, 0, 50));
            boat.AddComponent<BoatAI>();
            fish = Mover("Fish", "Untagged", new Vector3(10, -2, 50));
            fish.AddComponent<LoadingFish>();
        });
        // Two seconds at 0.8 units a second make 1.6 units, so the boat should go from 50 to about
        // 48.4 and the fish to about 51.6.
        host.Advance(2.0);
        // Speed 4 is 4 x 10 x the step's 0.02 s: 0.8 units a step's worth per second.
        Assert.InRange(boat!.Transform.Position.Z, 48.2f, 48.6f);
        Assert.InRange(fish!.Transform.Position.Z, 51.4f, 51.8f);
    }
}
