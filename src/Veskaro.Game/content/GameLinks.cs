namespace Veskaro.Game.content;

/// <summary>Addresses the game opens with the system's URL opener: settings of the build.</summary>
public static class GameLinks
{
    /// <summary>The store page of our other game, offered from the pause panel and the results screen.</summary>
    public const string OtherGameStorePage = "https://play.google.com/store/apps/details?id=com.veskaro.quelmo";

    /// <summary>This game's own store page, where the player rates it.</summary>
    public const string StoreRatingPage = "https://play.google.com/store/apps/details?id=com.veskaro.sniper";

    /// <summary>Where the rate-us panel's feedback e-mail goes.</summary>
    public const string FeedbackEmail = "feedback@veskaro.games";

    /// <summary>The terms and privacy document, opened from the first-launch notice and the main menu.</summary>
    public const string PrivacyPolicy = "https://veskaro.games/privacy";
}
