using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>A directional light (the sun): it shines along its object's forward axis.</summary>
public sealed class Light : Behaviour, IRosterMember
{
    [NotCopied] private int _slot = -1;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    int IRosterMember.RosterSlot { get => _slot; set => _slot = value; }

    public override void OnEnable() => RenderRegistry.Lights.Add(this);

    public override void OnDisable() => RenderRegistry.Lights.Remove(this);
}
