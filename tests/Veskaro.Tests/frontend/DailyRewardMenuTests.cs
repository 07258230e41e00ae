/*
 * Claims the daily reward in three menu runs that share one data folder, each with its own fixed
 * clock. Every run is disposed before the next one starts, so coins, diamonds and the record of
 * claims reach it only through what was saved.
 */
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public class DailyRewardMenuTests
{
    private static MenuHost At(DateTime utc, string? folder = null) =>
        new(dataDirectory: folder, options: o => o.UtcNow = utc);

    [Fact]
    public void The_calendar_pays_each_day_once_walks_the_week_and_shows_tomorrow()
    {
        var day1 = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        string folder;
        using (var m = At(day1))
        {
            folder = m.DataDirectory;
            m.Click("Canvas/DailyRewardButton");
            m.Click("Canvas/DailyRewardPanel/ClaimButton");
            Assert.Equal(200, m.Data.balance); // day 1: 100 coins
            Assert.Equal(200, m.Saved.balance);
            Assert.Equal("200", Veskaro.Game.progress.CoinsandDiamonds.instance!.coinstext!.Value);
            Assert.False(MenuHost.Get<Button>("Canvas/DailyRewardPanel/ClaimButton").Interactable);
            Assert.Contains("tomorrow", MenuHost.Get<Text>("Canvas/DailyRewardPanel/Status").Value);
            Assert.Contains("3 diamonds", MenuHost.Get<Text>("Canvas/DailyRewardPanel/Status").Value);
        }
        using (var m = At(day1.AddDays(1), folder))
        {
            m.Click("Canvas/DailyRewardButton");
            m.Click("Canvas/DailyRewardPanel/ClaimButton");
            // The coins stay at 200 and the diamonds go from 10 to 13, so a day pays one kind of
            // reward and not both.
            Assert.Equal((200, 13), (m.Data.balance, m.Data.Diamonds)); // day 2: 3 diamonds
        }
        // Three days after the last claim. The 100 coins of day 1 are paid again, 200 to 300, and
        // the diamonds stay at 13.
        using (var m = At(day1.AddDays(4), folder))
        {
            // A missed day starts the week again at day 1.
            m.Click("Canvas/DailyRewardButton");
            m.Click("Canvas/DailyRewardPanel/ClaimButton");
            Assert.Equal((300, 13), (m.Data.balance, m.Data.Diamonds));
        }
    }
}
