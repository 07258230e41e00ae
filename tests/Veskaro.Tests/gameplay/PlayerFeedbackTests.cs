/*
 * Runs the gameplay scene in a test host and checks the brief signals a player gets: the pain
 * overlay, the hit markers, the screen fader and the score pop-up. A test starts a host, triggers
 * an effect, moves game time on with Step, Advance or RunUntil, then reads the scene objects back.
 * Those objects come from static lookups, so the host has to be running before they are touched.
 */
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.gameplay;

[Collection("Engine")]
public sealed class PlayerFeedbackTests
{
    private static PainFade Pain => GameObject.Find("OverlayCanvas/PainOverlay")!.GetComponent<PainFade>()!;

    [Fact]
    public void ASecondHitDuringTheOverlayDoesNotRestartIt()
    {
        using var host = Playing("survival");
        var pain = Pain;
        var image = pain.GetComponent<Image>()!;
        float full = image.Color.A;

        pain.StartFader();
        Assert.True(pain.IsFading);
        Assert.True(image.Enabled);
        var shown = new List<float>();
        double elapsed = 0;
        while (pain.IsFading && elapsed < 3)
        {
            // The sum of 1/60 steps is not exact, so the test takes half a frame on either side of
            // 0.5. That matches one pass, the one after 30 steps, since its neighbours are a full
            // frame away.
            if (Math.Abs(elapsed - 0.5) < 0.5 / 60) pain.StartFader(); // a second bite, half a second later: ignored
            host.Step(1);
            elapsed += 1.0 / 60;
            shown.Add(pain.Opacity);
        }
        // One cycle: a second at full strength, then twenty steps from 1 down to 0.05, done well before
        // a cycle started by the second bite could end.
        Assert.InRange(elapsed, 1.2, 1.45);
        // Rounding folds the frames spent on one opacity into a single value, which leaves 1,
        // 0.95, 0.9 and so on down to 0.05: twenty values in the order they were seen.
        var steps = shown.Select(o => MathF.Round(o, 2)).Distinct().ToList();
        Assert.Equal(20, steps.Count);
        Assert.Equal(1f, steps[0]);
        Assert.Equal(0.05f, steps[^1], 2);
        Assert.False(image.Enabled);
        Assert.Equal(full, image.Color.A, 3);
        Assert.True(pain.allowFade);

        pain.StartFader(); // a later hit starts a new one
        Assert.True(pain.IsFading);
    }

    [Theory]
    [InlineData(1, "FrontHit")]
    [InlineData(2, "BackHit")]
    [InlineData(3, "RightHit")]
    [InlineData(4, "LeftHit")]
    public void EachHitDirectionLightsItsOwnMarkerWhichHidesItself(int dir, string marker)
    {
        using var host = Playing("survival");
        host.Step(1);
        DamageIndicator.instance!.ShowDamageDirection(dir);
        // Directions 0 and 5 lie outside 1 to 4. They must neither light a marker nor put out the
        // one just lit.
        DamageIndicator.instance.ShowDamageDirection(0);
        DamageIndicator.instance.ShowDamageDirection(5);
        var markers = new[] { "FrontHit", "BackHit", "RightHit", "LeftHit" };
        foreach (var name in markers)
            Assert.Equal(name == marker, GameObject.Find("OverlayCanvas/DamageIndicator")!.Transform.Find(name)!.GameObject.ActiveSelf);
        host.Advance(1.5);
        Assert.False(GameObject.Find("OverlayCanvas/DamageIndicator")!.Transform.Find(marker)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFaderClearsAtTheStartButStandsStillWhileTimeIsStopped()
    {
        // Start, unlike Playing, leaves the briefing open, and the stopped clock behind it is what
        // this test needs.
        using var host = Start("survival");
        var fader = GameObject.Find("FaderCanvas/Fader")!.GetComponent<ScreenFader>()!;
        host.Step(1);
        Assert.Equal(0f, Time.TimeScale); // behind the briefing
        float behindBriefing = fader.FadeImg!.Color.A;
        host.Advance(1);
        Assert.Equal(behindBriefing, fader.FadeImg.Color.A);
        // Without this bound the equality above would also hold for a fader that had already
        // cleared.
        Assert.True(behindBriefing > 0.4f);
        Assert.True(fader.sceneStarting);

        host.Click("Canvas/Briefing/Ok");
        host.Advance(3);
        Assert.False(fader.sceneStarting);
        Assert.False(fader.FadeImg.Enabled);
        Assert.Equal(0f, fader.FadeImg.Color.A);

        // Passing the active scene's own index makes the fade end in a reload of the same scene.
        fader.EndScene(host.ActiveScene.BuildIndex);
        Assert.True(fader.FadeImg.Enabled);
        host.RunUntil(() => fader.FadeImg.Color.A >= 0.95f, 5);
        host.Step(2);
        Assert.Equal(0, Controller.EnemyCount);
        // The component is looked up again because the reload built a new one; the variable still
        // refers to the old scene's fader.
        Assert.True(GameObject.Find("FaderCanvas/Fader")!.GetComponent<ScreenFader>()!.sceneStarting); // the scene loaded again
    }

    [Fact]
    public void TheScorePopUpShowsThePointsAndHidesItself()
    {
        using var host = Playing("survival");
        Controller.GiveScorePopUp(120);
        Assert.True(Ui.gotScorePopUp!.ActiveSelf);
        host.Advance(2);
        Assert.False(Ui.gotScorePopUp.ActiveSelf);
        // No shark was killed, so the 120 points come from the pop-up call itself, which also adds
        // them to the score.
        Assert.Equal(120, ScoreManager.instance!.Score);
    }
}
