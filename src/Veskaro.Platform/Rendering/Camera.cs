using System.Numerics;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

public enum CameraClearFlags { Skybox, SolidColor }

/// <summary>
/// A perspective view from its object along the object's forward axis. The picture is drawn from
/// the main camera: the enabled one tagged "MainCamera" with the highest depth.
/// </summary>
public sealed class Camera : Behaviour, IRosterMember
{
    public const string MainCameraTag = "MainCamera";

    [NotCopied] private int _slot = -1;

    /// <summary>The vertical field of view in degrees (the scope zooms by lowering it).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Among main cameras the highest depth wins.</summary>
    public float Depth { get; set; }

    /// <summary>Skybox draws the sky gradient behind everything; SolidColor clears to <see cref="BackgroundColor"/>.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = Color.FromBytes(0x19, 0x2a, 0x3d);

    int IRosterMember.RosterSlot { get => _slot; set => _slot = value; }

    /// <summary>The enabled camera tagged "MainCamera" with the highest depth (the first created wins a tie), or null.</summary>
    public static Camera? Main => Pick(requireTag: true);

    /// <summary>The camera the picture is drawn from: the main camera, else the enabled camera with the highest depth.</summary>
    internal static Camera? Current => Pick(requireTag: true) ?? Pick(requireTag: false);

    private static Camera? Pick(bool requireTag)
    {
        Camera? best = null;
        var cameras = RenderRegistry.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled || (requireTag && !c.GameObject.CompareTag(MainCameraTag))) continue;
            if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.GameObject.Order < best.GameObject.Order)) best = c;
        }
        return best;
    }

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Screen.Height <= 0 ? 1f : Screen.Width / (float)Screen.Height;

    /// <summary>World to this camera's space (left-handed: +X right, +Y up, +Z ahead), ignoring scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>
    /// Where a world point shows on screen: X and Y in window pixels from the top-left corner, Z the
    /// distance ahead of the camera (0 or less: behind it, and X, Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        if (p.Z <= 1e-6f) return new Vector3(0, 0, p.Z);
        float tanY = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad);
        float ndcX = p.X / (p.Z * tanY * Aspect);
        float ndcY = p.Y / (p.Z * tanY);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, p.Z);
    }

    /// <summary>The world direction (unit length) from the camera through a window pixel.</summary>
    public Vector3 ScreenPointToDirection(Vector2 pixel)
    {
        float tanY = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad);
        float ndcX = pixel.X / Math.Max(1, Screen.Width) * 2f - 1f;
        float ndcY = 1f - pixel.Y / Math.Max(1, Screen.Height) * 2f;
        var local = new Vector3(ndcX * tanY * Aspect, ndcY * tanY, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    public override void OnEnable() => RenderRegistry.Cameras.Add(this);

    public override void OnDisable() => RenderRegistry.Cameras.Remove(this);
}
