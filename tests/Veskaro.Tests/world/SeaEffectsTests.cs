/*
 * Plays effects in an empty sea scene and measures their particles after set stretches of time.
 * Sea boots the host, SeaEffects.Play returns the effect's object, and Sprites reads the particle
 * system on it or on one of its children. The tests compare an early set of particles with a later
 * one, mostly by averages, so no single particle's path matters.
 */
using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.world;

/// <summary>The sea's effects as the renderer receives them: soft sprites that spread, fly and fade.</summary>
[Collection("Engine")]
public sealed class SeaEffectsTests
{
    private static GameHost Sea() => new TestGame().Scene(() => { }, "Sea").Boot();

    private static ParticleSystem Sprites(GameObject effect) => effect.GetComponent<ParticleSystem>()!;

    [Fact]
    public void Blood_in_the_water_is_a_cloud_of_sprites_at_the_surface_that_spreads_fades_and_is_gone_at_the_end()
    {
        using var host = Sea();
        var blood = SeaEffects.Play(SeaEffects.Blood, new Vector3(0, SeaLayout.SeaLevel, 20));
        host.Advance(0.6);
        // Taken as an array so that the early state is still at hand after the host moves on.
        var early = Sprites(blood).Particles.ToArray();
        Assert.NotEmpty(early);
        Assert.All(early, p => Assert.InRange(p.Position.Y, SeaLayout.SeaLevel - 0.01f, SeaLayout.SeaLevel + 0.5f));

        host.Advance(2.5);
        var late = Sprites(blood).Particles.ToArray();
        Assert.True(late.Average(p => p.Size) > early.Average(p => p.Size) * 1.5f, "the cloud spreads");
        Assert.True(late.Average(p => p.Color.A) < early.Average(p => p.Color.A), "the cloud fades");

        host.Advance(3);
        // By now 0.6 + 2.5 + 3 = 6.1 seconds have passed, and the effect must have destroyed its
        // own object.
        Assert.False(EngineObject.IsAlive(blood));
    }

    [Fact]
    public void A_splash_throws_droplets_up_and_opens_a_ring_of_foam_on_the_surface()
    {
        using var host = Sea();
        var centre = new Vector3(0, SeaLayout.SeaLevel, 20);
        var splash = SeaEffects.Play(SeaEffects.Splash, centre);
        // The foam is a child with a particle system of its own, so it is measured apart from the
        // droplets.
        var ring = splash.Transform.Find("SplashFoam")!.GameObject;
        host.Advance(0.3);
        Assert.Contains(Sprites(splash).Particles.ToArray(), p => p.Position.Y > SeaLayout.SeaLevel + 0.3f);

        // Distance from the centre along the water only; height is left out.
        float Spread(Particle p) => new Vector2(p.Position.X - centre.X, p.Position.Z - centre.Z).Length();
        var foamEarly = Sprites(ring).Particles.ToArray();
        host.Advance(0.5);
        var foamLate = Sprites(ring).Particles.ToArray();
        Assert.All(foamLate, p => Assert.Equal(SeaLayout.SeaLevel + 0.02f, p.Position.Y, 2));
        Assert.True(foamLate.Average(Spread) > foamEarly.Average(Spread) + 0.3f, "the ring opens out");
        // A ring, not a filled patch: every drop of foam has left the middle.
        Assert.True(foamLate.Min(Spread) > foamLate.Max(Spread) * 0.5f);
    }
}
