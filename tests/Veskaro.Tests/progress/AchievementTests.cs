/*
 * Opens the main menu with prepared player data and checks how achievements are reached, shown,
 * saved and claimed. MenuHost applies a change to the data before the menu appears; Open then
 * shows the panel and returns its entries, whose index matches AchievementTexts.All and the saved
 * achievements. Data is the live record and Saved the stored one, so checking both proves that a
 * change was written. Entries belong to the loaded scene and must be fetched again after a reload.
 * The last test plays a Hunter game instead, to show where the hunting record comes from.
 */
using Veskaro.Game.content;
using Veskaro.Game.frontend;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Tests.frontend;

namespace Veskaro.Tests.progress;

[Collection("Engine")]
public class AchievementTests
{
    /// <summary>
    /// The step after the click gives the panel a frame to fill its entries before they are read.
    /// </summary>
    private static AchievementButton[] Open(MenuHost m)
    {
        m.Click("Canvas/AchievementsButton");
        m.Host.Step();
        return World().achievementButtons;
    }

    private static AchievementPanel World() => Veskaro.Platform.Engine.World.Current.FindObjectOfType<AchievementPanel>()!;

    /// <summary>
    /// Cuts the fixed description off the front of the shown text and leaves the progress, such as
    /// "(1/5)". It relies on the text starting with that description, so k must be the entry's own
    /// index.
    /// </summary>
    private static string Suffix(AchievementButton entry, int k) => entry.description!.Value[AchievementTexts.All[k].Description.Length..];

    [Fact]
    public void A_new_player_sees_every_entry_unreached_with_its_progress()
    {
        using var m = new MenuHost();
        var entries = Open(m);
        // The second entry, for survival time, carries no suffix; its progress shows in the bar
        // alone.
        Assert.Equal(new[] { "(1/5)", "", "(0/1)", "(1/10)", "(100/5000)", "(0/1)" }, entries.Select((e, k) => Suffix(e, k)));
        Assert.Equal(0.2f, entries[0].fillBar!.FillAmount, 3);
        Assert.Equal(0.1f, entries[3].fillBar!.FillAmount, 3);
        foreach (var e in entries)
        {
            Assert.True(e.gotoButton!.GameObject.ActiveSelf);
            Assert.True(e.claimButton!.GameObject.ActiveSelf);
            // The claim button is visible from the start but cannot be pressed until the goal is
            // reached.
            Assert.False(e.claimButton.Interactable);
            Assert.False(e.claimedImage!.ActiveSelf);
        }
        Assert.False(m.Menu.notificationUI!.ActiveSelf);
        Assert.Equal(AchievementTexts.All[0].Platinum.ToString(), entries[0].platinumText!.Value);
        Assert.Equal(AchievementTexts.All[0].Gold.ToString(), entries[0].goldText!.Value);
    }

    /// <summary>
    /// Progress is held between zero and the goal: 14 levels read "(5/5)" and "(10/10)", and -7
    /// reads "(0/5)". Coins are reached at exactly 5000, while 4999 is one short.
    /// </summary>
    [Theory]
    [InlineData(5, 100, "(5/5)", "(5/10)", "(100/5000)", new[] { 0 })]
    [InlineData(14, 100, "(5/5)", "(10/10)", "(100/5000)", new[] { 0, 3 })]
    [InlineData(1, 5000, "(1/5)", "(1/10)", "(5000/5000)", new[] { 4 })]
    [InlineData(1, 4999, "(1/5)", "(1/10)", "(4999/5000)", new int[0])]
    [InlineData(-7, int.MaxValue, "(0/5)", "(0/10)", "(5000/5000)", new[] { 4 })]   // a damaged record: nothing below zero, nothing past the goal
    [InlineData(1, -250, "(1/5)", "(1/10)", "(0/5000)", new int[0])]
    public void Reaching_levels_and_coins_marks_and_saves_the_achievements_with_their_suffixes(
        int levels, int coins, string first, string fourth, string fifth, int[] reached)
    {
        using var m = new MenuHost(d =>
        {
            d.levelsUnlocked = levels;
            d.balance = coins;
        });
        var entries = Open(m);
        Assert.Equal(first, Suffix(entries[0], 0));
        Assert.Equal(fourth, Suffix(entries[3], 3));
        Assert.Equal(fifth, Suffix(entries[4], 4));
        for (int k = 0; k < 6; k++)
        {
            bool r = reached.Contains(k);
            // Compared with the saved record, so reaching a goal must be stored without the player
            // claiming anything.
            Assert.Equal(r, m.Saved.achievements[k].unlocked);
            Assert.Equal(r, entries[k].claimButton!.Interactable && entries[k].claimButton!.GameObject.ActiveSelf);
            Assert.Equal(!r, entries[k].gotoButton!.GameObject.ActiveSelf);
            Assert.InRange(entries[k].fillBar!.FillAmount, 0f, 1f);
        }
        Assert.Equal(reached.Length > 0, m.Menu.notificationUI!.ActiveSelf);
    }

