using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Animation;

/// <summary>
/// A quick, generous "might the picture show this sphere?" against the camera the picture is drawn
/// from: a cone around its axis through the corners of its view, a little wider, with no near or far
/// limit. It may say yes for a sphere just outside the picture; it never says no for one inside it.
/// </summary>
internal static class ViewCone
{
    // The cone's half-angle, as cosine and sine, for the camera's view as last seen.
    private static Camera? _camera;
    private static float _fov = float.NaN, _aspect = float.NaN, _cos, _sin;

    [ResetsPerRun]
    private static void Reset()
    {
        _camera = null;
        _fov = _aspect = float.NaN;
        _cos = _sin = 0f;
    }

    /// <summary>False only when a camera draws the picture and the sphere lies wholly outside its view.</summary>
    public static bool MaySee(Vector3 centre, float radius)
    {
        var camera = Camera.Current;
        if (camera is null) return true; // nothing known about the view: better posed than stale
        float fov = camera.FieldOfView, aspect = camera.Aspect;
        if (!ReferenceEquals(camera, _camera) || fov != _fov || aspect != _aspect)
        {
            _camera = camera;
            _fov = fov;
            _aspect = aspect;
            float tanY = MathF.Tan(Math.Clamp(fov, 0.1f, 179f) * 0.5f * EulerMath.Deg2Rad);
            float tanX = tanY * MathF.Max(aspect, 1e-3f);
            // Through the picture's corner, widened by a tenth for a sphere that only grazes an edge.
            float tan = 1.1f * MathF.Sqrt(tanX * tanX + tanY * tanY);
            _cos = 1f / MathF.Sqrt(1f + tan * tan);
            _sin = tan * _cos;
        }
        var eye = camera.Transform;
        var toward = centre - eye.Position;
        float distance2 = toward.LengthSquared();
        if (distance2 <= radius * radius) return true;
        float along = Vector3.Dot(toward, eye.Forward);
        float off = MathF.Sqrt(MathF.Max(0f, distance2 - along * along));
        // Distance from the centre to the cone's nearest side (a plane through the eye): the sphere
        // reaches into the cone when that is within its radius.
        return off * _cos - along * _sin <= radius;
    }
}
