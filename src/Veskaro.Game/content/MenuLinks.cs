namespace Veskaro.Game.content;

/// <summary>The main menu's outside addresses: settings of the build.</summary>
public static class MenuLinks
{
    /// <summary>The store identifier of this game.</summary>
    public const string PackageId = "com.veskaro.sniper";

    /// <summary>The store page where a player rates the game.</summary>
    public const string RateUs = "https://play.google.com/store/apps/details?id=" + PackageId;

    /// <summary>The maker's page on the social network.</summary>
    public const string Facebook = "https://www.facebook.com/veskaro.games";

    /// <summary>The privacy document.</summary>
    public const string PrivacyPolicy = "https://veskaro.games/privacy";
}
