using System.Numerics;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Everything the backend needs to draw one frame, gathered by <see cref="RenderCollector"/>. The same
/// instance is refilled every frame, so steady drawing allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    private RenderItem[] _items = new RenderItem[256];

    /// <summary>Window size in pixels.</summary>
    public int Width;
    public int Height;

    /// <summary>False when no camera is enabled: only the screen-space drawing shows, over the background colour.</summary>
    public bool HasCamera;
    public Vector3 CameraPosition;
    public Quaternion CameraRotation = Quaternion.Identity;
    /// <summary>World to camera space, left-handed (+Z ahead).</summary>
    public Matrix4x4 View = Matrix4x4.Identity;
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public CameraClearFlags ClearFlags;
    public Color BackgroundColor;

    /// <summary>False without an enabled light: surfaces get the ambient light only.</summary>
    public bool HasLight;
    /// <summary>The direction sunlight travels (unit length).</summary>
    public Vector3 LightDirection = -Vector3.UnitY;
    public Color LightColor = Color.White;
    public float LightIntensity;

    public Color SkyTopColor;
    public Color SkyHorizonColor;
    public Color AmbientLight;
    public bool Fog;
    public FogMode FogMode;
    public Color FogColor;
    public float FogDensity;
    public float FogStartDistance;
    public float FogEndDistance;
    public readonly WaterSettings Water = new();
    public bool Underwater;
    public Color UnderwaterTint;

    /// <summary>Game seconds, for animated effects (the sea moves in slow motion with the game).</summary>
    public float Time;

    public int ItemCount;

    /// <summary>The visible meshes, in the order their renderers were enabled (the backend sorts).</summary>
    public Span<RenderItem> Items => _items.AsSpan(0, ItemCount);

    /// <summary>Screen-space drawing of every overlay producer, lower orders first.</summary>
    public readonly Draw2DList Overlay = new();

    internal void ClearItems() => ItemCount = 0;

    internal ref RenderItem AddItem()
    {
        if (ItemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[ItemCount++];
    }
}
