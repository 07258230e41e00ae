using System.Numerics;
using Veskaro.Game;
using Veskaro.Game.scenes;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

[Collection("Engine")]
public sealed class UiGallerySceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_gallery_shows_every_widget_inside_the_window_and_its_controls_work(int w, int h)
    {
        using var host = GameHost.Headless(new VeskaroGame(),
            new HostOptions { Width = w, Height = h, StartScene = SceneCatalog.UiGallery, DataDirectory = TempFolder.Create() });
        host.Boot();
        host.Step(10);

        var list = UiTestHost.Draw(w, h);
        var window = new Rect(0, 0, w, h);
        Assert.All(list.Commands.Where(c => c.Kind is Draw2DKind.Rect or Draw2DKind.Text),
            c => Assert.True(c.Position.X >= 0 && c.Position.Y >= 0 && c.Position.X + c.Size.X <= w + 0.5f && c.Position.Y + c.Size.Y <= h + 0.5f,
                $"a {c.Kind} '{c.Text}' at {c.Position} leaves the {window} window"));
        foreach (var kind in new[] { Draw2DKind.Rect, Draw2DKind.RectOutline, Draw2DKind.Circle, Draw2DKind.Sector, Draw2DKind.Ring,
                     Draw2DKind.Triangle, Draw2DKind.Line, Draw2DKind.Text, Draw2DKind.PushClip })
            Assert.Contains(list.Commands, c => c.Kind == kind);
        foreach (var text in new[] { "PLAY", "LOCKED", "Title 50", "Small 17, outlined", "Your name", "Crosshair", "60%" })
            Assert.Contains(text, list.Texts());
        Assert.DoesNotContain("PAUSED", list.Texts());

        host.Click("Canvas/Controls/Play");
        Assert.Contains("PLAY clicked", UiTestHost.Draw(w, h).Texts());
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Controls/Locked"));

        host.Click("Canvas/Controls/OpenDialog");
        Assert.Contains("PAUSED", UiTestHost.Draw(w, h).Texts());
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Controls/Play"));
        host.Click("Canvas/Dialog/Resume");
        Assert.Contains("Dialog closed", UiTestHost.Draw(w, h).Texts());

        host.Click("Canvas/Levels/Content/Level3");
        Assert.Contains("Level 3", UiTestHost.Draw(w, h).Texts());

        // Dragging the volume handle updates its percentage.
        var volume = Veskaro.Platform.Engine.EngineObject.FindObjectOfType<Slider>()!;
        host.Input.PointAt(UiTestHost.CentreOf(volume.HandleRect!.GameObject));
        host.Input.MouseDown();
        host.Step(1);
        host.Input.PointAt(new Vector2(0, h / 2f));
        host.Step(1);
        host.Input.MouseUp();
        host.Step(1);
        Assert.Contains("0%", UiTestHost.Draw(w, h).Texts());
    }
}
