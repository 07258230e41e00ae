namespace Veskaro.Game.content;

/// <summary>What the results screen's gun offer asks: videos to watch per gun before it unlocks.</summary>
public static class GunOffers
{
    public static readonly int[] VideosToUnlock = { 0, 3, 5, 8, 12 };
}
