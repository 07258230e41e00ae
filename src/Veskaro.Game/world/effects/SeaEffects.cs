using System.Numerics;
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
    private static Material? _water, _blood2;

    private static Material WaterMaterial => _water ??= new Material("Spray") { Transparent = true, Lit = false };
    private static Material BloodMaterial => _blood2 ??= new Material("Blood") { Transparent = true, Lit = false };

    /// <summary>A round in the water: a short white fountain and a ring of foam.</summary>
    public static GameObject Splash => _splash ??= Burst("Splash", WaterMaterial, b =>
    {
        b.burst = 26; b.capacity = 26;
        b.minSpeed = 2.5f; b.maxSpeed = 6f; b.spread = 22f;
        b.life = 0.9f; b.size = 0.09f;
        b.color = CreaturePalette.Spray;
    });

    /// <summary>Where a shark is hit: a dark red cloud that spreads in the water and fades.</summary>
    public static GameObject Blood => _blood ??= Burst("Blood", BloodMaterial, b =>
    {
        b.burst = 18; b.capacity = 18;
        b.minSpeed = 0.3f; b.maxSpeed = 1.6f; b.spread = 80f;
        b.gravity = -0.2f; b.drag = 1.5f;
        b.life = 4.5f; b.size = 0.18f; b.grow = 0.35f;
        b.keepUnderSurface = true;
        b.color = CreaturePalette.Blood;
    });

    /// <summary>A body breaking the surface: a tall sheet of spray.</summary>
    public static GameObject LeapSpray => _spray ??= Burst("LeapSpray", WaterMaterial, b =>
    {
        b.burst = 70; b.capacity = 70;
        b.minSpeed = 3f; b.maxSpeed = 9f; b.spread = 55f;
        b.life = 1.6f; b.size = 0.16f;
        b.color = CreaturePalette.Spray;
    });

    /// <summary>A dead body's last blood, a wide slow stain around it.</summary>
    public static GameObject BloodPool => _bloodPool ??= Burst("BloodPool", BloodMaterial, b =>
    {
        b.burst = 30; b.capacity = 30;
        b.minSpeed = 0.5f; b.maxSpeed = 2.2f; b.spread = 85f;
        b.gravity = -0.1f; b.drag = 1f;
        b.life = 7f; b.size = 0.25f; b.grow = 0.45f;
        b.keepUnderSurface = true;
        b.color = CreaturePalette.Blood;
    });

    /// <summary>A continuous emitter under a moving object: foam at a fin (restOnSurface) or a wound's trail.</summary>
    public static WaterBurst AddTrail(GameObject holder, bool blood)
    {
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Material = blood ? BloodMaterial : WaterMaterial;
        var trail = holder.AddComponent<WaterBurst>();
        trail.burst = 0;
        trail.destroyWhenDone = false;
        if (blood)
        {
            trail.capacity = 24; trail.rate = 5f;
            trail.minSpeed = 0.1f; trail.maxSpeed = 0.5f; trail.spread = 80f;
            trail.gravity = -0.1f; trail.drag = 1f;
            trail.life = 4f; trail.size = 0.12f; trail.grow = 0.3f;
            trail.keepUnderSurface = true;
            trail.color = CreaturePalette.Blood;
        }
        else
        {
            trail.capacity = 28; trail.rate = 14f;
            trail.minSpeed = 0.2f; trail.maxSpeed = 0.9f; trail.spread = 70f;
            trail.gravity = 2f; trail.drag = 2f;
            trail.life = 1.8f; trail.size = 0.1f; trail.grow = 0.35f;
            trail.restOnSurface = true;
            trail.color = CreaturePalette.Foam;
        }
        return trail;
    }

    /// <summary>Copies an effect at a point, facing up.</summary>
    public static GameObject Play(GameObject effect, Vector3 position) =>
        EngineObject.Instantiate(effect, position, Quaternion.Identity);

    private static GameObject Burst(string name, Material material, Action<WaterBurst> set)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<MeshRenderer>().Material = material;
        set(template.AddComponent<WaterBurst>());
        return template;
    }

    [ResetsPerRun]
    internal static void Reset()
    {
        _splash = _blood = _spray = _bloodPool = null;
        _water = _blood2 = null;
    }
}
