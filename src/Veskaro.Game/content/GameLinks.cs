namespace Veskaro.Game.content;

/// <summary>Addresses the game opens with the system's URL opener: settings of the build.</summary>
public static class GameLinks
{
    /// <summary>The store page of our other game, offered from the pause panel and the results screen.</summary>
    public const string OtherGameStorePage = "https://play.google.com/store/apps/details?id=com.veskaro.quelmo";

    /// <summary>This game's own store page, where the player rates it.</summary>
    public const string StoreRatingPage = "https://play.google.com/store/apps/details?id=com.veskaro.sniper";
}
