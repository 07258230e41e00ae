/*
 * Builds widgets of the game's UI kit on a new canvas and works them as a player would, clicking
 * objects by their hierarchy path and reading the texts that get drawn. Each test hands its
 * building code to UiTestHost.Boot and keeps the widget in a captured local, which is why those
 * locals start as null and are later read with a null-forgiving mark. State that drawn text can't
 * show, such as colours, fill amounts and the selected index, is read from the widget itself. A
 * click on something covered or out of view throws InvalidOperationException, and two tests rely
 * on that.
 */
using System.Numerics;
using Veskaro.Game.ui;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using Veskaro.Tests.UI;

namespace Veskaro.Tests.ui;

[Collection("Engine")]
public sealed class WidgetKitTests
{
    [Fact]
    public void A_dialogue_is_built_hidden_blocks_what_is_under_it_and_its_row_of_buttons_is_clickable_by_path()
    {
        var said = new List<string>();
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            // Shares the centre of the canvas with the dialogue and is added before it, so the
            // open dialogue lies on top.
            TextButton.Add(canvas, "Behind", "BEHIND", Anchor.Center, Vector2.Zero, new Vector2(200, 60), () => said.Add("behind"));
            var dialogue = Dialogue.Add(canvas, "Quit", "QUIT?", new Vector2(640, 320), Theme.Danger);
            Dialogue.Message(dialogue, "Your progress is saved.");
            Dialogue.Buttons(dialogue,
                new DialogueButton("Yes", "YES", () => said.Add("yes"), Theme.Confirm),
                new DialogueButton("No", "NO", () => dialogue.SetActive(false)));
            var open = TextButton.Add(canvas, "Open", "OPEN", Anchor.TopLeft, new Vector2(32, -32), new Vector2(200, 60), () => dialogue.SetActive(true));
            // Checked while still building, so the dialogue must be inactive as soon as it is
            // made, not after a first frame.
            Assert.False(dialogue.ActiveSelf);
            Assert.NotNull(open);
        });

        Assert.DoesNotContain("QUIT?", UiTestHost.Draw().Texts());
        // Clicked once while the dialogue is hidden, which proves that the later refusal comes
        // from the dialogue and not from a wrong path.
        host.Click("Canvas/Behind");
        host.Click("Canvas/Open");
        Assert.Contains("QUIT?", UiTestHost.Draw().Texts());
        Assert.Contains("Your progress is saved.", UiTestHost.Draw().Texts());
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Behind"));
        // The YES action only records a word and buttons do not close the dialogue by themselves,
        // so NO is still there to be clicked next.
        host.Click("Canvas/Quit/Yes");
        host.Click("Canvas/Quit/No");
        // A single "behind" shows that the refused click did not run the button's action.
        Assert.Equal(new[] { "behind", "yes" }, said);
        Assert.DoesNotContain("QUIT?", UiTestHost.Draw().Texts());
    }

    [Fact]
    public void A_titled_panel_closes_itself_unless_told_what_its_close_button_does()
    {
        bool back = false;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            TitledPanel.Add(canvas, "Settings", "SETTINGS", Anchor.Center, Vector2.Zero, new Vector2(600, 400));
            // Added last and also centred, the shop would block the settings panel if it were
            // modal, and the click on the settings' close button would fail while the shop is up.
            TitledPanel.Add(canvas, "Shop", "SHOP", Anchor.Center, Vector2.Zero, new Vector2(500, 300), () => back = true, modal: false);
        });
        host.Click("Canvas/Shop/Close");
        Assert.True(back);
        // With no action given, the close button hides its own panel. The shop's button ran only
        // its callback, so the shop is still drawn afterwards.
        host.Click("Canvas/Settings/Close");
        Assert.DoesNotContain("SETTINGS", UiTestHost.Draw().Texts());
        Assert.Contains("SHOP", UiTestHost.Draw().Texts());
    }

    [Fact]
    public void Prices_and_counters_show_thousands_in_the_colour_of_their_currency()
    {
        PriceButton? price = null;
        Counter? coins = null;
        int bought = 0, plus = 0;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            price = PriceButton.Add(canvas, "Buy", 12500, Icon.Coin, Anchor.Center, Vector2.Zero, new Vector2(300, 64), () => bought++, "BUY");
            coins = Counter.Add(canvas, "Coins", Icon.Coin, 1200, Anchor.TopRight, new Vector2(-32, -32), 220, () => plus++);
        });
        Assert.Equal("12,500", price!.amount!.Value);
        Assert.Equal(Theme.Coin, price.amount.Color);
        Assert.Contains("1,200", UiTestHost.Draw().Texts());

        // One call changes both amount and currency, and with it the text colour and the icon.
        price.SetPrice(40, Icon.Diamond);
        coins!.Value = 1_000_000;
        // A frame passes between setting the values and reading the drawn texts.
        host.Step(1);
        Assert.Equal(Theme.Diamond, price.amount.Color);
        Assert.Equal(Icon.Diamond, price.currency!.Icon);
        Assert.Contains("1,000,000", UiTestHost.Draw().Texts());

        host.Click("Canvas/Buy");
        host.Click("Canvas/Coins/Plus");
        Assert.Equal((1, 1), (bought, plus));
        // A label in place of a price also hides the currency icon.
        price.SetText("OWNED");
        host.Step(1);
        Assert.False(price.currency.GameObject.ActiveSelf);
        Assert.Contains("OWNED", UiTestHost.Draw().Texts());
    }

    [Fact]
    public void A_tab_row_lights_the_chosen_tab_and_reports_each_choice()
    {
        TabRow? row = null;
        var chosen = new List<int>();
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            // The list's own Add is the callback, so chosen collects the index of each reported
            // tab in order.
            row = TabRow.Add(canvas, "Tabs", new[] { ("Guns", "GUNS"), ("Bullets", "BULLETS"), ("Upgrades", "UPGRADES") },
                Anchor.Top, new Vector2(0, -32), new Vector2(600, 60), chosen.Add);
        });
        // The first tab is selected from the start without a report, since chosen later holds
        // nothing but the click.
        Assert.Equal(0, row!.selected);
        host.Click("Canvas/Tabs/Upgrades");
        // Index 7 is outside the three tabs, so the call is ignored: nothing is reported and tab 2
        // stays selected.
        row.Select(7);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal(2, row.selected);
        Assert.Equal(Theme.Accent, row.tabs[2].GetComponent<Image>()!.Color);
        Assert.NotEqual(Theme.Accent, row.tabs[0].GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Cards_line_up_in_the_strip_and_the_content_grows_to_scroll_to_the_last_one()
    {
        CardStrip? strip = null;
        var picked = new List<int>();
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            strip = CardStrip.Add(canvas, "Guns", Anchor.Center, Vector2.Zero, new Vector2(800, 300), new Vector2(220, 260));
            for (int i = 0; i < 6; i++)
            {
                // A copy for each pass: closures over i itself would share one variable and all
                // report 6 after the loop.
                int gun = i;
                strip.AddCard($"Gun{i + 1}", () => picked.Add(gun));
            }
        });
        Assert.Equal(6, strip!.cards.Count);
        // A gap of 18 comes before the first card and after each one: 18 + 6 * 238 = 1446, wider
        // than the strip's 800. The sixth card starts at 18 + 5 * 238 = 1208, which is why it
        // can't be clicked yet.
        Assert.Equal(18 + 6 * (220 + 18), strip.content!.SizeDelta.X);
        host.Click("Canvas/Guns/Content/Gun2");
        Assert.Equal(new[] { 1 }, picked);
        // The sixth card lies beyond the strip's right edge until the strip is scrolled.
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Guns/Content/Gun6"));
        // The index counts from zero, so 1 is the card named Gun2.
        strip.Highlight(1);
        Assert.Equal(Theme.Coin, strip.cards[1].GetComponent<Image>()!.OutlineColor);
    }

    [Fact]
    public void A_stat_bar_fills_to_its_amount_and_shows_an_upgrade_s_gain_beyond_it()
    {
        StatBar? stat = null;
        using var host = UiTestHost.Boot(() =>
            stat = StatBar.Add(UiBuilder.CreateCanvas().Transform, "Damage", "Damage", 0.4f, "40", Anchor.Center, Vector2.Zero));
        Assert.Equal(0.4f, stat!.fill!.FillAmount);
        // The third value is the level after an upgrade, which the separate preview bar shows,
        // while the main fill stays at the current 0.5.
        stat.Set(0.5f, "50", 0.7f);
        host.Step(1);
        Assert.Equal((0.5f, 0.7f), (stat.fill.FillAmount, stat.preview!.FillAmount));
        Assert.Contains("50", UiTestHost.Draw().Texts());
        Assert.Contains("Damage", UiTestHost.Draw().Texts());
    }

    [Fact]
    public void A_lock_badge_springs_open_on_real_time_then_goes_and_can_be_shut_again()
    {
        LockBadge? badge = null;
        using var host = UiTestHost.Boot(() =>
            badge = LockBadge.Add(UiBuilder.CreateCanvas().Transform, "Lock", Anchor.Center, Vector2.Zero));
        Assert.True(badge!.Locked);
        Time.TimeScale = 0f; // a paused menu still shows the lock open
        badge.Unlock();
        host.Advance(LockBadge.OpenSeconds * 0.5f);
        // The upper limit lies above 1 because a springing lock may swing past fully open before
        // it settles.
        Assert.InRange(badge.OpenAmount, 0.2f, 1.2f);
        Assert.True(badge.GameObject.ActiveSelf);
        // With the half already spent, this goes half an OpenSeconds past the end of opening and
        // fading, so the badge must be gone.
        host.Advance(LockBadge.OpenSeconds + LockBadge.FadeSeconds);
        Assert.False(badge.GameObject.ActiveSelf);
        // The time scale is static and would otherwise stay at zero for whatever runs next.
        Time.TimeScale = 1f;

        badge.Relock();
        host.Step(1);
        Assert.True(badge.Locked);
        // Relocking resets the opening as well as the flag, so a later unlock starts from shut.
        Assert.Equal(0f, badge.OpenAmount);
        // Without the animation the badge is hidden within the call, so no frame is stepped before
        // the check.
        badge.Unlock(animate: false);
        Assert.False(badge.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The asked number is held between 0 and count: 5 of 3 fills 3, and -1 of 5 fills none.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(5, -1, 0)]
    public void A_star_rating_fills_the_first_stars_and_empties_the_rest(int count, int asked, int filled)
    {
        StarRating? rating = null;
        using var host = UiTestHost.Boot(() =>
            rating = StarRating.Add(UiBuilder.CreateCanvas().Transform, "Stars", count, asked, Anchor.Center, Vector2.Zero));
        Assert.Equal(filled, rating!.filled);
        // Compared by reference, which works because the stars share the single Filled and Empty
        // pictures.
        Assert.Equal(filled, rating.stars.Count(s => ReferenceEquals(s.Picture, StarPicture.Filled)));
        Assert.Equal(count - filled, rating.stars.Count(s => ReferenceEquals(s.Picture, StarPicture.Empty)));
    }
}
