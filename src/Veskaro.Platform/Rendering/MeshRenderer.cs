using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose, while enabled on an active object.</summary>
public sealed class MeshRenderer : Behaviour, IRosterMember
{
    [NotCopied] private int _slot = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Shown by a model view inside a screen rectangle, so the world's camera leaves it out.</summary>
    [NotCopied] internal bool InModelView;

    /// <summary>The mesh's box in world space (empty without a mesh).</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    int IRosterMember.RosterSlot { get => _slot; set => _slot = value; }

    public override void OnEnable() => RenderRegistry.Renderers.Add(this);

    public override void OnDisable()
    {
        RenderRegistry.Renderers.Remove(this);
        InModelView = false;
    }
}
