/*
 * Exercises the ways coins come in and the offers are presented: reward videos, the coin sum at
 * its limits, the tabs of the offers panel and the picture carousel. The video and panel tests
 * drive a MenuHost by clicking object paths, then compare the live record, the label on screen and
 * the saved record. The carousel tests build their own small object tree in an empty scene and
 * move the clock by exact amounts. Objects must exist before the host steps, since stepping is
 * what lets their behaviour run.
 */
using System.Numerics;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using Veskaro.Tests.frontend;

namespace Veskaro.Tests.progress;

/// <summary>
/// The tests reach the engine through static state such as Time.TimeScale and the instance fields.
/// xUnit does not run tests of one collection in parallel, so they don't disturb each other.
/// </summary>
[Collection("Engine")]
public class CurrencyAndOffersTests
{
    [Fact]
    public void The_display_s_coin_video_pays_exactly_100_shows_it_and_saves_it()
    {
        using var m = new MenuHost(d => d.balance = 250);
        m.FinishLoads();
        m.Click("CoinsandDiamonds/Plus");
        Assert.True(MenuHost.Shown("CoinsandDiamonds/WatchAdPanel"));
        m.Click("CoinsandDiamonds/WatchAdPanel/Watch");
        m.WatchVideoToTheEnd();
        // 250 + 100 = 350 is checked in three places, because the record in memory, the label and
        // the save could each be left behind on their own.
        Assert.Equal(350, m.Data.balance);
        Assert.Equal("350", CoinsandDiamonds.instance!.coinstext!.Value);
        Assert.Equal(350, m.Saved.balance);
        Assert.True(MenuHost.Shown("CoinsandDiamonds/WatchAdPanel")); // it stays open until the player closes it
        m.Click("CoinsandDiamonds/WatchAdPanel/No");
        Assert.False(MenuHost.Shown("CoinsandDiamonds/WatchAdPanel"));
    }

    [Fact]
    public void The_offers_panel_s_coin_video_pays_exactly_100_the_same_way()
    {
        using var m = new MenuHost(d => d.balance = 40);
        m.FinishLoads();
        m.Menu.PurchasePanel();
        // The panel is opened by a direct call, so the host takes a step before its tabs are
        // clicked.
        m.Host.Step();
        m.Click("Canvas/Offers/CoinsTab");
        m.Click("Canvas/Offers/CoinPage/CoinVideo/Watch");
        m.WatchVideoToTheEnd();
        Assert.Equal(140, m.Data.balance);
        Assert.Equal("140", CoinsandDiamonds.instance!.coinstext!.Value);
        Assert.Equal(140, m.Saved.balance);
    }

    [Fact]
    public void A_video_that_is_not_ready_pays_nothing_and_asks_for_one()
    {
        using var m = new MenuHost(online: false);
        m.Click("CoinsandDiamonds/Plus");
        m.Click("CoinsandDiamonds/WatchAdPanel/Watch");
        m.Host.Advance(3);
        // The host starts with 100 coins here, so a reward paid by mistake would show as 200. The
        // three seconds give a late video or payment time to appear.
        Assert.Equal(100, m.Data.balance);
        Assert.Null(m.Host.Ads.VideoOnScreen);
    }

    [Fact]
    public void A_coin_total_at_the_limit_stays_at_the_limit_instead_of_turning_negative()
    {
        // Here 100 is added with room for 30, so the sum stops at int.MaxValue. A negative total
        // is not lifted to zero first: -30 + 100 gives 70. The lower limit holds as well, with
        // int.MinValue - 5 staying put.
        Assert.Equal(int.MaxValue, Purse.Add(int.MaxValue - 30, 100));
        Assert.Equal(70, Purse.Add(-30, 100));
        Assert.Equal(int.MinValue, Purse.Add(int.MinValue, -5));
    }

