using System.Text.RegularExpressions;
using Veskaro.Game.content;

namespace Veskaro.Tests.content;

public sealed class AdUnitsTests
{
    // Each id once: the test set uses the network's one test banner for both banner sizes, and a
    // repeated case would be one test id twice.
    public static TheoryData<string> EveryId()
    {
        var ids = new List<string> { AdUnits.LargeBanner };
        foreach (var set in new[] { AdUnits.Release, AdUnits.Test })
            ids.AddRange(new[] { set.SquareBanner, set.RectAngleBanner, set.Interstitial, set.Rewarded });
        var data = new TheoryData<string>();
        foreach (var id in ids.Distinct()) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryId))]
    public void Every_ad_unit_id_has_the_network_form(string id) =>
        Assert.Matches(new Regex(@"^ca-app-pub-\d{16}/\d{10}$"), id);

    [Fact]
    public void Release_units_are_distinct_and_none_is_a_test_unit()
    {
        var release = new[] { AdUnits.Release.SquareBanner, AdUnits.Release.RectAngleBanner, AdUnits.Release.Interstitial, AdUnits.Release.Rewarded, AdUnits.LargeBanner };
        Assert.Equal(release.Length, release.Distinct().Count());
        Assert.DoesNotContain(release, id => id.StartsWith("ca-app-pub-3940256099942544/", StringComparison.Ordinal));
    }
}
