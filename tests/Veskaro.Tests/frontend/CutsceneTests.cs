/*
 * Plays the two mode cutscenes and the level cutscene manager, moving time by stepping or
 * advancing the host. The mode tests mostly go through WithCutscene, which asks for a cutscene and
 * loads the gameplay scene, and then fetch the component with Cutscene. The manager tests instead
 * build a small stage by hand through Manager, which hands back the running host together with the
 * objects to inspect. Handing over to play shows in three places: the player becomes active, the
 * cutscene object goes inactive and the cutscene key is deleted.
 */
using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class CutsceneTests
{
    /// <summary>The gameplay scene entered as mode selection leaves it: with the cutscene asked for.</summary>
    private static GameHost WithCutscene(string mode)
    {
        var host = Start(mode);
        // The key has to be set before the load, because the scene is to find it there on entry.
        // The step afterwards gives the new scene a frame before a test looks at it.
        PlayerPrefs.SetInt(GamePlay.CutsceneKey, 1);
        host.LoadScene(GameplayScene.Name);
        host.Step(1);
        return host;
    }

    /// <summary>
    /// Fails with the name of the wanted type when the scene holds no such cutscene, instead of a
    /// null error later in the test.
    /// </summary>
    private static T Cutscene<T>() where T : ModeCutscene => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    [Theory]
    [InlineData("survival")]
    [InlineData("hunter")]
    public void The_mode_cutscene_plays_its_shots_then_hands_over_to_play(string mode)
    {
        using var host = WithCutscene(mode);
        ModeCutscene cutscene = mode == "survival" ? Cutscene<SurvivalCutscene>() : Cutscene<HunterCutscene>();
        Assert.False(Controller.player!.ActiveSelf);
        Assert.True(cutscene.cutsceneCam!.ActiveSelf);
        Assert.Same(cutscene.cutsceneCam.GetComponent<Camera>(), Camera.Main);
        Assert.True(GameObject.Find("CutsceneCanvas/Skip")!.ActiveInHierarchy);

        // The loop counts each step as a sixtieth of a second and ends 0.2 s before the sum of the
        // shot times. That margin keeps it inside the last shot, while the cutscene objects it
        // inspects are still up.
        float total = cutscene.scenes.Sum(s => s.time);
        var seen = new List<int>();
        for (double t = 0; t < total - 0.2; t += 1.0 / 60)
        {
            host.Step(1);
            // An index is noted only when it differs from the last one noted. Three shots
            // therefore leave 0, 1, 2, and the comparison after the loop fails if a shot is
            // skipped, repeated or out of order.
            if (seen.Count == 0 || seen[^1] != cutscene.CurrentShot) seen.Add(cutscene.CurrentShot);
            // Only the playing shot's set is up (a set shared by two shots stays up across both).
            var playing = cutscene.scenes[cutscene.CurrentShot];
            Assert.True(playing.act && playing.scene!.ActiveSelf);
            Assert.Equal(playing.camPosition!.Position, cutscene.cutsceneCam.Transform.Position);
        }
        Assert.Equal(Enumerable.Range(0, cutscene.scenes.Count), seen);

        // Half a second covers the 0.2 s left over by the loop, so the handover has happened by
        // the checks below.
        host.Advance(0.5);
        Assert.True(Controller.player.ActiveSelf);
        Assert.False(cutscene.GameObject.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey(GamePlay.CutsceneKey));
        // The button may be gone or merely inactive after the handover; a null result counts as
        // not shown.
        Assert.False(GameObject.Find("CutsceneCanvas/Skip")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Time_under_a_full_screen_ad_does_not_count_toward_a_shot()
    {
        using var host = WithCutscene("survival");
        var cutscene = Cutscene<SurvivalCutscene>();
        // The lambda captures this variable, so setting it to false further down lifts the
        // suspension without assigning the delegate again.
        bool adUp = true;
        // What the host reports while an interstitial covers the screen.
        Veskaro.Platform.Input.Controls.SuspendWhile = () => adUp;
        host.Advance(8);
        Assert.Equal(0, cutscene.CurrentShot);
        adUp = false;
        // The whole length of the first shot must still be ahead at this point. Had the suspended
        // time counted, the cutscene would be further on than the start of shot 1.
        host.Advance(cutscene.scenes[0].time + 0.1);
        Assert.Equal(1, cutscene.CurrentShot);
    }

    [Fact]
    public void A_skip_in_the_first_shot_hands_over_at_once_and_the_cutscene_never_hands_over_again()
    {
        using var host = WithCutscene("survival");
        host.Advance(0.5);
        host.Click("CutsceneCanvas/Skip");
        Assert.True(Controller.player!.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey(GamePlay.CutsceneKey));

        // Were the stopped routine to finish its shots, it would hand over again and delete the key.
        PlayerPrefs.SetInt(GamePlay.CutsceneKey, 1);
        host.Advance(15);
        Assert.True(PlayerPrefs.HasKey(GamePlay.CutsceneKey));
    }

    [Fact]
    public void The_survival_fins_move_at_eight_units_a_second_in_the_second_shot_only()
    {
        using var host = WithCutscene("survival");
        var cutscene = Cutscene<SurvivalCutscene>();
        // Positions are taken from the second shot's set while the first shot is still playing,
        // which lets the test prove that nothing moved before its turn.
        var fins = cutscene.scenes[1].scene!.Transform;
        var first = fins.GetChild(0);
        var start = first.Position;
        var third = fins.GetChild(2).Position;

        host.RunUntil(() => cutscene.CurrentShot == 1, 10);
        Assert.Equal(start, first.Position);
        var entered = first.Position;
        host.Advance(1.0);
        float moved = Vector3.Distance(entered, first.Position);
        // Eight units a second for one second is 8, with 0.4 allowed either way for frame
        // rounding.
        Assert.InRange(moved, 7.6f, 8.4f);
        Assert.True(first.Position.Z < entered.Z, "the fins come in toward the swimmer and the post");
        // The third child has stayed where it was before the shot, so the movement belongs to
        // single fins and not to the set as a whole.
        Assert.Equal(third, fins.GetChild(2).Position);

        host.RunUntil(() => cutscene.CurrentShot == 2, 10);
        // Measured from the moment the third shot begins; a movement still running would shift the
        // fin by about 8 in the next second.
        var after = first.Position;
        host.Advance(1.0);
        Assert.Equal(after, first.Position);
    }

    [Fact]
    public void The_hunter_is_taken_by_the_leaping_shark_and_the_dawn_goes_with_the_cutscene()
    {
        using var host = WithCutscene("hunter");
        var cutscene = Cutscene<HunterCutscene>();
        var dawn = cutscene.GetComponent<SkyMood>()!;
        // The mood sits on the cutscene's own object and its horizon colour is in force while the
        // cutscene plays. The last check of the test relies on this, as it looks for a different
        // colour after the handover.
        Assert.Equal(dawn.SkyHorizon, RenderSettings.SkyHorizonColor);

        host.RunUntil(() => cutscene.CurrentShot == 1, 10);
        var leapSet = cutscene.scenes[1].scene!.Transform;
        // The hunter has to be found on entry to the shot; otherwise the null check after it would
        // pass without anyone having been taken.
        Assert.NotNull(leapSet.Find("Boat/" + Veskaro.Game.creatures.SharkJumpe.HunterName));
        host.RunUntil(() => cutscene.CurrentShot != 1, 10);
        Assert.Null(leapSet.Find("Boat/" + Veskaro.Game.creatures.SharkJumpe.HunterName));

        host.RunUntil(() => Controller.player!.ActiveSelf, 10);
        Assert.NotEqual(dawn.SkyHorizon, RenderSettings.SkyHorizonColor);
    }

    [Fact]
    public void A_shot_of_no_length_lasts_one_frame()
    {
        SurvivalCutscene? cutscene = null;
        GameObject? quick = null, next = null;
        using var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            var holder = new GameObject("Cutscene");
            cutscene = holder.AddComponent<SurvivalCutscene>();
            quick = new GameObject("Quick", holder.Transform);
            next = new GameObject("Next", holder.Transform);
            // Both sets start inactive, so an active one can only have been raised by the
            // cutscene.
            quick.SetActive(false);
            next.SetActive(false);
            cutscene.scenes.Add(new Scenes { scene = quick, time = 0f });
            cutscene.scenes.Add(new Scenes { scene = next, time = 1f });
        }, "Cutscene").Boot();

        cutscene!.StartCutscene();
        // The first set is up as soon as StartCutscene returns, before a frame has passed. With a
        // time of 0 it still gets that one frame, and the next step swaps Quick for Next.
        Assert.True(quick!.ActiveSelf);
        host.Step(1);
        Assert.False(quick.ActiveSelf);
        Assert.True(next!.ActiveSelf);
    }

    /// <summary>
    /// Carries the objects out of the scene builder in Manager. The fields are null until the
    /// builder has run, so read them only after the boot.
    /// </summary>
    private sealed class Stage
    {
        public CutsceneManager Manager = null!;
        public GameObject Camera = null!, Panel = null!, Actor = null!;
        public Transform Point = null!;
    }

    /// <summary>
    /// Builds one level with a shot for each duration, all sharing the same actor, camera point and
    /// caption. Manager(2f, 2f) gives two shots of two seconds, and Manager() gives a level with
    /// none. The caller owns the host and must dispose it.
    /// </summary>
    private static (GameHost, Stage) Manager(params float[] durations)
    {
        var stage = new Stage();
        var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            stage.Camera = new GameObject("Camera");
            stage.Camera.AddComponent<Veskaro.Platform.Animation.Animator>();
            stage.Panel = new GameObject("Captions");
            new GameObject("Caption", stage.Panel.Transform).AddComponent<Text>();
            stage.Panel.SetActive(false);
            stage.Actor = new GameObject("Actor");
            // Placed off the camera point's axis on purpose for the facing check: from (5, 2, 0)
            // to (0, 0, 20) the direction is (-5, -2, 20), and a camera left looking straight
            // along Z would reach a dot product of only about 0.966.
            stage.Actor.Transform.Position = new Vector3(0, 0, 20);
            stage.Point = new GameObject("Point").Transform;
            stage.Point.Position = new Vector3(5, 2, 0);
            stage.Manager = new GameObject("Manager").AddComponent<CutsceneManager>();
            stage.Manager.cutsceneCamera = stage.Camera;
            stage.Manager.messagePanel = stage.Panel;
            var level = new CutsceneManager.CutsceneLevel();
            foreach (var d in durations)
                level.cutscenes.Add(new CutsceneManager.Cutscene { actor = stage.Actor, CamPosition = stage.Point, message = "Here", duration = d });
            stage.Manager.cutsceneLevel.Add(level);
        }, "Stage").Boot();
        return (host, stage);
    }

    [Fact]
    public void The_level_cutscene_places_the_camera_captions_it_and_a_stop_ends_it_at_once()
    {
        var (host, s) = Manager(2f, 2f);
        // The host comes out of a tuple, so it needs a using declaration of its own to be disposed
        // at the end of the test.
        using var _ = host;
        // Levels are numbered from 1 here: the only entry in the list is played by Execute(1).
        s.Manager.Execute(1);
        Assert.True(s.Panel.ActiveSelf);
        Assert.False(s.Camera.GetComponent<Veskaro.Platform.Animation.Animator>()!.Enabled);
        Assert.Equal(s.Point.Position, s.Camera.Transform.Position);
        Assert.Equal("Here", s.Panel.GetComponentInChildren<Text>()!.Value);
        // A dot product above 0.999 means the camera faces the actor to within about 2.6 degrees.
        Assert.True(Vector3.Dot(s.Camera.Transform.Forward, Vector3.Normalize(s.Actor.Transform.Position - s.Point.Position)) > 0.999f);

        host.Advance(1);
        s.Manager.StopCutscene();
        Assert.False(s.Panel.ActiveSelf);
        Assert.False(s.Camera.ActiveSelf);
        Assert.True(s.Camera.GetComponent<Veskaro.Platform.Animation.Animator>()!.Enabled);

        // The end of the list must not run its own stop afterwards: a shown panel stays up.
        s.Panel.SetActive(true);
        // The stop came one second into a list of four, so five more seconds run well past the
        // point where a surviving routine would have closed the panel.
        host.Advance(5);
        Assert.True(s.Panel.ActiveSelf);
    }

    [Fact]
    public void A_level_with_no_shots_shows_the_captions_and_hides_them_at_once()
    {
        var (host, s) = Manager();
        using var _ = host;
        // No frame passes between this call and the checks, so an empty level is wound up inside
        // Execute itself.
        s.Manager.Execute(1);
        Assert.False(s.Panel.ActiveSelf);
        Assert.False(s.Camera.ActiveSelf);
        Assert.True(s.Camera.GetComponent<Veskaro.Platform.Animation.Animator>()!.Enabled);
    }
}
