/*
 * Checks the tween engine by running real frames of a headless host and reading the animated
 * widgets afterwards. Tests that need a scene call Boot, which builds one canvas and fills the
 * shared static fields; they then start tweens and advance time with Step. The expected numbers
 * rest on 60 frames to a second of game time, so Step(30) is half a second. Live tweens are
 * counted by Tweens.ActiveCount, which is global, so the counts hold only while no other engine
 * test runs at the same time. The easing curves are checked as plain functions, without a host.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;
using Veskaro.Tests.UI;

namespace Veskaro.Tests.Tween;

[Collection("Engine")]
public sealed class TweenTests
{
    /// <summary>
    /// Assigned by the scene builder inside Boot, so a test may read these only after booting; the
    /// next Boot replaces them with new objects.
    /// </summary>
    private static Image bar = null!;
    private static RectTransform picture = null!;

    private static Veskaro.Platform.Hosting.GameHost Boot() => UiTestHost.Boot(() =>
    {
        var canvas = UiBuilder.CreateCanvas();
        // The fill starts at 0, so after a linear tween to 1 over one second the amount equals the
        // seconds run.
        bar = UiBuilder.AddImage(canvas.Transform, "Bar", Anchor.Center, Vector2.Zero, new Vector2(300, 30), UiTheme.Gold).AsFill(amount: 0f);
        picture = UiBuilder.AddRect(canvas.Transform, "Picture", Anchor.Center, new Vector2(-390, 0), new Vector2(380, 200));
    });

    [Fact]
    public void A_fill_tween_of_one_second_reaches_its_target_after_one_second_of_game_time()
    {
        using var host = Boot();
        int completed = 0;
        // No ease is set here, so the mid-way check below allows a wide range instead of one
        // value.
        Tweens.FillAmount(bar, 0.7f, 1f).OnComplete(() => completed++);

        host.Step(30);
        Assert.InRange(bar.FillAmount, 0.1f, 0.69f);
        host.Step(29);
        // 30 + 29 = 59 frames, one short of a second: the target must not be reached early, nor
        // the callback run.
        Assert.NotEqual(0.7f, bar.FillAmount);
        Assert.Equal(0, completed);
        host.Step(1);
        Assert.Equal(0.7f, bar.FillAmount);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
        // Further frames must not call the callback again once the tween has left the active list.
        host.Step(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_and_real_time_ones_do_not()
    {
        using var host = Boot();
        Tweens.FillAmount(bar, 1f, 1f).SetEase(Ease.Linear);
        Tweens.MoveLocal(picture.Transform, Vector3.Zero, 0.5f).SetUpdate(realTime: true);
        // 15 frames are a quarter of a second: the bar is a quarter full and the picture, on real
        // time, is half-way through its 0.5 seconds.
        host.Step(15);
        float before = bar.FillAmount;

        Time.TimeScale = 0f;
        // Two seconds pass with game time stopped, more than the picture's remaining 0.25, so only
        // the real-time tween finishes.
        host.Advance(2.0);
        Assert.Equal(before, bar.FillAmount);
        Assert.Equal(Vector2.Zero, picture.AnchoredPosition);

        Time.TimeScale = 1f;
        // 15 + 45 = 60 game frames. The bar completes on schedule only if the stopped interval
        // added nothing to its elapsed time.
        host.Step(45);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void A_second_tween_on_the_same_image_replaces_the_first()
    {
        using var host = Boot();
        var calls = new List<string>();
        var first = Tweens.FillAmount(bar, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("first"));
        host.Step(30);
        Assert.Equal(0.5f, bar.FillAmount, 2);

        var second = Tweens.FillAmount(bar, 0.2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => calls.Add("second"));
        // The first handle goes inactive as soon as the second tween is created, before another
        // frame runs, so two tweens never write the same property.
        Assert.False(first.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        host.Step(15);
        // Linear from 0.5 to 0.2, half-way: 0.5 - 0.3 * 0.5 = 0.35. Starting from 0 or from the
        // first tween's target would give 0.1 or 0.6.
        Assert.Equal(0.35f, bar.FillAmount, 2); // from where the first left it, halfway to 0.2
        host.Step(15);
        Assert.Equal(0.2f, bar.FillAmount);
        host.Step(60);
        // The first tween's second would have ended during these 60 frames; being replaced must
        // not count as completing.
        Assert.Equal(new[] { "second" }, calls);
        Assert.True(second.IsComplete);

        // Another property of the same object, or the same property of another, runs alongside.
        Tweens.FillAmount(bar, 1f, 1f);
        Tweens.MoveAnchored(picture, Vector2.Zero, 1f);
        Tweens.ScaleLocal(picture.Transform, new Vector3(2, 2, 1), 1f);
        Assert.Equal(3, Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_die_with_their_object_without_completing()
    {
        using var host = Boot();
        bool completed = false;
        Tweens.MoveLocal(picture.Transform, Vector3.Zero, 1f).OnComplete(() => completed = true);
        Tweens.FillAmount(bar, 1f, 1f).OnComplete(() => completed = true);
        host.Step(10);
        // One target dies with its whole game object, the other as a single component; both must
        // end their tweens.
        EngineObject.Destroy(picture.GameObject);
        EngineObject.Destroy(bar); // the component alone
        host.Step(1);
        // Together with the frames already run this passes the full second, so a tween left alive
        // would have called its callback by now.
        host.Step(60);
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);

        // Asking for a tween of a destroyed target is harmless.
        var late = Tweens.FillAmount(bar, 0.5f, 1f);
        // The call still returns a handle rather than null or an exception, so callers can chain
        // on it; the log is where the mistake shows.
        Assert.False(late.IsActive);
        Assert.True(host.Log.Contains("destroyed"));
    }

    [Fact]
    public void A_position_tween_moves_local_position_with_easing_delay_and_a_chained_follow_up()
    {
        using var host = Boot();
        var path = new List<float>();
        // The delay takes 15 frames and the move 30, so the move ends on frame 45, which is
        // path[44]. The callback then starts the second move on the same property.
        Tweens.MoveLocal(picture.Transform, Vector3.Zero, 0.5f).SetEase(Ease.OutBack).SetDelay(0.25f).OnComplete(() =>
            Tweens.MoveLocal(picture.Transform, new Vector3(390, 0, 0), 0.5f)); // the completed tween no longer holds the property
        for (int i = 0; i < 45; i++)
        {
            host.Step(1);
            path.Add(picture.AnchoredPosition.X);
        }
        // Only 14 samples are held to the start value, because frame 15 is where the delay runs
        // out.
        Assert.All(path.Take(14), x => Assert.Equal(-390f, x)); // the delay
        Assert.Contains(path, x => x > 0f);                     // back-out overshoots the target
        Assert.Equal(0f, path[44]);
        host.Step(30);
        Assert.Equal(390f, picture.AnchoredPosition.X);
    }

    [Fact]
    public void Kill_stops_a_tween_where_it_is_or_completes_it_when_asked()
    {
        using var host = Boot();
        int completed = 0;
        var t = Tweens.FillAmount(bar, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.Step(30);
        // A plain kill leaves the value where it stands, at 0.5, and does not run the callback;
        // the count checked below proves the latter.
        t.Kill();
        host.Step(60);
        Assert.Equal(0.5f, bar.FillAmount, 2);

        // Completing by kill takes effect inside the call: the amount is 0 and the callback has
        // run without a single Step. The count is 1, not 2, since the earlier kill added none.
        Tweens.FillAmount(bar, 0f, 1f).OnComplete(() => completed++).Kill(complete: true);
        Assert.Equal((0f, 1), (bar.FillAmount, completed));
        Tweens.MoveLocal(picture.Transform, Vector3.Zero, 1f);
        Tweens.ScaleLocal(picture.Transform, Vector3.One * 2, 1f);
        // Killing by target ends its move and its scale together and returns how many were ended.
        Assert.Equal(2, Tweens.Kill(picture.Transform));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.FillAmount(bar, 1f, -1f));
    }

    [Fact]
    public void A_completion_callback_may_kill_and_start_other_tweens_in_the_same_frame()
    {
        using var host = Boot();
        TweenHandle? follow = null;
        Tweens.FillAmount(bar, 1f, 0.5f).OnComplete(() =>
        {
            // This runs while the engine is updating tweens, so the active list shrinks by two and
            // gains one during its own update.
            Tweens.Kill(picture.Transform);
            follow = Tweens.FillAmount(bar, 0f, 0.5f);
        });
        var move = Tweens.MoveLocal(picture.Transform, Vector3.Zero, 1f);
        var grow = Tweens.ScaleLocal(picture.Transform, new Vector3(2, 2, 1), 1f);
        host.Step(30);
        Assert.False(move.IsActive || grow.IsActive);
        Assert.True(follow!.IsActive);
        // Of the three tweens started, one completed and two were killed, which leaves just the
        // follow-up.
        Assert.Equal(1, Tweens.ActiveCount);
        host.Step(30);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Only the InOut eases are symmetric about the middle; for example a plain quadratic
        // ease-in would give 0.25 there.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal)) Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToArray();
        // Back eases overshoot on purpose, so neither the 0 to 1 range nor the steady rise applies
        // to them.
        if (!ease.ToString().Contains("Back", StringComparison.Ordinal))
        {
            Assert.All(samples, v => Assert.InRange(v, 0f, 1f));
            Assert.Equal(samples.OrderBy(v => v), samples); // never turns back
        }
    }

    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> Eases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }
}
