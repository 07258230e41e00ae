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
            ref var entry = ref renderers.EntryAt(i);
            var mesh = entry.Mesh;
            var material = entry.Material;
            if (mesh is null || material is null || mesh.TriangleCount == 0) continue;
            // Effects move vertices (the sea's waves), so their boxes say too little to cull by.
            bool culls = material.Effect is null;
            // First a sphere around the tree's root that holds the mesh however the parts between are
            // turned: a part it leaves out the box test below would leave out too, and finding that
            // out reads neither the renderer nor a single matrix.
            if (culls && !view.Touches(RootPosition(ref entry, mesh), entry.Reach)) continue;
            // A listed renderer is enabled on an active object (renderers join when enabled and leave
            // when disabled), so neither it nor its object is read for the part to be drawn.
            if (entry.InModelView) continue;
            var world = entry.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            if (culls && !view.Touches(bounds)) continue;
            ref var item = ref frame.AddItem();
            item.Mesh = mesh;
            item.Material = material;
            item.World = world;
            item.Distance = Vector3.Distance(bounds.Center, frame.CameraPosition);
        }
    }

    /// <summary>
    /// The world position of the root of the entry's tree, with the entry's reach brought up to date:
    /// the mesh's box lies within that distance of it. The reach is made again only when the tree's
    /// layout has moved (a part's offset or scale outgrew its bound, or the tree changed shape) or the mesh did.
    /// </summary>
    private static Vector3 RootPosition(ref RendererList.Entry entry, Mesh mesh)
    {
        var root = entry.Root;
        if (root is null || root.LayoutVersion != entry.RootLayoutVersion || !ReferenceEquals(entry.ReachMesh, mesh) || entry.ReachMeshVersion != mesh.Version)
            root = MeasureReach(ref entry, mesh);
        return root.Position;
    }

    private static Transform MeasureReach(ref RendererList.Entry entry, Mesh mesh)
    {
        var box = mesh.Bounds;
        // Outward from the mesh: a point within `reach` of a transform's origin lies within
        // offset + scale * reach of its parent's. Turns never lengthen anything.
        float reach = box.Center.Length();
        float scale = 1f;
        var t = entry.Transform;
        while (true)
        {
            reach *= t.ScaleBound;
            scale *= t.ScaleBound;
            if (t.Parent is not { } parent) break;
            reach += t.OffsetBound;
            t = parent;
        }
        // The box's half-diagonal after any turn and scale: no longer than the scales' product times
        // the local half-diagonal, and the turned box around it is at most sqrt(3) of that. A small
        // margin keeps float rounding from making this sphere the tighter test.
        reach += MathF.Sqrt(3f) * scale * box.Extents.Length();
        entry.Reach = reach * 1.01f + 0.01f;
        entry.Root = t;
        entry.RootLayoutVersion = t.LayoutVersion;
        entry.ReachMesh = mesh;
        entry.ReachMeshVersion = mesh.Version;
        return t;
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

        public bool Touches(Bounds bounds) => Touches(bounds.Center, bounds.Extents.Length());

        /// <summary>
        /// Whether a sphere may be seen. Each test is a distance to a plane, so a sphere that fails
        /// fails for every sphere inside it too.
        /// </summary>
        public bool Touches(Vector3 center, float r)
        {
            var p = Vector3.Transform(center, _view);
            if (p.Z + r < _near || p.Z - r > _far) return false;
            if (MathF.Abs(p.X) * _sideX.X + p.Z * _sideX.Y > r) return false;
            if (MathF.Abs(p.Y) * _sideY.X + p.Z * _sideY.Y > r) return false;
            return true;
        }
    }
}
