/*
 * Checks how a clip player mixes, queues and wraps named clips. Each test takes a soldier with two
 * looping clips, a one-shot and a clamped one, starts clips by name and moves time on with
 * Advance, so weights and times can be worked out exactly. Starting a clip takes weight from those
 * already playing, and a clip whose weight has gone no longer counts as playing.
 */
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

[Collection("Engine")]
public sealed class ClipPlayerTests
{
    private static ClipPlayer Soldier(string? defaultClip = "Idle")
    {
        var go = new GameObject("soldier");
        // The object stays inactive until its clips and default are set, because activation is
        // what starts the default clip.
        go.SetActive(false);
        var p = go.AddComponent<ClipPlayer>();
        p.AddClip("Idle", 2f);
        p.AddClip("Run", 0.8f);
        p.AddClip("Reload", 1f, WrapMode.Once);
        p.AddClip("Aim", 0.5f, WrapMode.ClampForever);
        p.DefaultClip = defaultClip;
        go.SetActive(true);
        return p;
    }

    [Fact]
    public void The_default_clip_plays_on_its_own_and_a_cross_fade_hands_the_weight_over_evenly()
    {
        using var host = Boot();
        var p = Soldier();
        Assert.True(p.IsPlaying("Idle"));

        Assert.True(p.CrossFade("Run", 0.4f));
        // A quarter of the 0.4 s fade has passed, so Run has 0.25 and Idle the remaining 0.75.
        p.Advance(0.1f);
        Assert.Equal(0.25f, p.GetWeight("Run"), 3);
        Assert.Equal(0.75f, p.GetWeight("Idle"), 3);
        p.Advance(0.3f);
        Assert.Equal(1f, p.GetWeight("Run"), 3);
        Assert.False(p.IsPlaying("Idle"));
        Assert.Equal(0f, p.GetWeight("Idle"));
    }

    [Fact]
    public void Cross_fading_to_the_same_clip_every_frame_still_finishes_the_fade()
    {
        using var host = Boot();
        var p = Soldier();
        for (int i = 0; i < 30; i++)
        {
            // If each call began the fade afresh, Run would never reach full weight. The 30 frames
            // last 0.5 s, longer than the 0.3 s fade.
            p.CrossFade("Run", 0.3f);
            p.Advance(1f / 60f);
        }

        Assert.Equal(1f, p.GetWeight("Run"), 3);
        Assert.False(p.IsPlaying("Idle"));
        Assert.Equal(0.5f, p["Run"]!.Time, 2);
    }

    [Theory]
    [InlineData(null, true)]       // nothing playing: the queued clip starts at once
    [InlineData("Reload", false)]  // a one-shot clip playing: it waits for the end
    [InlineData("Idle", false)]    // a looping clip never ends, so it waits on
    public void A_queued_clip_waits_for_the_clips_playing_to_stop(string? playing, bool startsAtOnce)
    {
        using var host = Boot();
        var p = Soldier(defaultClip: null);
        if (playing is not null) p.Play(playing);

        Assert.True(p.PlayQueued("Run"));
        Assert.Equal(startsAtOnce, p.IsPlaying("Run"));

        // Reload ends after 1 s, so by 1.2 s the queued Run has taken over.
        p.Advance(1.2f);
        Assert.Equal(playing != "Idle", p.IsPlaying("Run"));
        if (playing == "Reload") Assert.False(p.IsPlaying("Reload"));
    }

    [Fact]
    public void Clips_wrap_as_their_mode_says_and_an_unknown_clip_is_refused()
    {
        using var host = Boot();
        var p = Soldier();
        p.Play("Aim");
        p.Advance(2f);
        Assert.True(p.IsPlaying("Aim"));
        Assert.Equal(1f, p["Aim"]!.NormalizedTime);

        p.Play("Run");
        p.Advance(1.0f);
        // One second of a 0.8 s loop is 1.25 rounds, which wraps to 0.25.
        Assert.Equal(0.25f, p["Run"]!.NormalizedTime, 3);
        Assert.False(p.IsPlaying("Aim"));

        Assert.False(p.CrossFade("Dance"));
        // Refused again, but the message must appear only once in the log.
        Assert.False(p.CrossFade("Dance"));
        Assert.Single(host.Log.Messages, m => m.Contains("no clip named 'Dance'"));
        p.Stop();
        Assert.False(p.IsPlaying());
    }
}
