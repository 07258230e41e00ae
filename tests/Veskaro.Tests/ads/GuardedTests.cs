/*
 * Checks that Guarded.Run stops its block at the first exception, logs the message and lets the
 * caller carry on. Both tests boot a host with an empty scene first, because the assertions read
 * that host's log and the second test needs a world without an ad manager.
 */
using Veskaro.Game.ads;
using Veskaro.Game.platform;

namespace Veskaro.Tests.ads;

[Collection("Engine")]
public sealed class GuardedTests
{
    [Fact]
    public void A_failure_is_logged_by_its_message_and_the_rest_of_the_block_is_skipped()
    {
        using var h = new AdsHost(new AdsTestGame().Scene("Menu", () => { }));
        var steps = new List<string>();

        Guarded.Run(() =>
        {
            steps.Add("first");
            throw new InvalidOperationException("the ad client is gone");
#pragma warning disable CS0162 // the point: this step never runs
            steps.Add("second");
#pragma warning restore CS0162
        });
        steps.Add("caller goes on");

        Assert.Equal(new[] { "first", "caller goes on" }, steps);
        Assert.Contains("the ad client is gone", h.Host.Log.Messages);
    }

    [Fact]
    public void Ad_steps_without_an_ad_manager_fail_with_a_clear_message()
    {
        using var h = new AdsHost(new AdsTestGame().Scene("Menu", () => { }));
        bool after = false;
        Guarded.Run(() =>
        {
            // This line itself must throw: the flag below stays false, and the exception's text
            // reaches the log.
            Ads1.Live.ShowInterstitial();
            after = true;
        });

        Assert.False(after);
        Assert.Contains("There is no ad manager.", h.Host.Log.Messages);
    }
}
