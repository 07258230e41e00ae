/*
 * Checks the view that shows a 3D model inside a UI region: framing, turning, swinging, and
 * staying out of the world's own drawing. LongModel supplies an awkward two-mesh model, World
 * collects what the main camera would draw, and AssertInside projects a mesh's box through the
 * view's camera. The tests boot a view, advance time and read either the drawn model command or
 * the model's local rotation.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>
/// These tests change the static Time.TimeScale and use the static UI state, so they share the
/// collection whose tests run one after another.
/// </summary>
[Collection("Engine")]
public sealed class ModelViewTests
{
    // A long thin gun-like model with a second mesh on a child, off-centre from its pivot.
    private static GameObject LongModel()
    {
        var model = new GameObject("Gun");
        var body = model.AddComponent<MeshRenderer>();
        // The body runs from z = -0.5 to 0.9, so it swings unevenly around its pivot. A view that
        // framed only the pivot or the first pose would cut it off at some turn.
        body.Mesh = new MeshBuilder().Place(new Vector3(0, 0, 0.2f)).Box(new Vector3(0.1f, 0.15f, 1.4f)).ToMesh("Body");
        body.Material = new Material("Body");
        var scope = new GameObject("Scope", model.Transform);
        scope.Transform.LocalPosition = new Vector3(0, 0.14f, 0.1f);
        var lens = scope.AddComponent<MeshRenderer>();
        lens.Mesh = new MeshBuilder().Box(new Vector3(0.06f, 0.06f, 0.4f)).ToMesh("Scope");
        lens.Material = new Material("Scope");
        return model;
    }

    /// <summary>
    /// A fresh frame for each call, so the counts never include items from an earlier collection.
    /// </summary>
    private static RenderFrame World(int w = 1280, int h = 720)
    {
        var frame = new RenderFrame();
        new RenderCollector().Collect(frame, w, h);
        return frame;
    }

    /// <summary>
    /// The regions are wide, small and upright, and the last window is square, so the framing is
    /// tested with width and with height as the tighter side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 440f, 288f)]
    [InlineData(1920, 1080, 176f, 120f)]
    [InlineData(1000, 1000, 200f, 400f)]
    public void The_model_is_drawn_in_its_region_framed_whole_at_every_turn_and_left_out_of_the_world(int w, int h, float width, float height)
    {
        ModelView? view = null;
        GameObject? model = null;
        using var host = UiTestHost.Boot(() =>
        {
            var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>();
            var canvas = UiBuilder.CreateCanvas().Transform;
            model = LongModel();
            view = ModelView.Show(canvas, "Showcase", Anchor.TopLeft, new Vector2(40, -60), new Vector2(width, height), model);
            // The model stands right in front of the world's camera: only the view may draw it.
            model.Transform.Position = new Vector3(0, 0, 3);
        }, w, h);

        Assert.Empty(World(w, h).Items.ToArray());
        // Read from the laid-out rectangle rather than from the test data, because the canvas
        // scales with the window. Positions and sizes below may differ from it by one pixel.
        var region = view!.RectTransform!.ScreenRect;
        for (int step = 0; step < 8; step++)
        {
            var command = Assert.Single(UiTestHost.Draw(w, h).OfKind(Draw2DKind.Model));
            Assert.True(Vector2.Distance(region.Min, command.Position) <= 1f, $"{command.Position} is not the region's {region.Min}");
            Assert.True(Vector2.Distance(region.Size, command.Size) <= 1f, $"{command.Size} is not the region's {region.Size}");
            var frame = command.Model!;
            Assert.Equal(2, frame.ItemCount);
            foreach (var item in frame.Items.ToArray()) AssertInside(frame, item, region.Width / region.Height);
            // Eight checks, half a second apart, look at the model from different angles.
            host.Advance(0.5f);
        }

        // Given back, the old model is the world's again.
        view.Model = null;
        // The model is detached and put back in front of the camera, so that the world's collector
        // can find its two meshes.
        model!.Transform.SetParent(null);
        model.Transform.Position = new Vector3(0, 0, 3);
        Assert.Equal(2, World(w, h).ItemCount);
        Assert.Empty(UiTestHost.Draw(w, h).OfKind(Draw2DKind.Model));
    }

    // Every corner of the item's box lands inside the view's picture (normalised device coordinates within -1..1).
    private static void AssertInside(ModelViewFrame frame, RenderItem item, float aspect)
    {
        // Half the picture's height at distance 1. With a field of view of 60 degrees it is 0.577,
        // so at depth 2 the picture reaches 1.155 up and down, and that times the aspect to each
        // side.
        float tanY = MathF.Tan(frame.FieldOfView * 0.5f * MathF.PI / 180f);
        var b = item.Mesh.Bounds;
        for (int i = 0; i < 8; i++)
        {
            // The three bits of i choose minimum or maximum for x, y and z: i = 5 is binary 101,
            // so maximum x, minimum y, maximum z.
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            // First into the world, then into the view's camera space, where depth grows along +Z.
            var p = Vector3.Transform(Vector3.Transform(corner, item.World), frame.View);
            Assert.InRange(p.Z, frame.NearClip, frame.FarClip);
            Assert.InRange(p.X / (p.Z * tanY * aspect), -1f, 1f);
            Assert.InRange(p.Y / (p.Z * tanY), -1f, 1f);
        }
    }

    [Fact]
    public void The_model_turns_on_real_time_so_it_keeps_turning_in_a_paused_menu()
    {
        ModelView? view = null;
        using var host = UiTestHost.Boot(() =>
        {
            view = ModelView.Show(UiBuilder.CreateCanvas().Transform, "View", Anchor.Center, Vector2.Zero, new Vector2(300, 200), LongModel());
            view.TurnSpeed = 30f;
        });
        // Stops game time, as a paused menu would. The turn must still follow real time: 2 seconds
        // at 30 degrees each give 60.
        Time.TimeScale = 0f;
        float before = view!.Turned;
        host.Advance(2f);
        Assert.Equal(before + 60f, view.Turned, 1);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, view.Turned * MathF.PI / 180f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of difference.
        Assert.True(Quaternion.Dot(expected, view.Model!.Transform.LocalRotation) > 0.9999f);
        // The scale is static and would otherwise stay at zero for the tests that run later.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_swinging_model_sways_either_side_of_its_rest_pose_and_never_further()
    {
        ModelView? view = null;
        using var host = UiTestHost.Boot(() =>
        {
            view = ModelView.Show(UiBuilder.CreateCanvas().Transform, "View", Anchor.Center, Vector2.Zero, new Vector2(300, 200), LongModel());
            view.Swing = 30f;
            view.TurnSpeed = 40f;
        });
        // Both start at 0, the rest pose, so each bound moves only if the model really sways to
        // that side.
        float least = 0f, most = 0f;
        for (int i = 0; i < 600; i++)
        {
            host.Step(1);
            var forward = Vector3.Transform(Vector3.UnitZ, view!.Model!.Transform.LocalRotation);
            // Turning +Z by an angle about the y axis gives (sin, 0, cos), so this arctangent
            // returns the signed angle in degrees.
            float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            least = MathF.Min(least, yaw);
            most = MathF.Max(most, yaw);
        }
        // The lower limit proves that the sway comes close to its full 30 degrees, and the extra
        // 0.01 on the upper one allows for rounding.
        Assert.InRange(most, 29f, 30.01f);
        Assert.InRange(least, -30.01f, -29f);
    }

    [Fact]
    public void Without_a_model_or_with_nothing_to_draw_the_view_draws_nothing_and_fails_nothing()
    {
        ModelView? empty = null, bare = null, gone = null;
        GameObject? doomed = null;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            // Three ways of having nothing to show: a view never given a model, one whose model
            // has no meshes, and one whose model is destroyed while shown.
            empty = UiBuilder.AddRect(canvas, "Empty", Anchor.Left, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<ModelView>();
            bare = ModelView.Show(canvas, "Bare", Anchor.Center, Vector2.Zero, new Vector2(200, 200), new GameObject("NoMeshes"));
            doomed = LongModel();
            gone = ModelView.Show(canvas, "Gone", Anchor.Right, Vector2.Zero, new Vector2(200, 200), doomed);
        });
        EngineObject.Destroy(doomed!);
        // Lets the destruction take effect and the views update without the model before anything
        // is checked.
        host.Step(3);
        Assert.Empty(UiTestHost.Draw().OfKind(Draw2DKind.Model));
        // The view whose model was destroyed must report none, while the one with an empty model
        // keeps it.
        Assert.Null(gone!.Model);
        Assert.Null(empty!.LastFrame);
        Assert.NotNull(bare!.Model);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
