/*
 * Checks the sniper scope end to end: the camera's field of view and near plane, the slowed look,
 * and the overlay drawn on top. Build boots a player whose gun has three zoom steps; tests set
 * Zooming and ZoomIndex on the gun directly and let ScopeView follow over the next frames. Overlay
 * asks the running world's ScopeOverlay for its draw commands, which are searched by kind, size
 * and text. ScopedNear is a static calculation and is tested without a scene.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Tests.Shooting;

[Collection("Engine")]
public sealed class ScopeViewTests
{
    private sealed class Rig
    {
        public GameHost Host = null!;
        public ScopeView Scope = null!;
        public Camera Camera = null!;
        public FPSController Look = null!;
        public Gun Gun = null!;
    }

    private static Rig Build()
    {
        var r = new Rig();
        r.Host = new TestGame().Scene(() =>
        {
            var player = new GameObject("Player");
            var view = new GameObject("View", player.Transform) { Tag = "MainCamera" };
            r.Camera = view.AddComponent<Camera>();
            r.Look = player.AddComponent<FPSController>();
            r.Look.MainView = view.Transform;
            player.AddComponent<FPSMotor>();
            player.AddComponent<WeaponHandler>();
            r.Gun = new GameObject("Rifle", view.Transform).AddComponent<Gun>();
            // Step 0 equals the camera's resting field of view of 60, so magnification is measured
            // against that.
            r.Gun.ZoomFOV = new[] { 60f, 20f, 6f };
            r.Scope = player.AddComponent<ScopeView>();
        }, "Range").Boot();
        return r;
    }

    /// <summary>
    /// Collects into a new list on every call, with no frame in between, so a test sees the overlay
    /// for the state it has just set. The world must already be booted.
    /// </summary>
    private static Draw2DList Overlay()
    {
        var list = new Draw2DList();
        World.Current.GetSystem<ScopeOverlay>()!.CollectOverlay(list, 1280, 720);
        return list;
    }

    [Fact]
    public void TheCameraEasesToTheZoomStepsFieldOfViewAndTheLookSlowsWithIt()
    {
        var r = Build();
        using var host = r.Host;
        host.Step(1);
        Assert.Equal(60f, r.Camera.FieldOfView);

        r.Gun.ZoomIndex = 2;
        r.Gun.Zooming = true;
        host.Step(1);
        // The bounds exclude both ends: the view must have left 60 but must not have jumped to 6.
        Assert.InRange(r.Camera.FieldOfView, 6.5f, 59f); // on its way
        host.Advance(1);
        Assert.Equal(6f, r.Camera.FieldOfView, 2);
        Assert.Equal(ScopeMath.Magnification(60f, 6f), r.Scope.Magnification, 2);
        // The look slows by exactly the magnification, so a hand movement shifts the picture by
        // about as much at each zoom.
        Assert.Equal(1f / r.Scope.Magnification, r.Look.SensitivityScale, 3);

        r.Gun.Zooming = false;
        host.Advance(1);
        Assert.Equal(60f, r.Camera.FieldOfView, 2);
        Assert.Equal(1f, r.Look.SensitivityScale, 3);
    }

    [Fact]
    public void ThroughTheScopeTheOverlayMasksTheViewOtherwiseItDrawsTheGunsCrosshairWhenShown()
    {
        var r = Build();
        using var host = r.Host;
        host.Step(1);

        r.Gun.ShowCrosshair = false;
        // An empty list, not merely one without lines: unscoped and with the crosshair off,
        // nothing may be drawn.
        Assert.Equal(0, Overlay().Count);

        r.Gun.ShowCrosshair = true;
        var crosshair = Overlay();
        Assert.Contains(crosshair.Commands, c => c.Kind == Draw2DKind.Line);
        // The corner of a 1280 by 720 screen is about 734 from its centre, so a ring beyond 700
        // can be the mask but hardly part of a crosshair.
        Assert.DoesNotContain(crosshair.Commands, c => c.Kind == Draw2DKind.Ring && c.Size.X > 700);

        r.Gun.Zooming = true;
        r.Gun.ZoomIndex = 1;
        // Time for the view to ease in; the overlay is expected to show the scope by then.
        host.Advance(0.5);
        var scope = Overlay();
        // The mask: a ring from the lens out past the screen's corners.
        Assert.Contains(scope.Commands, c => c.Kind == Draw2DKind.Ring && c.Size.Y > 300 && c.Size.X > 700);
        Assert.Contains(scope.Commands, c => c.Kind == Draw2DKind.Text && c.Text == $"x{ScopeMath.Magnification(60f, 20f):0.0}");
    }

    /// <summary>
    /// Labels built from changing numbers tempt one to cache them. The old magnification must be
    /// gone after a zoom change, and the turret text must follow without a step in between.
    /// </summary>
    [Fact]
    public void TheScopesLabelsFollowTheZoomAndTheTurretsFrameByFrame()
    {
        var r = Build();
        using var host = r.Host;
        r.Gun.Zooming = true;
        r.Gun.ZoomIndex = 1;
        host.Advance(0.5);
        Assert.Contains(Overlay().Commands, c => c.Kind == Draw2DKind.Text && c.Text == $"x{ScopeMath.Magnification(60f, 20f):0.0}");

        r.Gun.AimOffset = new Vector2(2f, -3f);
        // X is the wind and Y the elevation. Positive values carry a plus sign and zero carries
        // none.
        Assert.Contains(Overlay().Commands, c => c.Kind == Draw2DKind.Text && c.Text == "ELEV -3  WIND +2");
        r.Gun.AimOffset = new Vector2(0f, 1f);
        Assert.Contains(Overlay().Commands, c => c.Kind == Draw2DKind.Text && c.Text == "ELEV +1  WIND 0");

        r.Gun.ZoomIndex = 2;
        host.Advance(1);
        var deeper = Overlay();
        Assert.Contains(deeper.Commands, c => c.Kind == Draw2DKind.Text && c.Text == $"x{ScopeMath.Magnification(60f, 6f):0.0}");
        Assert.DoesNotContain(deeper.Commands, c => c.Kind == Draw2DKind.Text && c.Text == $"x{ScopeMath.Magnification(60f, 20f):0.0}");
    }

    /// <summary>
    /// The overlay belongs to the player's view, so it must go while a camera of greater depth
    /// shows something else. Both changes are checked without a step, so the current camera is
    /// looked up at drawing time.
    /// </summary>
    [Fact]
    public void AnotherCameraTakingThePictureHidesTheScope()
    {
        var r = Build();
        using var host = r.Host;
        host.Step(1);
        r.Gun.Zooming = true;
        var other = new GameObject("ShotCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        other.Depth = 5;
        Assert.Equal(0, Overlay().Count);
        other.Enabled = false;
        Assert.NotEqual(0, Overlay().Count);
    }

    /// <summary>
    /// The arguments are limit, normal plane, magnification and distance to what is aimed at. When
    /// scoped, the plane goes to half the aim distance, held between the normal plane and the
    /// limit: 7 gives 3.5, 40 gives 20 and is cut to 8, 0.2 gives 0.1 and is raised to 0.3.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.3f, 1f, null, 0.3f)]      // naked eye: the near plane stays
    [InlineData(8f, 0.3f, 4f, null, 8f)]        // scoped at open sky: the whole limit
    [InlineData(8f, 0.3f, 4f, 40f, 8f)]         // scoped at far water
    [InlineData(8f, 0.3f, 4f, 7f, 3.5f)]        // a shark at the pilings is never clipped
    [InlineData(8f, 0.3f, 4f, 0.2f, 0.3f)]      // never under the naked eye's plane
    [InlineData(0f, 0.3f, 4f, 40f, 0.3f)]       // off
    public void ThroughTheScopeTheNearPlaneMovesOutButStopsShortOfWhatIsAimedAt(float limit, float normal, float magnification, float? aim, float expected)
    {
        Assert.Equal(expected, ScopeView.ScopedNear(limit, normal, magnification, aim), 3);
    }

    [Fact]
    public void ZoomingPastARailKeepsTheTargetBeyondItAndComesBackWhenTheScopeIsDown()
    {
        var r = Build();
        using var host = r.Host;
        r.Scope.ScopedNearClip = 8f;
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0, 0, 30);
        target.AddComponent<BoxCollider>().Size = Vector3.One;
        host.Step(1);
        Assert.Equal(0.3f, r.Camera.NearClipPlane, 3);

        r.Gun.ZoomIndex = 2;
        r.Gun.Zooming = true;
        host.Advance(1);
        // The box's near face is at 29.5 and half of that exceeds the limit, so the limit of 8
        // applies.
        Assert.Equal(8f, r.Camera.NearClipPlane, 3);

        target.Transform.Position = new Vector3(0, 0, 6);
        host.Step(2);
        // With the face now at 5.5 the plane may go no further than half of it, 2.75. Had it
        // stayed at 8, the target would have been cut out of the picture.
        Assert.InRange(r.Camera.NearClipPlane, 0.3f, 2.8f);

        r.Gun.Zooming = false;
        host.Advance(1);
        Assert.Equal(0.3f, r.Camera.NearClipPlane, 3);
    }
}
