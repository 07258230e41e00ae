namespace Veskaro.Game.content;

/// <summary>The ad unit ids of one build flavour, one per format.</summary>
public sealed record AdUnitSet(string SquareBanner, string RectAngleBanner, string Interstitial, string Rewarded);

/// <summary>
/// Ad settings of the build. Ids have the form "ca-app-pub-" + 16-digit publisher number + "/" +
/// 10-digit unit number; the test set is the network's published test units.
/// </summary>
public static class AdUnits
{
    /// <summary>Development builds ask for test ads only; a release build turns this off.</summary>
    public const bool IsTestMode = true;

    public static readonly AdUnitSet Release = new(
        SquareBanner: "ca-app-pub-4715092836105738/8302716495",
        RectAngleBanner: "ca-app-pub-4715092836105738/5190384726",
        Interstitial: "ca-app-pub-4715092836105738/6628193047",
        Rewarded: "ca-app-pub-4715092836105738/2957406138");

    /// <summary>Both banners share the one banner test unit.</summary>
    public static readonly AdUnitSet Test = new(
        SquareBanner: "ca-app-pub-3940256099942544/6300978111",
        RectAngleBanner: "ca-app-pub-3940256099942544/6300978111",
        Interstitial: "ca-app-pub-3940256099942544/1033173712",
        Rewarded: "ca-app-pub-3940256099942544/5224354917");

    /// <summary>The stand-alone large banner's own unit.</summary>
    public const string LargeBanner = "ca-app-pub-4715092836105738/7041825936";
}
