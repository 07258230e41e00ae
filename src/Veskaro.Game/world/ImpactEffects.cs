using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>What a bullet leaves on solid things (the sea's splash and blood are the creatures' own effects).</summary>
public static class ImpactEffects
{
    public static readonly Color DustColor = new(0.62f, 0.52f, 0.4f, 0.8f);

    public static GameObject Dust() => Puff("Dust", DustColor, new Vector3(0, 0.4f, 0), 0.25f, 2.4f, 0.9f, rising: false);

    private static GameObject Puff(string name, Color color, Vector3 drift, float size, float growth, float life, bool rising)
    {
        var template = GameObject.CreateTemplate(name);
        var shape = new MeshBuilder().Paint(color);
        // A cluster of blobs reads as spray or a cloud rather than a ball.
        var offsets = new[] { Vector3.Zero, new(0.5f, 0.3f, 0.1f), new(-0.45f, 0.2f, -0.2f), new(0.1f, 0.55f, -0.35f), new(-0.1f, -0.2f, 0.4f) };
        foreach (var o in offsets)
            shape.Place(o * size * 1.4f + (rising ? new Vector3(0, size, 0) : Vector3.Zero)).Sphere(size * (0.55f + 0.1f * o.Length()), 10, 7);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.ToMesh(name);
        renderer.Material = new Material(name) { Color = color, Lit = false, Transparent = true };
        var puff = template.AddComponent<ImpactPuff>();
        puff.Drift = drift;
        puff.Growth = growth;
        puff.Life = life;
        return template;
    }
}
