/*
 * Boots the real game headless on its UI gallery scene and walks through the pages as a player
 * would, clicking objects by path and reading the resulting draw commands. The first test checks
 * the opening toolkit page at two window sizes, including its dialog and volume slider. The second
 * moves on to the kit page, with its turning models, locked card and dialogue, and then to the
 * pictures page. Page changes and animations need frames to pass, so the host is stepped or
 * advanced before the drawing is read again.
 */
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
        // Each run gets a data directory from TempFolder, so the game does not work in its normal
        // data location.
        using var host = GameHost.Headless(new VeskaroGame(),
            new HostOptions { Width = w, Height = h, StartScene = SceneCatalog.UiGallery, DataDirectory = TempFolder.Create() });
        host.Boot();
        host.Step(10);

        // The drawing size must match the host's window; the helper's default of 1280 x 720 would
        // make the bounds check wrong for the larger case.
        var list = UiTestHost.Draw(w, h);
        var window = new Rect(0, 0, w, h);
        // Only rectangles and texts are measured, from their position plus their size. The half
        // pixel of slack on the right and bottom allows for rounding.
        Assert.All(list.Commands.Where(c => c.Kind is Draw2DKind.Rect or Draw2DKind.Text),
            c => Assert.True(c.Position.X >= 0 && c.Position.Y >= 0 && c.Position.X + c.Size.X <= w + 0.5f && c.Position.Y + c.Size.Y <= h + 0.5f,
                $"a {c.Kind} '{c.Text}' at {c.Position} leaves the {window} window"));
        foreach (var kind in new[] { Draw2DKind.Rect, Draw2DKind.RectOutline, Draw2DKind.Circle, Draw2DKind.Sector, Draw2DKind.Ring,
                     Draw2DKind.Triangle, Draw2DKind.Line, Draw2DKind.Text, Draw2DKind.PushClip })
            Assert.Contains(list.Commands, c => c.Kind == kind);
        foreach (var text in new[] { "PLAY", "LOCKED", "Title 50", "Small 17, outlined", "Your name", "Crosshair", "60%" })
            Assert.Contains(text, list.Texts());
        // The dialog must start hidden, or finding its title after OpenDialog would prove nothing.
        Assert.DoesNotContain("PAUSED", list.Texts());

        host.Click("Canvas/Toolkit/Controls/Play");
        Assert.Contains("PLAY clicked", UiTestHost.Draw(w, h).Texts());
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Toolkit/Controls/Locked"));

        host.Click("Canvas/Toolkit/Controls/OpenDialog");
        Assert.Contains("PAUSED", UiTestHost.Draw(w, h).Texts());
        // Play worked a moment ago; it is refused now because the open dialog covers it.
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Toolkit/Controls/Play"));
        host.Click("Canvas/Toolkit/Dialog/Resume");
        Assert.Contains("Dialog closed", UiTestHost.Draw(w, h).Texts());

        host.Click("Canvas/Toolkit/Levels/Content/Level3");
        Assert.Contains("Level 3", UiTestHost.Draw(w, h).Texts());

        // Dragging the volume handle updates its percentage.
        var volume = Veskaro.Platform.Engine.EngineObject.FindObjectOfType<Slider>()!;
        host.Input.PointAt(UiTestHost.CentreOf(volume.HandleRect!.GameObject));
        host.Input.MouseDown();
        host.Step(1);
        // x = 0 lies left of the track, so the drag clamps to the low end and the label drops from
        // 60% to 0%.
        host.Input.PointAt(new Vector2(0, h / 2f));
        host.Step(1);
        host.Input.MouseUp();
        host.Step(1);
        Assert.Contains("0%", UiTestHost.Draw(w, h).Texts());
    }

    [Fact]
    public void The_kit_page_turns_the_chosen_gun_in_its_showcase_and_a_locked_card_springs_its_lock()
    {
        using var host = GameHost.Headless(new VeskaroGame(),
            new HostOptions { StartScene = SceneCatalog.UiGallery, DataDirectory = TempFolder.Create() });
        host.Boot();
        host.Step(2);
        // The gun's name must be absent before the page is opened, so that finding it later shows
        // the click switched pages.
        Assert.DoesNotContain("HARBOUR CARBINE", UiTestHost.Draw().Texts());

        host.Click("Canvas/Pages/Kit");
        host.Step(2);
        var list = UiTestHost.Draw();
        Assert.Contains("HARBOUR CARBINE", list.Texts());
        Assert.DoesNotContain("Title 50", list.Texts());
        // The showcase and the three open cards each draw their gun; the locked cards show a picture instead.
        var models = list.OfKind(Draw2DKind.Model).ToArray();
        Assert.Equal(4, models.Length);
        Assert.All(models, m => Assert.True(m.Model!.ItemCount > 0));
        var showcase = Veskaro.Platform.Engine.GameObject.Find("Canvas/Kit/Showcase/Gun")!.GetComponent<ModelView>()!;
        // The angle is sampled before and after one second with no input, so a difference means
        // the view turns by itself.
        float turned = showcase.Turned;
        host.Advance(1f);
        Assert.NotEqual(turned, showcase.Turned);

        host.Click("Canvas/Kit/Guns/Content/Gun2");
        host.Step(2);
        Assert.Contains("REEF MARKSMAN", UiTestHost.Draw().Texts());

        // The badge is fetched before the click and kept, so its state can still be read after its
        // object goes inactive.
        var lockBadge = Veskaro.Platform.Engine.GameObject.Find("Canvas/Kit/Guns/Content/Gun4/Lock")!.GetComponent<Veskaro.Game.ui.LockBadge>()!;
        host.Click("Canvas/Kit/Guns/Content/Gun4");
        // The lock opens logically as soon as the card is clicked, while the badge stays around
        // for its animation and is inactive two seconds later.
        Assert.False(lockBadge.Locked);
        host.Advance(2f);
        Assert.False(lockBadge.GameObject.ActiveSelf);
        Assert.Contains("DEEPWATER .50", UiTestHost.Draw().Texts());

        // The dialogue draws above the turning guns and the cards, and blocks them.
        host.Click("Canvas/Kit/Buttons/OpenDialogue");
        // List order is paint order, so a later index is drawn on top. A missing title gives -1,
        // which fails both comparisons.
        var commands = UiTestHost.Draw().Commands.ToList();
        int title = commands.FindIndex(c => c.Kind == Draw2DKind.Text && c.Text == "LEAVE THE HUNT?");
        Assert.True(title > commands.FindLastIndex(c => c.Kind == Draw2DKind.Model), "the dialogue is drawn under a model view");
        Assert.True(title > commands.FindLastIndex(c => c.Kind == Draw2DKind.Text && c.Text == "Tidebreaker"), "the dialogue is drawn under the cards");
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Kit/Guns/Content/Gun1"));
        // The dialogue has to be closed first, since it blocks clicks on what lies beneath.
        host.Click("Canvas/Kit/Quit/Stay");

        host.Click("Canvas/Pages/Pictures");
        host.Step(2);
        list = UiTestHost.Draw();
        // Leaving the kit page must stop its model views from drawing; this page shows pictures
        // only.
        Assert.Empty(list.OfKind(Draw2DKind.Model));
        foreach (var caption in new[] { "Rifle", "Coin stack", "Diamond pile", "Chest", "Trophy", "Padlock shut", "Padlock open" })
            Assert.Contains(caption, list.Texts());
    }
}
