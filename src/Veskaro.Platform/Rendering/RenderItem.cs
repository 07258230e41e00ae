using System.Numerics;

namespace Veskaro.Platform.Rendering;

/// <summary>One mesh to draw this frame, at its world pose.</summary>
public struct RenderItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    /// <summary>Distance from the camera to the centre of the mesh's world box; transparent items draw farthest first.</summary>
    public float Distance;
}
