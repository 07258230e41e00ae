/*
 * Checks the course of play around the shooting: pausing, the cursor, hints, cutscenes,
 * ammunition, and what carries over from one scene load to the next. Playing gives a game past its
 * briefing, while Start leaves the briefing open for tests that need it or that reload the scene
 * first. State that crosses a load travels through the player's record, PlayerPrefs and static
 * fields, so a test sets these, loads the scene and steps once before it looks. Cutscene tests
 * swap the cutscene component between the load and that step.
 */
using Veskaro.Game.ads;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class GameFlowTests
{
    /// <summary>
    /// Looked up at each use, because a scene load replaces the controller and its player; a kept
    /// reference would point into the old scene.
    /// </summary>
    private static FPSInputController Input => Controller.player!.GetComponent<FPSInputController>()!;

    [Fact]
    public void PauseHaltsPlayAndResumeGoesOn()
    {
        using var host = Playing("survival");
        host.Click("Canvas/PauseButton");
        Assert.True(Controller.IsPause);
        // A time scale of 0 halts the game, but clicks still work, which is how Resume can be
        // reached.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Controller.player!.ActiveSelf);
        Assert.True(Controller.PauseDialouge!.ActiveSelf);
        Assert.False(Controller.Bannerbg!.ActiveSelf);
        // The pause dialogue repeats the briefing text of the current mode.
        Assert.Equal(Veskaro.Game.content.BriefingTexts.Survival, Target.instance!.txt!.Value);

        host.Click("Canvas/PauseDialouge/Resume");
        Assert.False(Controller.IsPause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Controller.player.ActiveSelf);
        Assert.False(Controller.PauseDialouge.ActiveSelf);
        Assert.True(Controller.Bannerbg.ActiveSelf);
    }

    [Fact]
    public void TheMouseLooksAroundInPlayAndTheBackButtonPausesAndResumes()
    {
        using var host = Start("survival");
        host.Step(1);
        Assert.False(Veskaro.Platform.Input.Controls.CursorLocked); // behind the briefing the cursor is free
        host.Click("Canvas/Briefing/Ok");
        host.Advance(0.1);
        Assert.True(Veskaro.Platform.Input.Controls.CursorLocked);

        host.Input.Press(Veskaro.Platform.Input.Key.Escape);
        host.Step(1);
        Assert.True(Controller.IsPause);
        Assert.False(Veskaro.Platform.Input.Controls.CursorLocked);
        host.Step(1); // the key comes up again
        // Counts as a second press only because the step above let the key go; the same key first
        // pauses and then resumes.
        host.Input.Press(Veskaro.Platform.Input.Key.Escape);
        host.Step(2);
        Assert.False(Controller.IsPause);
        Assert.True(Veskaro.Platform.Input.Controls.CursorLocked);

        Controller.AmmoEnded!.SetActive(true);
        host.Step(1);
        Assert.False(Veskaro.Platform.Input.Controls.CursorLocked); // a dialogue needs the cursor
    }

    [Fact]
    public void TheBannerBackdropCanBeDismissed()
    {
        using var host = Playing("campaign");
        Assert.True(Controller.Bannerbg!.ActiveSelf);
        host.Click("Canvas/Bannerbg/HideBanner");
        Assert.False(Controller.Bannerbg.ActiveSelf);
        Assert.True(host.Log.Contains("no ad manager")); // no manager in this scene: the ad step is skipped and logged
    }

    [Fact]
    public void TheStoreLinkOfTheOtherGameOpensFromThePause()
    {
        using var host = Playing("hunter");
        host.Click("Canvas/PauseButton");
        host.Click("Canvas/PauseDialouge/MoreGames");
        // Following the link also sets the time scale back to 1.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(host.OpenedUrls);
    }

    /// <summary>
    /// Level 3 is passed in all three rows, but only the campaign's event name carries it.
    /// </summary>
    [Theory]
    [InlineData("campaign", "Campaign_Start_Level3")]
    [InlineData("survival", "Survival_Start")]
    [InlineData("hunter", "Hunting_Start")]
    public void EachModeLogsItsStart(string mode, string analytics)
    {
        using var host = Playing(mode, level: 3);
        Assert.Contains(host.Analytics, e => e.Name == analytics);
    }

    [Fact]
    public void TheHintsRunZoomFireEndOnceAndThenStayAway()
    {
        using var host = Playing("survival");
        var hints = Controller.onBoarding;
        // A new record starts with the hints switched on.
        Assert.True(SingltonClass.Instance.data.onboarding);
        Assert.True(hints.cameraRotateUI!.ActiveSelf);
        Assert.False(hints.cfZoom!.ActiveSelf);
        Assert.False(hints.cfFire!.ActiveSelf);
        // The hints change at about 2, 7 and 9 s of play: looking around gives way to zoom, zoom
        // to fire, and fire to the end.
        host.Advance(2.05);
        Assert.False(hints.cameraRotateUI.ActiveSelf);
        Assert.True(hints.zoom!.ActiveSelf);
        host.Advance(5);
        Assert.False(hints.zoom.ActiveSelf);
        Assert.True(hints.fire!.ActiveSelf);
        host.Advance(2);
        Assert.False(hints.fire.ActiveSelf);
        // The zoom and fire controls stay hidden until the hints are over, then appear together.
        Assert.True(hints.cfZoom.ActiveSelf && hints.cfFire.ActiveSelf);
        Assert.False(SingltonClass.Instance.data.onboarding);

        // The cleared flag is in the record, so the reloaded scene skips the hints and shows the
        // controls right after the briefing.
        host.LoadScene("GameplayScene");
        host.Step(1);
        host.Click("Canvas/Briefing/Ok");
        Assert.False(Controller.onBoarding.cameraRotateUI!.ActiveSelf);
        Assert.True(Controller.onBoarding.cfFire!.ActiveSelf);
    }

    [Fact]
    public void A_levels_bullet_damage_stays_in_its_level_and_the_next_Survival_game_shoots_with_the_guns_own()
    {
        using var host = Start("survival");
        host.Step(1);
        int own = ShotDamage();

        // The mode is a static field that the scene reads when it starts, so it has to be set
        // before the load.
        ModeSelection.modeType = ModeSelection.ModeType.Campaign;
        host.LoadScene("GameplayScene");
        host.Step(1);
        int level = Controller.CurrentLevelEntry!.damage;
        // Guards the last check: if both damages were equal, a value left over from the campaign
        // could not be told from the gun's own.
        Assert.NotEqual(own, level);
        Assert.Equal(level, ShotDamage());

        ModeSelection.modeType = ModeSelection.ModeType.Survival;
        host.LoadScene("GameplayScene");
        host.Step(1);
        Assert.Equal(own, ShotDamage());

        static int ShotDamage() => Controller.bullet!.GetComponent<Veskaro.Platform.Shooting.Bullet>()!.Damage;
    }

    [Fact]
    public void AModeChosenWithTheCutsceneKeyHandsOverToTheBriefingWhenNoCutsceneIsThere()
    {
        using var host = Start("survival", options: null);
        // The key asks the next gameplay scene for a cutscene. It is used up by that start, even
        // when no cutscene is found.
        PlayerPrefs.SetInt(GamePlay.CutsceneKey, 1);
        host.LoadScene("GameplayScene");
        // A scene built without its cutscene.
        EngineObject.DestroyImmediate(Controller.survivalMode.cutsceneManager!.GetComponent<Veskaro.Game.frontend.SurvivalCutscene>());
        // The controller starts in this step and finds the component already gone, so it logs the
        // missing name and goes on to the briefing.
        host.Step(1);
        Assert.True(host.Log.Contains("SurvivalCutscene"));
        Assert.False(PlayerPrefs.HasKey(GamePlay.CutsceneKey));
        Assert.False(Controller.IsPause); // a cutscene leaves the game running behind the briefing
        Assert.True(Controller.player!.ActiveSelf);
        Assert.False(Controller.Skip!.ActiveSelf);
        // The crosshair waits for the briefing to be confirmed, although the game is already
        // running behind it.
        Assert.False(Input.showCrosshair);

        host.Click("Canvas/Briefing/Ok");
        Assert.True(Input.showCrosshair);

        host.Click("Canvas/PauseButton");
        host.Click("Canvas/PauseDialouge/Restart");
        host.Step(1);
        Assert.Equal(0f, Time.TimeScale); // the restart opens with the briefing
        Assert.True(Controller.IsPause);
    }

    [Fact]
    public void TheCutsceneOfTheModeIsFoundByNameAndHandsBackWhenSkipped()
    {
        // The counter is static and keeps its value between tests, so it starts from zero here.
        CutsceneProbe.Started = 0;
        using var host = Start("hunter");
        PlayerPrefs.SetInt(GamePlay.CutsceneKey, 1);
        host.LoadScene("GameplayScene");
        // The probe stands in for the scene's own cutscene.
        EngineObject.DestroyImmediate(Controller.hunterMode.cutsceneManager!.GetComponent<Veskaro.Game.frontend.HunterCutscene>());
        // The short name means the class declared below in this namespace, not the game's own
        // cutscene destroyed above. The controller finds it because the two share their simple
        // name.
        Controller.hunterMode.cutsceneManager!.AddComponent<HunterCutscene>();
        host.Step(1);
        Assert.Equal(1, CutsceneProbe.Started);
        Assert.True(Controller.Skip!.ActiveSelf);
        // While the cutscene runs, both the player and the main canvas are switched off; Skip
        // brings them back.
        Assert.False(Controller.player!.ActiveSelf);
        Assert.False(Controller.mainCanvas!.ActiveSelf);

        host.Click("CutsceneCanvas/Skip");
        Assert.True(Controller.player.ActiveSelf);
        Assert.True(Controller.mainCanvas.ActiveSelf);
        Assert.False(Controller.hunterMode.cutsceneManager!.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey(GamePlay.CutsceneKey));
    }

    [Fact]
    public void OutOfBulletsLeadsToTheBulletPacksOrToTenBulletsForAVideo()
    {
        using var host = Playing("survival");
        host.Step(1);
        // Three bullets are left on purpose: the reward has to set the magazine to AmmoReward, not
        // add to what is there.
        Input.mygun!.Magazine = 3;
        Controller.AmmoEnded!.SetActive(true);
        // Grants the reward directly, the way a finished video would, so no ad has to be played.
        AdRewardTargets.Grant(GamePlay.AmmoRewardType);
        Assert.Equal(GamePlay.AmmoReward, Input.mygun!.Magazine);

        host.Click("Canvas/AmmoEnded/GetBullets");
        host.Step(1);
        Assert.Equal("ModeSelection", host.ActiveScene.Name);
        // Mode selection took the hand-off: its bullet panel is open and the flag is spent.
        Assert.True(GameObject.Find("Canvas/BulletPanel")!.ActiveSelf);
        Assert.False(GamePlay.AMMO);
        // The reward of a video finished after the scene has gone is refused with a message, not granted.
        Assert.Throws<InvalidOperationException>(() => AdRewardTargets.Grant(GamePlay.AmmoRewardType));
    }

    [Fact]
    public void TheStartingMagazineIsTheHighestOwnedPackWhateverTheOrderOfBuying()
    {
        using var host = Start("survival");
        var data = SingltonClass.Instance.data;
        // Pack 4 is unlocked before pack 2, so a rule that took the latest purchase would give 2
        // and fail.
        data.bulletData[4].unlocked = true;
        data.bulletData[2].unlocked = true;
        // The pack is chosen when the scene starts, so the unlocked packs count only after a
        // reload.
        host.LoadScene("GameplayScene");
        host.Step(1);
        Assert.Equal(4, Controller.givenbulletpack);
        host.Click("Canvas/Briefing/Ok");
        Assert.Equal(data.bulletspacke[4], Input.mygun!.Magazine);
    }
}

/// <summary>Stands in for the Hunter cutscene: records that the controller started it.</summary>
public sealed class HunterCutscene : Behaviour
{
    /// <summary>
    /// Only counts the call and never ends by itself, so the cutscene stays open until the test
    /// clicks Skip.
    /// </summary>
    public void StartCutscene() => CutsceneProbe.Started++;
}

internal static class CutsceneProbe
{
    /// <summary>
    /// Static so that a test can read it without holding the component; it must be reset before
    /// each use.
    /// </summary>
    public static int Started;
}
