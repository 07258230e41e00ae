using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Turns its object to face the camera the picture is drawn from, in the LateUpdate phase after the
/// camera has moved, and keeps it at least <see cref="MinScreenHeight"/> of the screen tall however
/// far or zoomed the view is, so a marker over a figure stays readable through a scope at range.
/// It stays upright: only the camera's heading and pitch turn it, never a tilt of its parent.
/// </summary>
public sealed class Billboard : Behaviour
{
    /// <summary>The marker's own height in world units at scale 1.</summary>
    public float WorldHeight = 0.3f;

    /// <summary>The least share of the screen's height it covers (0: plain world size).</summary>
    public float MinScreenHeight;

    /// <summary>It never grows beyond this many times its own size.</summary>
    public float MaxScale = 40f;

    public override void LateUpdate()
    {
        var camera = Camera.Current;
        if (camera is null) return;
        var eye = camera.Transform;
        Transform.Rotation = eye.Rotation;
        if (MinScreenHeight <= 0f || WorldHeight <= 0f) return;
        float distance = Vector3.Distance(eye.Position, Transform.Position);
        float visible = 2f * distance * MathF.Tan(Math.Clamp(camera.FieldOfView, 0.1f, 179f) * 0.5f * EulerMath.Deg2Rad);
        float scale = Math.Clamp(MinScreenHeight * visible / WorldHeight, 1f, MaxScale);
        var parent = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(scale / Safe(parent.X), scale / Safe(parent.Y), scale / Safe(parent.Z));
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
