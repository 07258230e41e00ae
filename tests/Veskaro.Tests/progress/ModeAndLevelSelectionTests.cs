/*
 * Plays the mode and level selection screens through a headless host, by clicking paths and
 * reading objects, the record and the log. Open gives each test its own data folder and, where
 * needed, a prepared record. The mode tests follow the bullet packs from display to purchase to
 * the magazine in play. The level tests follow the newest level's opening, the choice of another
 * and the start of a game. Small helpers reach pack entries and level buttons by child index, so
 * they depend on the order in which the scenes build those children.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;
using Veskaro.Tests.gameplay;

namespace Veskaro.Tests.progress;

/// <summary>Mode selection with its bullet packs, and level selection with its strip, played through their scenes.</summary>
[Collection("Engine")]
public sealed class ModeAndLevelSelectionTests
{
    /// <summary>
    /// Looked up anew on each use, as each host brings its own state; a host must have booted
    /// before this is read.
    /// </summary>
    private static GameData Data => SingltonClass.Instance.data;

    /// <summary>A host opened at a scene, with the record changed before that scene opens again.</summary>
    private static GameHost Open(string scene, Action<GameData>? record = null)
    {
        // A new folder means no earlier save is found, so the record starts out fresh.
        var o = new HostOptions { DataDirectory = TempFolder.Create(), NetworkReachable = true, StartScene = scene };
        var host = GameHost.Headless(new GameplayGame(), o);
        host.Boot();
        host.Step(1);
        if (record is not null)
        {
            // The record is reachable after the first boot, but by then the scene has already set
            // itself up from the old values. Loading it again makes it read the changed ones.
            record(Data);
            host.LoadScene(scene);
            host.Step(1);
        }
        return host;
    }

    private static GameObject Entry(int pack) => ModeSelection.instance!.BulletPackes[pack]!;

    /// <summary>
    /// In a pack's entry, children 0 and 1 are hidden once the pack is owned, child 2 holds the
    /// button and child 3 is shown when it is owned.
    /// </summary>
    private static bool Child(GameObject entry, int index) => entry.Transform.GetChild(index).GameObject.ActiveSelf;

    [Theory]
    [InlineData("Campaign", 15)]
    [InlineData("Survival", 50)]
    [InlineData("Hunter", 50)]
    public void A_fresh_record_shows_the_free_allowance_of_the_mode_and_saves_it(string mode, int free)
    {
        using var host = Open("ModeSelection");
        host.Click($"Canvas/{mode}");
        host.Click("Canvas/Bullets");
        Assert.True(GameObject.Find("Canvas/BulletPanel")!.ActiveSelf);
        Assert.Equal(free.ToString(System.Globalization.CultureInfo.InvariantCulture), ModeSelection.instance!.ammo!.Value);
        // Loading from disk proves the allowance was saved and not just displayed.
        Assert.Equal(free, SaveLoadManager.LoadData()!.bulletspacke[0]);
        for (int pack = 0; pack < 6; pack++) Assert.True(Entry(pack).ActiveSelf);
        Assert.True(Child(Entry(0), 3)); // the free pack is owned
        Assert.False(Child(Entry(1), 3));
    }

    [Fact]
    public void Buying_pack_three_hides_the_packs_below_it_shows_it_owned_and_a_game_then_starts_with_it()
    {
        // The balance must cover pack 3 but leave too little for pack 5 afterwards, since the
        // refusal further down depends on it.
        using var host = Open("ModeSelection", d => d.balance = 5000);
        host.Click("Canvas/Survival");
        host.Click("Canvas/Bullets");
        host.Click("Canvas/BulletPanel/Pack 3/Button");
        int price = BulletPacks.Prices[3];
        Assert.Equal(5000 - price, Data.balance);
        Assert.True(Data.bulletData[3].unlocked);
        // Owning pack 3 hides packs 0 to 2, while 4 and 5 stay on offer.
        for (int pack = 0; pack < 3; pack++) Assert.False(Entry(pack).ActiveSelf);
        var owned = Entry(3);
        Assert.False(Child(owned, 0));
        Assert.False(Child(owned, 1));
        Assert.True(Child(owned, 3));
        // The button stays usable on an owned pack, although buying the pack again takes no coins.
        Assert.True(owned.Transform.GetChild(2).GetComponent<Button>()!.Interactable);
        Assert.True(Child(Entry(4), 0) && !Child(Entry(4), 3));
        Assert.True(Entry(5).ActiveSelf);

        // The pack already owned is not sold twice; a pack too dear is not sold at all.
        ModeSelection.instance!.BuyBulletwithcoins(3);
        Assert.Equal(5000 - price, Data.balance);
        ModeSelection.instance.BuyBulletwithcoins(5);
        Assert.False(Data.bulletData[5].unlocked);
        Assert.Equal(5000 - price, Data.balance);

        host.Click("Canvas/BulletPanel/Close");
        host.Click("Canvas/Play");
        host.Step(1);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        host.Step(1);
        // Choosing a mode asked for its opening cutscene; skip it to reach the briefing.
        host.Click("CutsceneCanvas/Skip");
        host.Click("Canvas/Briefing/Ok");
        // The magazine is compared with the record first, then the record with 1000, so a failure
        // tells whether the gun or the stored amount is wrong.
        Assert.Equal(Data.bulletspacke[3], GameplayGame.Controller.player!.GetComponent<Veskaro.Game.creatures.FPSInputController>()!.mygun!.Magazine);
        Assert.Equal(1000, Data.bulletspacke[3]);
    }

    [Theory]
    [InlineData("Campaign", "LevelSelection", 15, false)]
    [InlineData("Survival", "GameplayScene", 50, true)]
    [InlineData("Hunter", "GameplayScene", 50, true)]
    public void Play_starts_the_chosen_mode_with_its_own_allowance_and_asks_for_the_cutscene(string mode, string scene, int free, bool interstitial)
    {
        using var host = Open("ModeSelection");
        host.Click($"Canvas/{mode}");
        Assert.True(ModeSelection.instance!.selectImages.Count(i => i!.GameObject.ActiveSelf) == 1);
        // Clearing the log here leaves just the messages caused by Play, so one from an earlier
        // click can't satisfy the interstitial check.
        host.Log.Clear();
        host.Click("Canvas/Play");
        // The cutscene request and the allowance are checked before the next step, while the new
        // scene has not yet opened.
        Assert.Equal(1, PlayerPrefs.GetInt(GamePlay.CutsceneKey));
        Assert.Equal(free, Data.bulletspacke[0]);
        // There is no ad manager here, so an interstitial asked for shows as the guard's message.
        Assert.Equal(interstitial, host.Log.Contains("There is no ad manager."));
        host.Step(1);
        Assert.Equal(scene, host.ActiveScene.Name);
    }

    [Fact]
    public void Holding_the_back_key_goes_to_the_main_menu()
    {
        using var host = Open("ModeSelection");
        // The key is held down across the steps, with no release in between.
        host.Input.Hold(Key.Escape);
        host.Step(2);
        Assert.Equal(GameplayGame.SceneNamed("Mainmenu"), host.ActiveScene);
    }

    // ---- level selection ----

    private static LevelSelection Levels => LevelSelection.instance!;

    /// <summary>
    /// Levels count from 1 and the array from 0. Of a button's children, 0 is the frame of the
    /// chosen level, 2 the lock, 4 the animated part shown before the unlock, and 5 the unlock
    /// effect.
    /// </summary>
    private static GameObject ButtonChild(int level, int child) => Levels.levels[level - 1]!.Transform.GetChild(child).GameObject;

    /// <summary>
    /// A record of 21 means all levels are done, and the choice stops at level 20. A null strip
    /// position stands for the first page's own position, which also applies to level 20. Levels 9
    /// and 13 move the strip to 0 and -1900.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null, true)]
    [InlineData(9, 9, 0f, true)]
    [InlineData(13, 13, -1900f, false)]
    [InlineData(21, 20, null, false)]
    public void The_newest_level_is_chosen_and_opens_before_the_players_eyes(int unlocked, int chosen, float? stripX, bool animated)
    {
        using var host = Open("LevelSelection", d => d.levelsUnlocked = unlocked);
        Assert.Equal(chosen, Levels.CurrentLevel);
        for (int level = 1; level <= 20; level++)
        {
            bool open = level <= Math.Min(unlocked, 20);
            Assert.Equal(open, Levels.levels[level - 1]!.Interactable);
            // The chosen level is left out because its lock is still showing: it opens in front of
            // the player, as checked further down.
            if (level != chosen) Assert.Equal(!open, ButtonChild(level, 2).ActiveSelf);
        }
        Assert.Equal(stripX ?? Veskaro.Game.scenes.LevelSelectionScene.FirstPageX, Levels.content!.AnchoredPosition.X);
        Assert.Equal(animated, ButtonChild(chosen, 4).GetComponentInChildren<Animator>(includeInactive: true)!.Enabled);

        // Locked at first, the unlock effect at 0.8 s, open and framed at 1.6 s.
        Assert.True(ButtonChild(chosen, 2).ActiveSelf && ButtonChild(chosen, 4).ActiveSelf && !ButtonChild(chosen, 0).ActiveSelf);
        // Just past the 0.8 s mark: the animated part has given way to the effect. The next
        // advance brings the total to 1.65 s, just past the 1.6 s mark.
        host.Advance(0.85);
        Assert.False(ButtonChild(chosen, 4).ActiveSelf);
        Assert.True(ButtonChild(chosen, 5).ActiveSelf);
        host.Advance(0.8);
        Assert.False(ButtonChild(chosen, 2).ActiveSelf);
        Assert.False(ButtonChild(chosen, 5).ActiveSelf);
        Assert.True(ButtonChild(chosen, 0).ActiveSelf);
        Assert.True(Levels.gunlist[Data.selectedCar]!.ActiveSelf);
    }

    [Fact]
    public void Choosing_level_three_shows_its_briefing_and_moves_the_frame_there_only()
    {
        using var host = Open("LevelSelection", d => d.levelsUnlocked = 4);
        // Waits out the 1.6 s opening of level 4, so its closing step can't put the frame back on
        // level 4 after the click.
        host.Advance(2);
        host.Click("Canvas/Levels/Content/Level 3");
        var level = CampaignLevels.All[2];
        Assert.Equal(3, Levels.CurrentLevel);
        Assert.Equal(level.Objective, Levels.txt!.Value);
        Assert.Equal("Kill " + level.SharksShown + " Sharks", Levels.SharkstoKill!.Value);
        Assert.Equal("Kill with " + level.BulletsPerShark + " Bullets per Shark", Levels.NoOfBullets!.Value);
        // The lines above take their numbers from the level table. This one fixes the text itself,
        // so a wrong number in the table is noticed too.
        Assert.Equal("Kill 3 Sharks", Levels.SharkstoKill.Value);
        for (int n = 1; n <= 20; n++) Assert.Equal(n == 3, ButtonChild(n, 0).ActiveSelf);

        host.Click("Canvas/Play");
        host.Step(1);
        Assert.Equal("GameplayScene", host.ActiveScene.Name);
        // The selection is still readable in the gameplay scene, and level 3 there is index 2 of
        // the controller's array.
        Assert.Equal(3, LevelSelection.instance!.CurrentLevel);
        Assert.True(GameplayGame.Controller.level[2].LevelsObject!.ActiveSelf);
    }

    [Fact]
    public void A_locked_level_does_not_start()
    {
        using var host = Open("LevelSelection", d => d.levelsUnlocked = 2);
        // Called directly because a locked level's button can't be clicked. With 2 levels
        // unlocked, level 7 must be refused by the code behind the button as well.
        Levels.PlayLevel(7);
        Levels.PlayGame();
        host.Step(2);
        Assert.Equal("LevelSelection", host.ActiveScene.Name);
        // Leaving by Back shows that the refusal did not block the screen.
        host.Click("Canvas/Back");
        host.Step(1);
        Assert.Equal("ModeSelection", host.ActiveScene.Name);
    }
}
