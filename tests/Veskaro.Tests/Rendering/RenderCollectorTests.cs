/*
 * Checks what a RenderCollector puts into a RenderFrame: mesh items, camera, sun, render settings
 * and overlay commands. Each test builds a scene inside a TestGame callback, boots it, changes
 * something, and collects again to compare the two pictures. Materials are named after their
 * objects, so the names in a frame tell which objects were drawn. Scene objects, Camera.Main and
 * RenderSettings are reached through static engine state, so a host must be booted before anything
 * is collected.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;

namespace Veskaro.Tests.Rendering;

[Collection("Engine")]
public class RenderCollectorTests
{
    /// <summary>
    /// Shared by the tests in this class, so a test that edits vertices has to give its renderer a
    /// mesh of its own first.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One).ToMesh("Cube");

    /// <summary>
    /// The position is set after parenting and through Position, so it is a world position whatever
    /// the parent's pose. Callers then take away one requirement, such as the mesh or the enabled
    /// flag, to test it alone.
    /// </summary>
    private static MeshRenderer Shape(string name, Vector3 position, Transform? parent = null, Material? material = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.Material = material ?? new Material(name);
        return r;
    }

    /// <summary>
    /// The default place is 10 units back on z with no rotation, looking along +z, so shapes at the
    /// origin are in view.
    /// </summary>
    private static Camera AddCamera(string name, float depth, bool tagged, Vector3? position = null)
    {
        var go = new GameObject(name);
        if (tagged) go.Tag = Camera.MainCameraTag;
        go.Transform.Position = position ?? new Vector3(0, 0, -10);
        var c = go.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    /// <summary>
    /// Uses a new frame and a new collector on each call, so an item missing from one result cannot
    /// be left over from an earlier frame.
    /// </summary>
    private static RenderFrame Collect()
    {
        var frame = new RenderFrame();
        new RenderCollector().Collect(frame, 1280, 720);
        return frame;
    }

    /// <summary>
    /// Sorted by name because the tests ask which objects are drawn and not in what order.
    /// </summary>
    private static string[] Names(RenderFrame frame) => frame.ItemCount == 0
        ? Array.Empty<string>()
        : frame.Items.ToArray().Select(i => i.Material.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    [Fact]
    public void Only_enabled_renderers_on_active_objects_with_a_mesh_and_a_material_are_drawn()
    {
        GameObject? parent = null;
        using var host = new TestGame().Scene(() =>
        {
            AddCamera("Main Camera", 0, tagged: true);
            Shape("shown", Vector3.Zero);
            Shape("disabled", Vector3.Zero).Enabled = false;
            Shape("inactive", Vector3.Zero).GameObject.SetActive(false);
            parent = new GameObject("parent");
            parent.SetActive(false);
            // The child is itself active and enabled; only its parent being off keeps it out,
            // which the reactivation further down confirms.
            Shape("under inactive parent", Vector3.Zero, parent.Transform);
            Shape("no mesh", Vector3.Zero).Mesh = null;
            Shape("no material", Vector3.Zero).Material = null;
            Shape("destroyed", Vector3.Zero);
            // The camera stands at z = -10 and looks towards +z, so z = -30 is 20 units behind it.
            Shape("behind the camera", new Vector3(0, 0, -30));
        }, "Scene").Boot();

        // Destroy is followed by a step so that it has taken effect before collecting, while
        // DestroyImmediate below is checked with no step between.
        EngineObject.Destroy(GameObject.Find("destroyed"));
        host.Step();
        Assert.Equal(new[] { "shown" }, Names(Collect()));

        parent!.SetActive(true);
        Assert.Equal(new[] { "shown", "under inactive parent" }, Names(Collect()));

        // Switched off once drawn: the collector reads only its list, so leaving it must be enough.
        parent.SetActive(false);
        Assert.Equal(new[] { "shown" }, Names(Collect()));
        GameObject.Find("shown")!.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Empty(Names(Collect()));
        // With the parent on again its child would be drawn, so the empty result that follows can
        // only come from destroying that child.
        parent.SetActive(true);
        EngineObject.DestroyImmediate(parent.Transform.GetChild(0).GameObject);
        Assert.Empty(Names(Collect()));
    }

    [Fact]
    public void Items_carry_the_world_pose_and_their_distance_from_the_camera()
    {
        using var host = new TestGame().Scene(() =>
        {
            AddCamera("Main Camera", 0, tagged: true, position: Vector3.Zero);
            var parent = new GameObject("boat");
            parent.Transform.Position = new Vector3(0, 0, 20);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            Shape("mast", new Vector3(0, 3, 20), parent.Transform);
        }, "Scene").Boot();

        var item = Collect().Items[0];

        // The world position stays as it was set although the parent is scaled by 2, which makes
        // the local offset (0, 1.5, 0). The scale still shows in the first matrix element.
        Assert.Equal(new Vector3(0, 3, 20), item.World.Translation);
        Assert.Equal(2f, item.World.M11, 4);
        // The camera is at the origin, so the distance is the length of (0, 3, 20), about 20.22,
        // and not merely the depth of 20.
        Assert.Equal(MathF.Sqrt(9 + 400), item.Distance, 3);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_with_the_highest_depth()
    {
        using var host = new TestGame().Scene(() =>
        {
            AddCamera("untagged high", 10, tagged: false);
            AddCamera("tagged low", 1, tagged: true);
            AddCamera("tagged high", 5, tagged: true);
            // Depth 8 would beat the 5 of "tagged high", so this one loses only by being disabled.
            AddCamera("tagged higher but disabled", 8, tagged: true).Enabled = false;
        }, "Scene").Boot();

        Assert.Equal("tagged high", Camera.Main!.GameObject.Name);
        GameObject.Find("tagged high")!.SetActive(false);
        Assert.Equal("tagged low", Camera.Main!.GameObject.Name);
        GameObject.Find("tagged low")!.GetComponent<Camera>()!.Enabled = false;
        // The untagged camera is still running but does not count as the main one, however high
        // its depth.
        Assert.Null(Camera.Main);
        // With no main camera the picture still comes from the best camera there is.
        var frame = Collect();
        Assert.True(frame.HasCamera);
        Assert.Equal(new Vector3(0, 0, -10), frame.CameraPosition);
    }

    [Fact]
    public void Without_a_camera_nothing_3D_is_collected()
    {
        using var host = new TestGame().Scene(() => Shape("cube", Vector3.Zero), "Scene").Boot();

        var frame = Collect();

        Assert.False(frame.HasCamera);
        Assert.Equal(0, frame.ItemCount);
    }

    [Fact]
    public void The_sun_and_the_render_settings_are_collected_and_each_scene_starts_from_the_defaults()
    {
        using var host = new TestGame()
            .Scene(() =>
            {
                AddCamera("Main Camera", 0, tagged: true);
                var sun = new GameObject("Sun");
                // The sun stands at the origin, so looking at this point gives the direction (0,
                // -0.707, 0.707), whose y is checked below.
                sun.Transform.LookAt(new Vector3(0, -1, 1));
                var light = sun.AddComponent<Light>();
                light.Intensity = 2f;
                // These settings are static and outlive the scene's objects, so they must be reset
                // when the next scene loads or "Clear" would inherit the fog.
                RenderSettings.Fog = true;
                RenderSettings.Underwater = true;
                RenderSettings.Water.WaveHeight = 3f;
            }, "Foggy")
            .Scene(() => AddCamera("Main Camera", 0, tagged: true), "Clear")
            .Boot();

        var foggy = Collect();
        Assert.True(foggy.HasLight);
        Assert.Equal(2f, foggy.LightIntensity);
        Assert.Equal(Vector3.Normalize(new Vector3(0, -1, 1)).Y, foggy.LightDirection.Y, 4);
        Assert.True(foggy.Fog);
        Assert.True(foggy.Underwater);
        Assert.Equal(3f, foggy.Water.WaveHeight);

        host.LoadScene("Clear");
        var clear = Collect();
        Assert.False(clear.HasLight);
        Assert.False(clear.Fog);
        Assert.False(clear.Underwater);
        // Compared with a new WaterSettings, so the test keeps holding if the default wave height
        // changes.
        Assert.Equal(new WaterSettings().WaveHeight, clear.Water.WaveHeight);
    }

    /// <summary>
    /// Adds exactly one text command when collected, so the texts in the frame's command list show
    /// the order in which the producers ran.
    /// </summary>
    private sealed class Overlay : EngineSystem, IOverlayProducer
    {
        private readonly string _text;
        public Overlay(int order, string text) { OverlayOrder = order; _text = text; }
        public int OverlayOrder { get; }
        public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight) =>
            list.Text(_text, Vector2.Zero, new Vector2(screenWidth, screenHeight), 20, Color.White);
    }

    [Fact]
    public void Overlays_are_collected_lowest_order_first_and_in_the_order_added_on_a_tie()
    {
        var game = new TestGame().Scene(() => { }, "Scene");
        // Has to be assigned before Boot. The systems are added with orders 100, 0, 0 and -5, so
        // sorting must both move them and leave the two zeros in the order they were added.
        game.ConfigureExtra = setup =>
        {
            setup.AddSystem(new Overlay(100, "ads"));
            setup.AddSystem(new Overlay(0, "ui"));
            setup.AddSystem(new Overlay(0, "ui second"));
            setup.AddSystem(new Overlay(-5, "background"));
        };
        using var host = game.Boot();

        var frame = Collect();

        Assert.Equal(new[] { "background", "ui", "ui second", "ads" }, frame.Overlay.Commands.Select(c => c.Text).ToArray());
    }

    [Fact]
    public void Collecting_a_steady_scene_allocates_nothing()
    {
        var game = new TestGame().Scene(() =>
        {
            AddCamera("Main Camera", 0, tagged: true);
            // Integer division lays the shapes out in rows of 20: x runs from -10 to 9, y from 0
            // to 14 and z from 10 to 16.
            for (int i = 0; i < 300; i++) Shape("shape " + i, new Vector3(i % 20 - 10, i / 20, 10 + i % 7));
            var sun = new GameObject("Sun");
            sun.AddComponent<Light>();
        }, "Scene");
        game.ConfigureExtra = setup => setup.AddSystem(new Overlay(0, "hud"));
        using var host = game.Boot();
        var frame = new RenderFrame();
        var collector = new RenderCollector();
        // The first rounds let the reused frame and collector grow their buffers, so that the
        // measured rounds show only the steady cost.
        for (int i = 0; i < 3; i++) collector.Collect(frame, 1280, 720);

        // Counts only this thread's allocations, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) collector.Collect(frame, 1280, 720);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that was reached by drawing little or nothing.
        Assert.True(frame.ItemCount > 250);
    }

    [Fact]
    public void A_copy_of_a_template_is_drawn_with_the_template_mesh()
    {
        using var host = new TestGame().Scene(() => AddCamera("Main Camera", 0, tagged: true), "Scene").Boot();
        var template = GameObject.CreateTemplate("Crate");
        var r = template.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.Material = new Material("crate");
        // A template has a mesh and a material like any other object but must not be drawn itself.
        Assert.Equal(0, Collect().ItemCount);

        var copy = EngineObject.Instantiate(template, new Vector3(1, 0, 5), Quaternion.Identity);

        var item = Collect().Items.ToArray().Single();
        // The copy refers to the very same mesh and does not duplicate its vertices.
        Assert.Same(Cube, item.Mesh);
        Assert.Equal(new Vector3(1, 0, 5), item.World.Translation);
        EngineObject.Destroy(copy);
        host.Step();
        Assert.Equal(0, Collect().ItemCount);
    }

    /// <summary>
    /// Shifts the vertices and leaves the object where it is, so the mesh comes into view while no
    /// transform changes.
    /// </summary>
    private static Mesh CubeAt(Vector3 centre) => new MeshBuilder().Place(centre).Box(Vector3.One).ToMesh("moved cube");

    // Each change brings a mesh from behind the camera into its view; the first frame must leave it
    // out, the next must draw it, whatever the collector kept of it in between.
    [Theory]
    [InlineData("its object moves")]
    [InlineData("a parent's offset grows")]
    [InlineData("a parent between turns")]
    [InlineData("a parent's scale grows")]
    [InlineData("it joins a tree in view")]
    [InlineData("its root becomes a child")]
    [InlineData("its mesh is edited")]
    [InlineData("it gets another mesh")]
    public void A_mesh_out_of_view_is_drawn_once_a_change_brings_it_into_view(string change)
    {
        // Held outside the scene callback so that the changes below can reach single links of the
        // chain root, middle, target. The target starts at z = -30, behind a camera at the origin.
        Transform root = null!, middle = null!, other = null!;
        MeshRenderer target = null!;
        using var host = new TestGame().Scene(() =>
        {
            AddCamera("Main Camera", 0, tagged: true, position: Vector3.Zero);
            root = new GameObject("root").Transform;
            root.Position = new Vector3(0, 0, -30);
            middle = new GameObject("middle", root).Transform;
            target = Shape("target", new Vector3(0, 0, -30), middle);
            other = new GameObject("other").Transform;
            other.Position = new Vector3(0, 0, 40);
        }, "Scene").Boot();
        if (change == "a parent between turns")
        {
            // Turning about a parent moves only what sits away from it, so this case needs an
            // offset. The target is now at 5 - 20 = -15, still out of view.
            root.Position = new Vector3(0, 0, 5);
            target.Transform.LocalPosition = new Vector3(0, 0, -20);
        }
        // The edit below would otherwise change the cube that the other tests share.
        if (change is "its mesh is edited") target.Mesh = new MeshBuilder().Box(Vector3.One).ToMesh("own cube");
        // Besides checking the start, this collects once before the change, so that anything
        // remembered about the mesh is already in place and must be renewed.
        Assert.Empty(Names(Collect()));

        switch (change)
        {
            case "its object moves": target.Transform.Position = new Vector3(0, 0, 10); break;
            // The target's own local position does not change; its world z becomes -30 + 40 = 10.
            case "a parent's offset grows": middle.LocalPosition = new Vector3(0, 0, 40); break;
            // Half a turn about y flips the local z from -20 to 20, so the target lands at 5 + 20
            // = 25.
            case "a parent between turns": middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); break;
            // The offset of 8 alone leaves the target at -30 + 8 = -22; scaling by 5 stretches it
            // to 40, which puts it at 10.
            case "a parent's scale grows": target.Transform.LocalPosition = new Vector3(0, 0, 8); root.LocalScale = new Vector3(5, 5, 5); break;
            // Without keepWorld the local values are kept and now count from the new parent;
            // zeroing the position puts the target at z = 40.
            case "it joins a tree in view": target.Transform.SetParent(other, keepWorld: false); target.Transform.LocalPosition = Vector3.Zero; break;
            // The root's local z of -30 now counts from z = 40, which moves the whole chain to 10.
            case "its root becomes a child": root.SetParent(other, keepWorld: false); break;
            case "its mesh is edited":
                var mesh = target.Mesh!;
                // The object stays at z = -30, but its half size grows from 0.5 to 50, so the mesh
                // reaches from -80 to 20 and past the camera.
                var grown = mesh.Vertices.Select(v => v * 100f).ToArray();
                mesh.SetData(grown, mesh.Normals, mesh.Colors, mesh.Indices);
                break;
            case "it gets another mesh": target.Mesh = CubeAt(new Vector3(0, 0, 40)); break;
        }

        Assert.Equal(new[] { "target" }, Names(Collect()));
    }

    [Fact]
    public void The_camera_sees_plus_x_on_the_right_and_plus_y_at_the_top()
    {
        using var host = new TestGame().Scene(() => AddCamera("Main Camera", 0, tagged: true, position: Vector3.Zero), "Scene").Boot();
        var camera = Camera.Main!;

        var right = camera.WorldToScreenPoint(new Vector3(3, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 3, 10));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -10));

        // The middle of the screen is (640, 360). Screen y grows downwards, so a point above the
        // axis gets a smaller y, while a point to the right gets a larger x.
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 1e-3f);
        Assert.True(up.Y < 360 && MathF.Abs(up.X - 640) < 1e-3f);
        // The sign of Z is what tells a caller that a point lies behind the camera.
        Assert.True(behind.Z < 0);
        // Goes back from the screen point to a direction, which must match the unit vector towards
        // the point projected above.
        var back = camera.ScreenPointToDirection(new Vector2(right.X, right.Y));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(3, 0, 10)), back) < 1e-4f);
    }
}