    [Fact]
    public void Coins_spent_after_reaching_5000_leave_the_achievement_reached()
    {
        // Opening the panel with 5000 coins marks the achievement as reached and saves it. The
        // lower balance is stored only after that.
        using var m = new MenuHost(d => d.balance = 5000);
        Open(m);
        m.Data.balance = 10;
        Veskaro.Game.progress.SaveLoadManager.SaveData(m.Data);
        m.Host.LoadScene("Mainmenu");
        m.Host.Step();
        var entries = Open(m);
        // With 10 coins left the entry still reads full, so it follows the stored mark and not the
        // present balance.
        Assert.Equal("(5000/5000)", Suffix(entries[4], 4));
        Assert.True(entries[4].claimButton!.Interactable);
    }

    [Theory]
    [InlineData(1, "survival")]
    [InlineData(2, "guns")]
    [InlineData(5, "hunter")]
    public void The_achievements_of_survival_guns_and_hunting_are_reached_from_play(int k, string how)
    {
        using var m = new MenuHost(d =>
        {
            switch (how)
            {
                case "survival": d.survivalRecord = 125.5f; break;
                case "guns": foreach (var gun in d.carData) gun.unlocked = true; break;
                default: d.huntingRecord = 25f; break;
            }
        });
        var entries = Open(m);
        Assert.True(m.Saved.achievements[k].unlocked);
        Assert.Equal(1f, entries[k].fillBar!.FillAmount);
        // The survival entry is left out because it has no suffix to compare.
        if (k != 1) Assert.Equal("(1/1)", Suffix(entries[k], k));
        Assert.True(entries[k].claimButton!.Interactable);
    }

    [Fact]
    public void Achievements_short_of_their_goal_show_how_far_they_are()
    {
        using var m = new MenuHost(d =>
        {
            d.survivalRecord = 60f;
            d.huntingRecord = float.NaN; // damaged: counts as nothing
            d.carData[1].unlocked = true;
        });
        var entries = Open(m);
        // 60 seconds fill half the bar, which puts the goal at 120; the 125.5 used in the test
        // above is past it.
        Assert.Equal(0.5f, entries[1].fillBar!.FillAmount, 3);
        // The bar shows part of the guns, although this entry's suffix only goes from "(0/1)" to
        // "(1/1)".
        Assert.Equal(0.4f, entries[2].fillBar!.FillAmount, 3);
        Assert.Equal(0f, entries[5].fillBar!.FillAmount);
        Assert.False(m.Saved.achievements[1].unlocked || m.Saved.achievements[2].unlocked || m.Saved.achievements[5].unlocked);
    }