    [Fact]
    public void The_offers_panel_first_opens_on_daily_deals_with_its_tab_white_and_label_yellow()
    {
        using var m = new MenuHost();
        m.Menu.PurchasePanel();
        m.Host.Step();
        var panel = PurchasePanel.instance!;
        Assert.True(panel.dailydealsPanel!.ActiveSelf);
        Assert.False(panel.coinPanel!.ActiveSelf || panel.diamondPanel!.ActiveSelf || panel.gunPanel!.ActiveSelf);
        // Daily deals comes first in this array, so k == 0 in the loop stands for the selected tab
        // and the other indexes for unselected ones.
        var tabs = new[] { panel.dailydealsbutton!, panel.coinButton!, panel.diamondButton!, panel.gunButton! };
        for (int k = 0; k < tabs.Length; k++)
        {
            Assert.Equal(k == 0 ? Color.White : Color.Gray, tabs[k].GetComponent<Image>()!.Color);
            Assert.Equal(k == 0 ? Color.Yellow : Color.White, tabs[k].GetComponentInChildren<Text>()!.Color);
        }

        m.Click("Canvas/Offers/DiamondsTab");
        Assert.True(panel.diamondPanel.ActiveSelf);
        Assert.False(panel.dailydealsPanel.ActiveSelf);
        Assert.Equal(Color.Yellow, panel.diamondButton!.GetComponentInChildren<Text>()!.Color);

        // A later opening shows the page last chosen.
        m.Menu.purchaseback();
        m.Menu.PurchasePanel();
        m.Host.Step();
        Assert.True(panel.diamondPanel.ActiveSelf);
    }

    private static (GameObject Root, OffersChangeSprite Carousel, Image[] Pictures) Carousel()
    {
        var root = new GameObject("Carousel");
        var pictures = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            pictures[k] = new GameObject("Picture" + k, root.Transform).AddComponent<Image>();
            // Picture 0 starts in view and the others wait 390 to the right, which is the distance
            // the slide has to cover.
            pictures[k].Transform.LocalPosition = new Vector3(k == 0 ? 0f : 390f, 0f, 0f);
        }
        var carousel = root.AddComponent<OffersChangeSprite>();
        // The pictures are handed over after AddComponent, so callers must not step the host until
        // this method has returned.
        carousel.sprites = pictures;
        return (root, carousel, pictures);
    }

    [Fact]
    public void The_carousel_brings_in_pictures_0_1_2_0_every_4_seconds_sliding_in_half_a_second_while_the_one_before_jumps_left()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        var (_, carousel, pictures) = Carousel();
        host.Step();
        var order = new List<int>();
        double now = 0;
        // Moves the clock to an absolute time by advancing the difference, so the checks below can
        // be written as offsets from each 4-second mark.
        void Until(double t) { host.Advance(t - now); now = t; }
        for (int round = 1; round <= 4; round++)
        {
            // Read before the mark, i is the picture about to come in; the check at 0.1 s before
            // the mark proves it has not moved on early.
            int coming = carousel.i;
            Until(4 * round - 0.1);
            Assert.Equal(coming, carousel.i);
            Until(4 * round + 0.05);
            // The picture before 0 is 2, as the order wraps around.
            int before = coming == 0 ? 2 : coming - 1;
            Assert.Equal(-390f, pictures[before].Transform.LocalPosition.X, 1);
            Until(4 * round + 0.3);
            float x = pictures[coming].Transform.LocalPosition.X;
            // Round 1 is left out because picture 0 already stands at 0 and has no way to travel.
            // In later rounds the picture must be strictly between its start and its place 0.3 s
            // after the mark.
            if (round > 1) Assert.True(x != 0f && MathF.Abs(x) < 390f, $"picture {coming} is on its way at {x}");
            Until(4 * round + 0.6);
            Assert.Equal(0f, pictures[coming].Transform.LocalPosition.X, 1);
            order.Add(coming);
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, order);
    }

    [Fact]
    public void A_paused_carousel_does_not_advance_and_a_hidden_one_starts_again_where_it_stood()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        var (root, carousel, _) = Carousel();
        host.Step();
        Time.TimeScale = 0f;
        // Twenty seconds would be five changes at normal speed. The time scale is static, so it is
        // set back to 1 before going on.
        host.Advance(20);
        Assert.Equal(0, carousel.i);
        Time.TimeScale = 1f;
        host.Advance(4.1);
        Assert.Equal(1, carousel.i);

        root.SetActive(false);
        host.Advance(10);
        Assert.Equal(1, carousel.i);
        root.SetActive(true);
        // The 10 seconds spent hidden don't count towards the next change. Once shown again, the
        // carousel takes a full 4-second wait and moves by one picture, from 1 to 2.
        host.Advance(4.1);
        Assert.Equal(2, carousel.i);
    }
}
