using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Shows a 3D model, lit and slowly turning, inside this UI object's rectangle (a gun on a shop card,
/// a creature on a level card). The model is an ordinary object, usually a child of this one; its
/// meshes are drawn only here, by a camera of the view's own that frames the model whole whatever
/// way it faces. It turns on real time, so it keeps turning in a paused menu. Without a window
/// (the headless host) the view still lays out and collects its picture; nothing is drawn.
/// </summary>
public sealed class ModelView : UiBehaviour
{
    /// <summary>
    /// Shows <paramref name="model"/> turning in <paramref name="region"/> (a card's picture area): the
    /// model becomes the region's child at its origin, so it lives and goes with the screen.
    /// </summary>
    public static ModelView Show(RectTransform region, GameObject model)
    {
        ArgumentNullException.ThrowIfNull(region);
        ArgumentNullException.ThrowIfNull(model);
        var view = region.GameObject.GetComponent<ModelView>() ?? region.GameObject.AddComponent<ModelView>();
        model.Transform.SetParent(region.Transform, keepWorld: false);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        view.Model = model;
        return view;
    }

    /// <summary>The same in a new rectangle placed like any widget (see <see cref="UiBuilder.AddRect"/>).</summary>
    public static ModelView Show(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, GameObject model) =>
        Show(UiBuilder.AddRect(parent, name, anchor, position, size), model);

    [NotCopied] private readonly List<MeshRenderer> _renderers = new();
    [NotCopied] private readonly ModelViewFrame _frame = new();
    [NotCopied] private GameObject? _model;
    [NotCopied] private Quaternion _rest = Quaternion.Identity;
    [NotCopied] private float _turned;
    // What the model sweeps as it turns, about the upright line through its pivot: the farthest reach
    // from that line and the height of its middle above the pivot; found when the model or its meshes change.
    [NotCopied] private float _middle;
    [NotCopied] private float _radiusAround, _halfHeight;
    [NotCopied] private int _framedCount = -1;

    /// <summary>The object shown; setting it gives back the old one's meshes to the world and starts the turn from the model's own pose.</summary>
    public GameObject? Model
    {
        get => _model is { IsDestroyed: false } ? _model : null;
        set
        {
            if (ReferenceEquals(value, _model)) return;
            Release();
            _model = value;
            _rest = value?.Transform.LocalRotation ?? Quaternion.Identity;
            _turned = 0f;
            _framedCount = -1;
        }
    }

    /// <summary>Degrees a second the model turns about its upright axis; 0 holds it still.</summary>
    public float TurnSpeed { get; set; } = 24f;

    /// <summary>
    /// Above 0, the model sways this many degrees either side of its rest pose (at up to
    /// <see cref="TurnSpeed"/>) instead of turning all the way round: a long gun stays side-on and readable.
    /// </summary>
    public float Swing { get; set; }

    /// <summary>Degrees the camera looks down on the model.</summary>
    public float Pitch { get; set; } = 14f;

    public float FieldOfView { get; set; } = 30f;

    /// <summary>How much of the rectangle the model's turning sweep may take, 0 to 1.</summary>
    public float Fill { get; set; } = 0.9f;

    /// <summary>The light and camera of the last picture collected; null before the first.</summary>
    public ModelViewFrame? LastFrame { get; private set; }

    /// <summary>How far the turn has gone, in degrees (with a swing, how far along the sway); set it to start from another side.</summary>
    public float Turned
    {
        get => _turned;
        set => _turned = float.IsFinite(value) ? value % 360f : 0f;
    }

