using System.Numerics;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// A small 3D picture drawn into a screen rectangle among the screen-space commands (a gun turning on
/// a shop card): its own camera, its own light and the meshes to draw, all in the view's own space.
/// Filled in the drawing phase by the UI's model view; one instance per view, refilled every frame.
/// </summary>
public sealed class ModelViewFrame
{
    private RenderItem[] _items = new RenderItem[16];

    /// <summary>View space to camera space, left-handed (+Z ahead).</summary>
    public Matrix4x4 View = Matrix4x4.Identity;
    public Vector3 CameraPosition;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 30f;
    public float NearClip = 0.05f;
    public float FarClip = 100f;

    /// <summary>The direction the light travels (unit length), in view space.</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));
    public Color LightColor = Color.FromBytes(0xff, 0xf1, 0xdc);
    public float LightIntensity = 1.15f;
    public Color AmbientLight = new(0.42f, 0.47f, 0.56f, 1f);

    public int ItemCount;

    public Span<RenderItem> Items => _items.AsSpan(0, ItemCount);

    internal void ClearItems() => ItemCount = 0;

    internal ref RenderItem AddItem()
    {
        if (ItemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[ItemCount++];
    }
}
