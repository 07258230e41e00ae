using Veskaro.Platform.DailyRewards;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.DailyRewards;

[Collection("Engine")]
public sealed class DailyRewardTests
{
    private static readonly DateTime Monday = new(2031, 3, 3, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Coins by the hundred: day n gives n * 100, and every grant is remembered.</summary>
    private sealed class Coins : IDailyRewardSource
    {
        public readonly List<int> Granted = new();
        public DailyReward Describe(int day) => new($"{day * 100} coins", Icon.Coin, UiTheme.Gold);
        public void Grant(int day) => Granted.Add(day);
    }

    private static DailyRewardCalendar Calendar => new(zone: TimeZoneInfo.Utc);

    private static GameHost Boot(string? folder = null, Action? build = null) =>
        new TestGame().Scene(build ?? (() => { }), "Menu").Boot(new HostOptions { DataDirectory = folder, UtcNow = Monday });

    /// <summary>Claims on the given days after Monday (one claim try each), returning what each try gave.</summary>
    private static int[] ClaimOn(GameHost host, params double[] days) =>
        days.Select(d => { host.UtcNow = Monday.AddDays(d); return Calendar.Claim(); }).ToArray();

    [Fact]
    public void Claims_on_following_days_walk_the_week_and_start_again_after_day_seven()
    {
        using var host = Boot();
        Assert.Equal(new DailyRewardStatus(true, 1, 0, new DateOnly(2031, 3, 3)), Calendar.Status);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 1, 2 }, ClaimOn(host, 0, 1, 2, 3, 4, 5, 6, 7, 8));
    }

    [Theory]
    // A day boundary is midnight, not 24 hours: at 22:00 and at 00:24 the next day (Monday is 10:00).
    [InlineData(new[] { 0.5, 0.6 }, new[] { 1, 2 })]
    // A second claim on the same day, even in its last minutes, gives nothing.
    [InlineData(new[] { 0.0, 0.5, 0.58 }, new[] { 1, 0, 0 })]
    // A missed day starts the week again at day 1.
    [InlineData(new[] { 0.0, 1, 2, 4 }, new[] { 1, 2, 3, 1 })]
    [InlineData(new[] { 0.0, 30 }, new[] { 1, 1 })]
    // A clock set back gives nothing until the day of the last claim has passed, then goes on.
    [InlineData(new[] { 0.0, 1, -1, 0, 1, 2 }, new[] { 1, 2, 0, 0, 0, 3 })]
    // A claim made on a clock set far ahead waits for that date: nothing is claimed twice.
    [InlineData(new[] { 300.0, 0, 1, 299, 300, 301 }, new[] { 1, 0, 0, 0, 0, 2 })]
    public void Claims_follow_the_calendar_days_of_the_device_clock(double[] days, int[] given)
    {
        using var host = Boot();
        Assert.Equal(given, ClaimOn(host, days));
    }

    [Fact]
    public void The_streak_is_stored_and_read_back_by_the_next_run()
    {
        var folder = TempFolder.Create();
        using (var first = Boot(folder)) ClaimOn(first, 0, 1);
        using var second = Boot(folder);
        second.UtcNow = Monday.AddDays(1);
        Assert.Equal(new DailyRewardStatus(false, 3, 2, new DateOnly(2031, 3, 4)), Calendar.Status);
        Assert.Equal(new[] { 0, 3 }, ClaimOn(second, 1, 2));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("2031-03-03/9")]
    [InlineData("2031-13-45/2")]
    [InlineData("2031-03-03/-1")]
    [InlineData("")]
    [InlineData("2031-03-02/3/4")]
    public void A_stored_value_that_cannot_be_read_counts_as_claimed_today_then_starts_at_day_one(string stored)
    {
        using var host = Boot();
        PlayerPrefs.SetString(DailyRewardCalendar.DefaultKey, stored);
        Assert.Equal(new[] { 0, 0, 1, 2 }, ClaimOn(host, 0, 0.1, 1, 2));
        Assert.True(host.Log.Contains("cannot be read"));
    }

    [Fact]
    public void A_stored_value_of_another_type_is_no_claim_either()
    {
        using var host = Boot();
        PlayerPrefs.SetInt(DailyRewardCalendar.DefaultKey, 5);
        Assert.Equal(new[] { 0, 1 }, ClaimOn(host, 0, 1));
    }

    [Fact]
    public void The_panel_shows_the_week_grants_one_claim_and_then_tells_tomorrows_reward()
    {
        var coins = new Coins();
        DailyRewardPanel panel = null!;
        using var host = Boot(build: () => panel = DailyRewardPanel.Build(coins, calendar: Calendar));
        host.Step(1);
        Assert.False(panel.GameObject.ActiveSelf);

        panel.Open();
        host.Step(1);
        Assert.Equal("300 coins", Label("Day3/Label"));
        Assert.Equal("Today", Label("Day1/State"));
        Assert.Equal("Day 1: 100 coins is ready.", Label("Status"));

        host.Click("DailyRewardCanvas/DailyRewardPanel/ClaimButton");
        Assert.Equal(new[] { 1 }, coins.Granted);
        Assert.Equal(("Claimed", "Tomorrow"), (Label("Day1/State"), Label("Day2/State")));
        Assert.Equal("Come back tomorrow for day 2: 200 coins.", Label("Status"));
        Assert.Throws<InvalidOperationException>(() => host.Click("DailyRewardCanvas/DailyRewardPanel/ClaimButton"));

        host.Click("DailyRewardCanvas/DailyRewardPanel/CloseButton");
        Assert.False(panel.GameObject.ActiveSelf);
        host.UtcNow = Monday.AddDays(1);
        panel.Open();
        host.Step(1);
        host.Click("DailyRewardCanvas/DailyRewardPanel/ClaimButton");
        Assert.Equal(new[] { 1, 2 }, coins.Granted);
    }

    private static string Label(string path) =>
        GameObject.Find("DailyRewardCanvas/DailyRewardPanel/" + path)!.GetComponent<Text>()!.Value;
}
