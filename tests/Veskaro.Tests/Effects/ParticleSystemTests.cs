/*
 * Checks the particle system by counting and inspecting live particles, with no drawing involved.
 * Effect builds a system with long-lived, motionless particles and a fixed seed, and each test
 * changes just the settings it is about. Time moves in two ways: the host's Advance and Step run
 * game frames, while Simulate moves one system by a given time without them. Game time and the
 * list of active systems are static, so the tests belong to the Engine collection.
 */
using System.Numerics;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class ParticleSystemTests
{
    private static ParticleSystem Effect(Action<ParticleSystem> setUp, string name = "bubbles", Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // The object stays inactive until setUp has run, so the system first becomes active with
        // its final settings.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // A lifetime of 100 seconds outlasts the tests, so a count changes through emission or
        // clearing unless a test sets a shorter life. With no start speed, particles stay where
        // they were born.
        ps.StartLifetime = 100f;
        ps.StartSpeed = 0f;
        ps.RandomSeed = 42;
        // Runs after the defaults, so a test's own values win.
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_system_emits_at_its_rate_and_fires_its_bursts_in_every_cycle()
    {
        using var host = Boot();
        var ps = Effect(p =>
        {
            p.EmissionRate = 0f;
            p.Duration = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        // The clock stands at 0.25, 0.75 and 1.25 seconds at the three checks. The first burst
        // gives 5, the one at 0.5 adds 3, and the next cycle, starting at 1, fires the first burst
        // again for 13.
        host.Advance(0.25);
        Assert.Equal(5, ps.ParticleCount);
        host.Advance(0.5);
        Assert.Equal(8, ps.ParticleCount);
        host.Advance(0.5);
        Assert.Equal(13, ps.ParticleCount);

        var steady = Effect(p => p.EmissionRate = 20f, "stream");
        host.Advance(1.0);
        // Twenty a second for one second, with one either way for where the frame edges fall.
        Assert.InRange(steady.ParticleCount, 19, 21);
    }

    [Fact]
    public void A_one_cycle_system_stops_by_itself_once_its_last_particle_has_died()
    {
        using var host = Boot();
        var ps = Effect(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.EmissionRate = 10f;
            p.StartLifetime = 0.4f;
        });

        // At 0.4 seconds the 0.5-second cycle is still running.
        host.Advance(0.4);
        Assert.True(ps.IsEmitting);
        host.Advance(0.2);
        // At 0.6 seconds emission is over, but particles born near the end of the cycle live until
        // about 0.9. The system counts as playing until they are gone, which they are at the last
        // check, at 1.1 seconds.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 0);
        host.Advance(0.5);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Particles_fall_with_gravity_slow_with_drag_and_shrink_and_fade_over_their_life()
    {
        using var host = Boot();
        var ps = Effect(p =>
        {
            p.EmissionRate = 0f;
            p.GravityModifier = 1f;
            p.StartLifetime = 2f;
            p.StartSize = 0.5f;
            // Both start colours are the same, so the green of 0.2 checked below is known exactly.
            p.StartColor = p.StartColorAlt = new Color(1f, 0.2f, 0.1f);
            p.SizeOverLifetime = Curve.Linear(1f, 0f);
            p.ColorOverLifetime = Gradient.FadeOut(0.5f);
        });
        ps.Emit(1);

        // A restart would drop the particle just emitted, so the run goes on from where it is.
        ps.Simulate(1f, restart: false);

        var p = ps.Particles[0];
        // After one second the speed is 9.81 downwards and the exact fall is 4.905; the range on
        // the position allows for moving in steps. Half of the 2-second life has passed, so the
        // size is half of 0.5.
        Assert.Equal(-9.81f, p.Velocity.Y, 1);
        Assert.InRange(p.Position.Y, -5.2f, -4.7f);
        Assert.Equal(0.25f, p.Size, 2);
        // The fade starts at half of the life, so alpha is still 1 here. Half a second later three
        // quarters have passed, half of the fade, and alpha is 0.5 while green is unchanged.
        Assert.Equal(1f, p.Color.A, 2);
        ps.Simulate(0.5f, restart: false);
        Assert.Equal(0.5f, ps.Particles[0].Color.A, 1);
        Assert.Equal(0.2f, ps.Particles[0].Color.G, 3);

        var slowed = Effect(p => { p.EmissionRate = 0f; p.StartSpeed = 10f; p.Drag = 1f; p.Shape = ParticleShape.Box; }, "blood");
        slowed.Emit(1);
        slowed.Simulate(1f, restart: false);
        // A drag of 1 for one second leaves about 10 / e, or 3.7, of the start speed of 10.
        Assert.InRange(slowed.Particles[0].Velocity.Length(), 3f, 4f);
    }

    [Fact]
    public void Simulate_with_restart_replays_the_same_run_and_without_it_advances_while_the_game_is_paused()
    {
        using var host = Boot();
        var ps = Effect(p => { p.EmissionRate = 30f; p.StartSpeed = new FloatRange(1f, 3f); p.Shape = ParticleShape.Sphere; });
        var child = Effect(p => { p.EmissionRate = 10f; p.StartSpeed = 2f; }, "sparks", ps.Transform);

        // Without an explicit argument Simulate starts over, so the frames run before the second
        // call must not affect its result. The fixed seed then makes the positions equal, not
        // merely similar.
        ps.Simulate(1f);
        var first = ps.Particles.ToArray();
        host.Advance(0.5);
        ps.Simulate(1f);
        var second = ps.Particles.ToArray();
        Assert.Equal(first.Length, second.Length);
        Assert.Equal(first.Select(p => p.Position), second.Select(p => p.Position));
        // The child was simulated along with its parent and restarted too: one second at 10 a
        // second gives 10, not the sum of both runs.
        Assert.Equal(10, child.ParticleCount);

        // With the time scale at zero the host's own frames must not move a particle.
        Time.TimeScale = 0f;
        int before = ps.ParticleCount;
        var frozen = ps.Particles[0].Position;
        host.Step(10);
        Assert.Equal(frozen, ps.Particles[0].Position);
        for (int i = 0; i < 30; i++)
        {
            // Unscaled time still runs while the game is paused, so feeding it to Simulate moves
            // the effect on. Restarting must be off, or each call would begin again at zero.
            ps.Simulate(Time.UnscaledDeltaTime, withChildren: true, restart: false);
            host.Step();
        }
        Assert.True(ps.ParticleCount > before + 10, "it kept emitting on real time");
        Assert.NotEqual(frozen, ps.Particles[0].Position);
        Assert.True(child.ParticleCount > 10);
        Assert.True(ps.IsPlaying, "simulating does not pause a playing system");
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_object_and_local_ones_move_with_it()
    {
        using var host = Boot();
        var world = Effect(p => { p.EmissionRate = 0f; p.ShapeRadius = 0f; p.SimulationSpace = SimulationSpace.World; }, "trail");
        // Both systems have a shape radius of 0 and no start speed, so a particle sits exactly at
        // its emitter's position when it is born.
        var local = Effect(p => { p.EmissionRate = 0f; p.ShapeRadius = 0f; p.SimulationSpace = SimulationSpace.Local; }, "flash");
        world.Transform.Position = local.Transform.Position = new Vector3(5, 0, 0);
        world.Emit(1);
        local.Emit(1);

        world.Transform.Position = local.Transform.Position = new Vector3(50, 0, 0);
        host.Step();

        // Stored positions are in each system's own space, so SpaceToWorld has to be applied
        // before comparing. The world particle stays at 5, where it was emitted, and the local one
        // follows its object to 50.
        AssertNear(new Vector3(5, 0, 0), Vector3.Transform(world.Particles[0].Position, world.SpaceToWorld));
        AssertNear(new Vector3(50, 0, 0), Vector3.Transform(local.Particles[0].Position, local.SpaceToWorld));
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Box)]
    public void Particles_are_born_inside_their_shape_and_leave_the_way_it_points(ParticleShape shape)
    {
        using var host = Boot();
        var ps = Effect(p =>
        {
            p.EmissionRate = 0f;
            p.StartSpeed = 1f;
            p.Shape = shape;
            p.ShapeRadius = 2f;
            p.ShapeAngle = 30f;
            p.ShapeBoxSize = new Vector3(1, 2, 3);
        });
        // Enough random births to reach well into each shape; they are checked before any time
        // passes, so positions are those at birth.
        ps.Emit(300);

        foreach (var p in ps.Particles)
        {
            var dir = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Cone:
                    // A cone's particles start on a flat disc at Z = 0; the angle limits their
                    // direction, not their place. The small excess over 2 and 30 allows for
                    // rounding.
                    Assert.True(p.Position.Z == 0f && new Vector2(p.Position.X, p.Position.Y).Length() <= 2.001f);
                    Assert.True(EulerMath.Angle(Vector3.UnitZ, dir) <= 30.01f);
                    break;
                case ParticleShape.Box:
                    // The box is centred on the object, so a size of 1, 2, 3 reaches 0.5, 1 and
                    // 1.5 each way.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, dir);
                    break;
                // Sphere and hemisphere share the radius check; the hemisphere must also send its
                // particles towards positive Z.
                default:
                    Assert.True(p.Position.Length() <= 2.001f);
                    if (shape == ParticleShape.Hemisphere) Assert.True(dir.Z >= 0f);
                    break;
            }
        }
        // Guards the loop above, which would pass without checking anything if no particle had
        // been born.
        Assert.Equal(300, ps.ParticleCount);
    }

    /// <summary>
    /// Each name picks one case of the switch in the test below; a new way of waking needs a name
    /// here and a case there.
    /// </summary>
    public static TheoryData<string> Wakers => new() { "play", "emit", "set", "replace", "stop", "simulate" };

    /// <summary>
    /// Paused, or stopped with nothing left, a system has nothing to do each frame and sleeps; each way
    /// of giving it work again brings back its frames: particles age and die, or a stream flows again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_system_with_nothing_to_do_sleeps_and_whatever_gives_it_work_brings_back_its_frames(string waker)
    {
        using var host = Boot();
        var ps = Effect(p =>
        {
            p.EmissionRate = 20f;
            p.StartLifetime = 0.5f;
        });
        host.Advance(0.3);
        Assert.True(ps.ParticleCount > 0);
        // The "stop" case needs particles left over, about 6 after 0.3 seconds at 20 a second. The
        // other cases start from an empty, stopped system.
        if (waker == "stop") ps.Pause(); // paused with its particles in the air
        else ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        host.Step(2);
        Assert.True(ps.IsAsleep);

        int before = ps.ParticleCount;
        switch (waker)
        {
            case "play": ps.Play(); break;
            case "emit": ps.Emit(3); break;
            case "set": ps.SetParticles(new[] { new Particle { Lifetime = 0.5f, Size = 1f }, new Particle { Lifetime = 0.5f, Size = 1f } }); break;
            // The particles are filled in after ReplaceParticles has returned, so asking for room
            // for 2 has to be enough to wake the system.
            case "replace": ps.ReplaceParticles(2).Fill(new Particle { Lifetime = 0.5f, Size = 1f }); break;
            case "stop": ps.Stop(); break; // no longer paused: what is in the air lives out its life
            case "simulate": ps.Simulate(0.1f); break;
        }
        Assert.False(ps.IsAsleep);
        if (waker == "play" || waker == "simulate")
        {
            host.Advance(0.5);
            // Births at 20 a second and a life of 0.5 seconds balance at about 10 particles.
            Assert.InRange(ps.ParticleCount, 8, 12); // flowing again at 20 a second
        }
        else
        {
            // In the emit, set and replace cases nothing was alive before, so what is counted now
            // came from the call; for "stop" it is what was in the air.
            Assert.True(ps.ParticleCount > 0 && (waker == "stop" || before == 0));
            // One second is twice the particles' lifetime, so any that still exist were not being
            // aged.
            host.Advance(1.0);
            Assert.Equal(0, ps.ParticleCount); // aged and gone, not frozen in the air
            Assert.True(ps.IsAsleep);
        }
    }

    [Fact]
    public void Stop_clear_and_play_control_the_system_and_the_renderer_sees_only_enabled_systems()
    {
        using var host = Boot();
        var ps = Effect(p => p.EmissionRate = 50f);
        host.Advance(0.5);
        Assert.Contains(ps, ParticleSystem.Active);
        int alive = ps.ParticleCount;

        ps.Stop();
        host.Advance(0.5);
        // A plain Stop ends emission but leaves living particles alone, and their long life keeps
        // the count the same.
        Assert.Equal(alive, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.Advance(0.2);
        // Fifty a second for 0.2 seconds gives 10, counted from zero because Clear emptied the
        // system first.
        Assert.InRange(ps.ParticleCount, 9, 11);
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        ps.Pause();
        Assert.True(ps.IsPaused);

        // Deactivating the object has to take the system out of the static Active list, even while
        // it is paused.
        ps.GameObject.SetActive(false);
        Assert.DoesNotContain(ps, ParticleSystem.Active);
    }
}
