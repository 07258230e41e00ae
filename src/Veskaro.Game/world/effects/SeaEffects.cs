using System.Numerics;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.effects;

/// <summary>
/// The templates of the sea's effects: a splash where a round strikes the water, blood clouding the
/// water where a shark is hit, spray thrown by a leaping body, foam cut by a fin, and a wound's trail.
/// </summary>
public static class SeaEffects
{
    private static GameObject? _splash, _blood, _spray, _bloodPool;

    /// <summary>A round in the water: droplets thrown up and falling back, and a ring of foam spreading on the surface.</summary>
    public static GameObject Splash => _splash ??= SplashWithRing();

    private static GameObject SplashWithRing()
    {
        var splash = Burst("Splash", b =>
        {
            b.burst = 40; b.capacity = 40;
            b.minSpeed = 2.5f; b.maxSpeed = 6.5f; b.spread = 22f;
            b.life = 1.3f; b.size = 0.12f;
            b.color = CreaturePalette.Spray;
        });
        // Thrown flat along the surface and held on it, the foam drops open out into a ring.
        var ring = new GameObject("SplashFoam", splash.Transform);
        AddSprites(ring);
        var foam = ring.AddComponent<WaterBurst>();
        foam.burst = 28; foam.capacity = 28;
        foam.minSpeed = 3.2f; foam.maxSpeed = 3.6f; foam.ring = true;
        foam.drag = 1f;
        foam.life = 1.2f; foam.size = 0.22f; foam.grow = 0.35f;
        foam.restOnSurface = true;
        foam.color = CreaturePalette.Foam;
        return splash;
    }

    /// <summary>Where a shark is hit: a dark red cloud that spreads in the water and fades.</summary>
    public static GameObject Blood => _blood ??= Burst("Blood", b =>
    {
        b.burst = 22; b.capacity = 22;
        b.minSpeed = 0.3f; b.maxSpeed = 1.6f; b.spread = 80f;
        b.gravity = -0.2f; b.drag = 1.5f;
        b.life = 4.5f; b.size = 0.45f; b.grow = 0.7f;
        b.keepUnderSurface = true;
        b.color = CreaturePalette.Blood;
    });

    /// <summary>A body breaking the surface: a tall sheet of spray.</summary>
    public static GameObject LeapSpray => _spray ??= Burst("LeapSpray", b =>
    {
        b.burst = 70; b.capacity = 70;
        b.minSpeed = 3f; b.maxSpeed = 9f; b.spread = 55f;
        b.life = 1.6f; b.size = 0.16f;
        b.color = CreaturePalette.Spray;
    });

    /// <summary>A dead body's last blood, a wide slow stain around it.</summary>
    public static GameObject BloodPool => _bloodPool ??= Burst("BloodPool", b =>
    {
        b.burst = 30; b.capacity = 30;
        b.minSpeed = 0.5f; b.maxSpeed = 2.2f; b.spread = 85f;
        b.gravity = -0.1f; b.drag = 1f;
        b.life = 7f; b.size = 0.6f; b.grow = 0.8f;
        b.keepUnderSurface = true;
        b.color = CreaturePalette.Blood;
    });

    /// <summary>A continuous emitter under a moving object: foam at a fin (restOnSurface) or a wound's trail.</summary>
    public static WaterBurst AddTrail(GameObject holder, bool blood)
    {
        AddSprites(holder);
        var trail = holder.AddComponent<WaterBurst>();
        trail.burst = 0;
        trail.destroyWhenDone = false;
        if (blood)
        {
            trail.capacity = 24; trail.rate = 5f;
            trail.minSpeed = 0.1f; trail.maxSpeed = 0.5f; trail.spread = 80f;
            trail.gravity = -0.1f; trail.drag = 1f;
            trail.life = 4f; trail.size = 0.3f; trail.grow = 0.5f;
            trail.keepUnderSurface = true;
            trail.color = CreaturePalette.Blood;
        }
        else
        {
            trail.capacity = 28; trail.rate = 14f;
            trail.minSpeed = 0.2f; trail.maxSpeed = 0.9f; trail.spread = 70f;
            trail.gravity = 2f; trail.drag = 2f;
            trail.life = 1.8f; trail.size = 0.2f; trail.grow = 0.4f;
            trail.restOnSurface = true;
            trail.color = CreaturePalette.Foam;
        }
        return trail;
    }

    // Bursts lent out by Throw and back when done, by template: bodies break the surface every few
    // frames in a crowd, and a fresh copy each time is a lot of garbage.
    private static readonly Dictionary<GameObject, Stack<WaterBurst>> Pools = new();

    /// <summary>
    /// Plays a one-shot burst (a template with its burst on the root) at a point, facing up, from a
    /// pool: nobody may keep or destroy what this plays; it goes back to the pool when its drops are gone.
    /// </summary>
    public static void Throw(GameObject effect, Vector3 position)
    {
        if (!Pools.TryGetValue(effect, out var pool)) Pools[effect] = pool = new Stack<WaterBurst>();
        while (pool.Count > 0)
        {
            var burst = pool.Pop();
            if (burst.IsDestroyed) continue;
            burst.Transform.SetPositionAndRotation(position, Quaternion.Identity);
            burst.GameObject.SetActive(true);
            burst.Launch();
            return;
        }
        var copy = Play(effect, position);
        if (copy.GetComponent<WaterBurst>() is { } first) first.PoolTemplate = effect;
    }

    internal static void Return(WaterBurst burst)
    {
        burst.GameObject.SetActive(false);
        if (burst.PoolTemplate is { } template && Pools.TryGetValue(template, out var pool)) pool.Push(burst);
    }

    /// <summary>Copies an effect at a point, facing up.</summary>
    public static GameObject Play(GameObject effect, Vector3 position) =>
        EngineObject.Instantiate(effect, position, Quaternion.Identity);

    private static GameObject Burst(string name, Action<WaterBurst> set)
    {
        var template = GameObject.CreateTemplate(name);
        AddSprites(template);
        set(template.AddComponent<WaterBurst>());
        return template;
    }

    // The soft sprites that show a burst's drops; the burst moves them, so this system emits nothing itself.
    private static void AddSprites(GameObject holder)
    {
        var sprites = holder.AddComponent<ParticleSystem>();
        sprites.PlayOnAwake = false;
        sprites.Looping = false;
        sprites.EmissionRate = 0f;
        sprites.SimulationSpace = SimulationSpace.World;
    }

    [ResetsPerRun]
    internal static void Reset()
    {
        _splash = _blood = _spray = _bloodPool = null;
        Pools.Clear();
    }
}