    public override void LateUpdate()
    {
        var model = Model;
        if (model is null) return;
        // A swing repeats every 2 pi swings of turning; a full turn every 360 degrees.
        float period = Swing > 0f ? MathF.Tau * Swing : 360f;
        _turned = (_turned + TurnSpeed * Time.UnscaledDeltaTime) % period;
        float angle = Swing > 0f ? Swing * MathF.Sin(_turned / Swing) : _turned;
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * EulerMath.Deg2Rad) * _rest;
        Gather(model);
    }

    public override void OnDestroy() => Release();

    /// <summary>Drawing phase: the camera framing the model in this rectangle, and the command that draws it there.</summary>
    internal void Collect(Draw2DList list, in UiNode node)
    {
        var model = Model;
        if (model is null || node.ScreenRect.IsEmpty) return;
        Gather(model);
        if (_renderers.Count == 0) return;
        if (_framedCount != _renderers.Count) Frame(model);

        // Everything is placed in this object's own space, so the canvas's units and the view's place on the screen do not matter.
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toView);
        var centre = Vector3.Transform(model.Transform.Position, toView) + new Vector3(0f, _middle, 0f);

        float aspect = node.ScreenRect.Width / MathF.Max(1f, node.ScreenRect.Height);
        float halfV = Math.Clamp(FieldOfView, 5f, 120f) * 0.5f * EulerMath.Deg2Rad;
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        float fill = Math.Clamp(Fill, 0.1f, 1f);
        // The near side of the sweep comes closest to the camera: a full turn brings the farthest reach
        // round to the front, a sway only as much of it as its angle does.
        float nearest = Swing is > 0f and < 90f ? _radiusAround * MathF.Sin(Swing * EulerMath.Deg2Rad) : _radiusAround;
        float distance = MathF.Max(_radiusAround / MathF.Sin(halfH), _halfHeight / MathF.Tan(halfV) + nearest) / fill;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * EulerMath.Deg2Rad);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var eye = centre - forward * distance;
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(pose, out var view);

        _frame.View = view;
        _frame.CameraPosition = eye;
        _frame.FieldOfView = halfV * 2f / EulerMath.Deg2Rad;
        _frame.NearClip = MathF.Max(0.01f, distance - _radiusAround * 2f - _halfHeight);
        _frame.FarClip = distance + _radiusAround * 2f + _halfHeight + 1f;
        _frame.ClearItems();
        foreach (var r in _renderers)
        {
            if (r.Mesh is not { TriangleCount: > 0 } mesh || r.Material is not { } material || !r.IsActiveAndEnabled) continue;
            ref var item = ref _frame.AddItem();
            item.Mesh = mesh;
            item.Material = material;
            item.World = r.Transform.LocalToWorldMatrix * toView;
            item.Distance = Vector3.Distance(Vector3.Transform(mesh.Bounds.Center, item.World), eye);
        }
        LastFrame = _frame;
        if (_frame.ItemCount > 0) list.Model(node.ScreenRect.Min, node.ScreenRect.Size, _frame);
    }

    // The meshes under the model, kept from the world's camera; a list reused each frame.
    private void Gather(GameObject model)
    {
        foreach (var r in _renderers) r.InModelView = false;
        _renderers.Clear();
        Walk(model.Transform);
        foreach (var r in _renderers) r.InModelView = true;
    }

    private void Walk(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var components = t.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Enabled: true } r) _renderers.Add(r);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    // Measured with the model at rest (unturned) about its pivot, so the framing holds still while it turns.
    private void Frame(GameObject model)
    {
        Matrix4x4.Invert(model.Transform.LocalToWorldMatrix, out var toModel);
        var rest = toModel * Matrix4x4.CreateScale(model.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(_rest);
        float reach = 0f, low = float.MaxValue, high = float.MinValue;
        foreach (var r in _renderers)
        {
            if (r.Mesh is null) continue;
            var b = r.Mesh.Bounds.Transformed(r.Transform.LocalToWorldMatrix * rest);
            float x = MathF.Max(MathF.Abs(b.Min.X), MathF.Abs(b.Max.X));
            float z = MathF.Max(MathF.Abs(b.Min.Z), MathF.Abs(b.Max.Z));
            reach = MathF.Max(reach, MathF.Sqrt(x * x + z * z));
            low = MathF.Min(low, b.Min.Y);
            high = MathF.Max(high, b.Max.Y);
        }
        if (low > high) low = high = 0f;
        _middle = (low + high) * 0.5f;
        _radiusAround = MathF.Max(1e-3f, reach);
        _halfHeight = MathF.Max(1e-3f, (high - low) * 0.5f);
        _framedCount = _renderers.Count;
    }

    private void Release()
    {
        foreach (var r in _renderers) r.InModelView = false;
        _renderers.Clear();
        LastFrame = null;
    }
}
