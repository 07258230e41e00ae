#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Keeps a particle system moving on real time while the game runs slow or is paused.</summary>
public class parr : Behaviour
{
    public ParticleSystem? particle;

    public override void Update()
    {
        if (particle is null || Time.TimeScale >= 1f) return;
        particle.Simulate(Time.UnscaledDeltaTime, true, false);
    }
}
