using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose, while enabled on an active object.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Mesh? _mesh;
    private Material? _material;

    /// <summary>Where this renderer sits in the enabled renderers' list, or -1.</summary>
    [NotCopied] internal int Slot = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            RenderRegistry.Renderers.Changed(this);
        }
    }

    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            RenderRegistry.Renderers.Changed(this);
        }
    }

    [NotCopied] private bool _inModelView;

    /// <summary>Shown by a model view inside a screen rectangle, so the world's camera leaves it out.</summary>
    internal bool InModelView
    {
        get => _inModelView;
        set
        {
            _inModelView = value;
            RenderRegistry.Renderers.Changed(this);
        }
    }

    /// <summary>The mesh's box in world space (empty without a mesh).</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    public override void OnEnable() => RenderRegistry.Renderers.Add(this);

    public override void OnDisable()
    {
        RenderRegistry.Renderers.Remove(this);
        InModelView = false;
    }
}
