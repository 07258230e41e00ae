using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Rendering;

/// <summary>
/// Gathers a frame in the drawing phase: the visible mesh renderers (active, enabled, with a mesh and a
/// material, inside the camera's view), the camera, the sun, the render settings and the overlays.
/// </summary>
public sealed class RenderCollector
{
    private readonly List<IOverlayProducer> _producers = new();

    public void Collect(RenderFrame frame, int width, int height)
    {
        frame.Width = width;
        frame.Height = height;
        frame.Time = Engine.Time.GameTime;
        CollectCamera(frame);
        CollectLight(frame);
        CollectSettings(frame);
        CollectItems(frame);
        CollectOverlay(frame);
    }

    private static void CollectCamera(RenderFrame frame)
    {
        var camera = Camera.Current;
        frame.HasCamera = camera is not null;
        if (camera is null) return;
        frame.CameraPosition = camera.Transform.Position;
        frame.CameraRotation = camera.Transform.Rotation;
        frame.View = camera.WorldToCameraMatrix;
        frame.FieldOfView = Math.Clamp(camera.FieldOfView, 0.1f, 179f);
        frame.NearClip = Math.Max(1e-3f, camera.NearClipPlane);
        frame.FarClip = Math.Max(frame.NearClip * 2f, camera.FarClipPlane);
        frame.ClearFlags = camera.ClearFlags;
        frame.BackgroundColor = camera.BackgroundColor;
    }

    private static void CollectLight(RenderFrame frame)
    {
        Light? best = null;
        var lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.IsActiveAndEnabled) continue;
            if (best is null || l.Intensity > best.Intensity || (l.Intensity == best.Intensity && l.GameObject.Order < best.GameObject.Order)) best = l;
        }
        frame.HasLight = best is not null;
        if (best is null)
        {
            frame.LightIntensity = 0f;
            return;
        }
        var dir = best.Direction;
        frame.LightDirection = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : -Vector3.UnitY;
        frame.LightColor = best.Color;
        frame.LightIntensity = Math.Max(0f, best.Intensity);
    }

    private static void CollectSettings(RenderFrame frame)
    {
        frame.SkyTopColor = RenderSettings.SkyTopColor;
        frame.SkyHorizonColor = RenderSettings.SkyHorizonColor;
        frame.AmbientLight = RenderSettings.AmbientLight;
        frame.Fog = RenderSettings.Fog;
        frame.FogMode = RenderSettings.FogMode;
        frame.FogColor = RenderSettings.FogColor;
        frame.FogDensity = RenderSettings.FogDensity;
        frame.FogStartDistance = RenderSettings.FogStartDistance;
        frame.FogEndDistance = RenderSettings.FogEndDistance;
        frame.Water.CopyFrom(RenderSettings.Water);
        frame.Underwater = RenderSettings.Underwater;
        frame.UnderwaterTint = RenderSettings.UnderwaterTint;
    }

    private static void CollectItems(RenderFrame frame)
    {
        frame.ClearItems();
        if (!frame.HasCamera) return;
        var view = new ViewVolume(frame);
        var renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh is null || material is null || mesh.TriangleCount == 0 || !r.IsActiveAndEnabled || r.InModelView) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            // Effects move vertices (the sea's waves), so their boxes say too little to cull by.
            if (material.Effect is null && !view.Touches(bounds)) continue;
            ref var item = ref frame.AddItem();
            item.Mesh = mesh;
            item.Material = material;
            item.World = world;
            item.Distance = Vector3.Distance(bounds.Center, frame.CameraPosition);
        }
    }

    private void CollectOverlay(RenderFrame frame)
    {
        frame.Overlay.Clear();
        _producers.Clear();
        var systems = World.Current.Systems;
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is not IOverlayProducer producer) continue;
            // Insertion keeps producers of equal order in the order they were added.
            int at = _producers.Count;
            while (at > 0 && _producers[at - 1].OverlayOrder > producer.OverlayOrder) at--;
            _producers.Insert(at, producer);
        }
        for (int i = 0; i < _producers.Count; i++)
        {
            var producer = _producers[i];
            try
            {
                producer.CollectOverlay(frame.Overlay, frame.Width, frame.Height);
            }
            catch (Exception ex)
            {
                World.ReportException(ex, null, $"{producer.GetType().Name} overlay");
            }
        }
    }

    /// <summary>The camera's view as planes in camera space, for a quick sphere-against-frustum test.</summary>
    private readonly struct ViewVolume
    {
        private readonly Matrix4x4 _view;
        private readonly float _near, _far;
        private readonly Vector2 _sideX, _sideY;

        public ViewVolume(RenderFrame frame)
        {
            _view = frame.View;
            _near = frame.NearClip;
            _far = frame.FarClip;
            float tanY = MathF.Tan(frame.FieldOfView * 0.5f * EulerMath.Deg2Rad);
            float tanX = tanY * (frame.Height > 0 ? frame.Width / (float)frame.Height : 1f);
            // Side planes through the eye: normal (1, -tan) normalised, in the (x or y, z) plane.
            _sideX = Vector2.Normalize(new Vector2(1f, -tanX));
            _sideY = Vector2.Normalize(new Vector2(1f, -tanY));
        }

        public bool Touches(Bounds bounds)
        {
            var p = Vector3.Transform(bounds.Center, _view);
            float r = bounds.Extents.Length();
            if (p.Z + r < _near || p.Z - r > _far) return false;
            if (MathF.Abs(p.X) * _sideX.X + p.Z * _sideX.Y > r) return false;
            if (MathF.Abs(p.Y) * _sideY.X + p.Z * _sideY.Y > r) return false;
            return true;
        }
    }
}
