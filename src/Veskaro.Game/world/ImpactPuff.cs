using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>
/// A hit's puff (spray, dust, blood in the water): it swells and fades over its life. Each copy
/// fades its own material, so puffs side by side do not fade each other.
/// </summary>
public sealed class ImpactPuff : Behaviour
{
    public float Life = 0.9f;
    public float Growth = 2.2f;
    /// <summary>Units per second the puff drifts (spray rises, blood sinks).</summary>
    public Vector3 Drift = new(0, 0.6f, 0);

    [NotCopied] private float _age;
    [NotCopied] private Vector3 _scale;
    [NotCopied] private Material? _material;
    [NotCopied] private Color _color;

    public override void Awake()
    {
        _scale = Transform.LocalScale;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is { } shared)
        {
            _material = new Material(shared.Name)
            {
                Color = shared.Color, Lit = shared.Lit, Transparent = true, Emissive = shared.Emissive, DoubleSided = shared.DoubleSided,
            };
            _color = shared.Color;
            renderer.Material = _material;
        }
    }

    public override void Update()
    {
        _age += Time.DeltaTime;
        float t = Life <= 0f ? 1f : Math.Clamp(_age / Life, 0f, 1f);
        Transform.LocalScale = _scale * (1f + (Growth - 1f) * MathF.Sqrt(t));
        Transform.Position += Drift * Time.DeltaTime;
        if (_material is not null) _material.Color = _color.WithAlpha(_color.A * (1f - t));
    }
}
