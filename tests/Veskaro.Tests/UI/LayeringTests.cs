/*
 * Checks what stays visible when a modal panel opens over other UI and over the world. Play builds
 * a scene with a camera, a health bar in the world, and a canvas holding a banner, a corner text
 * and a hidden pause panel. The tests switch or recolour the panel, step the host and compare the
 * texts that are still drawn.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>
/// Kept in the shared collection, so that no other test boots a host while one of these uses the
/// static UI state.
/// </summary>
[Collection("Engine")]
public sealed class LayeringTests
{
    private sealed class Play
    {
        public GameObject Banner = null!, Pause = null!, Bar = null!;

        public void Build()
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var shark = new GameObject("Shark");
            // The shark has no mesh of its own, so what the world collector finds comes from this
            // marker.
            Bar = WorldMarkers.HealthBar(shark.Transform, new Vector3(0, 1, 0), 1f, Color.FromBytes(0xe8, 0x3a, 0x2e), Color.Black).Bar;

            var canvas = UiBuilder.CreateCanvas();
            Banner = UiBuilder.AddImage(canvas.Transform, "Banner", Anchor.Top, new Vector2(0, -140), new Vector2(560, 128), Color.FromBytes(20, 30, 50)).GameObject;
            UiBuilder.AddText(Banner.Transform, "Title", "Wave  1", 56, Anchor.Center, Vector2.Zero, new Vector2(540, 70));
            UiBuilder.AddText(canvas.Transform, "Corner", "0", 30, Anchor.TopLeft, new Vector2(32, -32), new Vector2(100, 60));
            // The panel covers (280, 100) to (1000, 620). The banner at (360, 140) to (920, 268)
            // lies wholly under it, while the corner text ends at (132, 92), outside. With an
            // alpha of 0.86 the panel is see-through.
            Pause = UiBuilder.AddImage(canvas.Transform, "Pause", Anchor.Center, Vector2.Zero, new Vector2(720, 520), new Color(0.05f, 0.1f, 0.2f, 0.86f)).GameObject;
            Pause.AddComponent<ModalPanel>();
            UiBuilder.AddText(Pause.Transform, "Title", "PAUSED", 44, Anchor.Top, new Vector2(0, -30), new Vector2(600, 60));
            Pause.SetActive(false);
        }
    }

    [Fact]
    public void A_modal_panel_hides_the_banner_under_it_and_dims_the_rest_while_world_markers_stay_with_the_world()
    {
        var p = new Play();
        using var host = UiTestHost.Boot(p.Build);
        Assert.Contains("Wave  1", UiTestHost.Draw().Texts());

        p.Pause.SetActive(true);
        host.Step(1);
        var texts = UiTestHost.Draw().Texts().ToList();
        Assert.Contains("PAUSED", texts);
        Assert.DoesNotContain("Wave  1", texts); // it would show through the panel
        Assert.Contains("0", texts); // away from the panel: dimmed by its backdrop, not hidden

        // The bar is a mesh drawn with the world, so every screen panel is drawn over it.
        var frame = new RenderFrame();
        // The world is collected apart from the 2D commands and while the panel is open, which
        // shows that the panel does not remove the marker.
        new RenderCollector().Collect(frame, 1280, 720);
        Assert.Contains(frame.Items.ToArray(), item => item.Mesh.Name == "Bar back");

        p.Pause.SetActive(false);
        host.Step(1);
        Assert.Contains("Wave  1", UiTestHost.Draw().Texts());
    }

    [Fact]
    public void An_opaque_modal_panel_leaves_a_button_it_only_partly_covers_on_screen_around_it()
    {
        Image panel = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            // The button spans x 40 to 340 and the panel starts at x 140, so 100 of its 300 pixels
            // stick out.
            UiBuilder.AddButton(canvas.Transform, "Half", "HALF UNDER", Anchor.Left, new Vector2(40, 0), new Vector2(300, 60));
            // An alpha of 0.97 counts as opaque here, though it is below 1; the 0.8 set later does
            // not.
            panel = UiBuilder.AddImage(canvas.Transform, "Panel", Anchor.Center, Vector2.Zero, new Vector2(1000, 500), new Color(0.05f, 0.1f, 0.2f, 0.97f));
            panel.GameObject.AddComponent<ModalPanel>();
        });
        Assert.Contains("HALF UNDER", UiTestHost.Draw().Texts());
        panel.Color = panel.Color.WithAlpha(0.8f); // see-through: the half-covered button would show through it
        host.Step(1);
        Assert.DoesNotContain("HALF UNDER", UiTestHost.Draw().Texts());
    }
}