    [Fact]
    public void Claiming_pays_5_diamonds_and_300_coins_once_marks_it_claimed_and_the_next_visit_shows_claimed()
    {
        using var m = new MenuHost(d => d.levelsUnlocked = 5);
        var entries = Open(m);
        var entry = entries[0];
        Assert.Equal((5, 300), (entry.platinumReward, entry.goldreward));
        m.Click("Canvas/Achievements/Achievement1/Claim");
        // A new player has 10 diamonds and 100 coins, so the claim makes 10 + 5 = 15 and 100 + 300
        // = 400.
        Assert.Equal((15, 400), (m.Data.Diamonds, m.Data.balance));
        Assert.Equal((15, 400), (m.Saved.Diamonds, m.Saved.balance));
        Assert.True(m.Saved.achievements[0].claimed);
        Assert.False(entry.claimButton!.GameObject.ActiveSelf);
        Assert.True(entry.claimedImage!.ActiveSelf);
        Assert.Equal("400", Veskaro.Game.progress.CoinsandDiamonds.instance!.coinstext!.Value);
        Assert.Equal("15", Veskaro.Game.progress.CoinsandDiamonds.instance!.diamondsText!.Value);

        // Called directly, because the button is hidden by now. The claimed mark has to stop the
        // second payment.
        entry.ClaimReward(); // a second press that slipped through
        Assert.Equal((15, 400), (m.Data.Diamonds, m.Data.balance));

        m.Host.LoadScene("MainMenu");
        m.Host.Step();
        entries = Open(m);
        Assert.True(entries[0].claimedImage!.ActiveSelf);
        Assert.False(entries[0].claimButton!.GameObject.ActiveSelf);
        // A claimed entry shows neither button, only the claimed image.
        Assert.False(entries[0].gotoButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_achievement_never_reached_pays_nothing_even_if_its_claim_is_called()
    {
        using var m = new MenuHost();
        var entries = Open(m);
        // Goes past the disabled button, so the method itself must check that the goal was
        // reached.
        entries[3].ClaimReward();
        Assert.Equal((10, 100), (m.Data.Diamonds, m.Data.balance));
        Assert.False(m.Data.achievements[3].claimed);
    }

    [Fact]
    public void A_claimable_achievement_shows_the_badge_on_the_menu_before_the_panel_is_opened()
    {
        using var m = new MenuHost(d => d.levelsUnlocked = 10);
        // Checked before the click, so the menu must work out what is claimable without the panel
        // being opened.
        Assert.True(m.Menu.notificationUI!.ActiveSelf);
        m.Click("Canvas/AchievementsButton");
        Assert.True(m.Menu.achievementPanel!.ActiveSelf);
    }

    [Fact]
    public void The_go_button_plays_and_the_back_button_loads_Main_which_is_the_main_menu()
    {
        using (var m = new MenuHost())
        {
            Open(m);
            m.Click("Canvas/Achievements/Back");
            Assert.Equal(MainMenuScene.Name, m.Host.ActiveScene.Name);
            Assert.False(m.Menu.achievementPanel!.ActiveSelf);
        }
        // A second host is needed because Back has loaded the menu scene again and ended the first
        // visit.
        using (var m = new MenuHost())
        {
            Open(m);
            m.Click("Canvas/Achievements/Achievement2/GoTo");
            Assert.True(m.Menu.Loading!.ActiveSelf);
            // Leaves time for the loading panel to run before the scene changes.
            m.Host.Advance(2.2);
            Assert.Equal("ModeSelection", m.Host.ActiveScene.Name);
        }
    }

    [Fact]
    public void A_Hunter_game_keeps_its_best_kill_count_for_the_achievement()
    {
        using var host = Veskaro.Tests.gameplay.GameplayGame.Playing("hunter");
        for (int k = 0; k < 3; k++) Veskaro.Tests.gameplay.GameplayGame.Kill("Hunt");
        // The record rises while the game is still running, with no game over needed, and the
        // check below finds it saved as well.
        Assert.Equal(3f, SingltonClass.Instance.data.huntingRecord);
        Assert.Equal(3f, SaveLoadManager.LoadData()!.huntingRecord);
    }
}
