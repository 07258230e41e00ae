using Veskaro.Platform.Advertising;

namespace Veskaro.Game.ads;

// Showing, hiding and moving the banners. Every failure is swallowed: a banner that does not exist
// yet is simply not shown or hidden.
public sealed partial class Ads1
{
    public void ShowSquarBanner() => OnBanner(() => squareBanner?.Show());

    public void HideSquareBanner() => OnBanner(() => squareBanner?.Hide());

    public void ShowRectAngleBanner() => OnBanner(() => rectangleBanner?.Show());

    public void HideRectAngleBanner() => OnBanner(() => rectangleBanner?.Hide());

    public void ShowSquareBannerBottom() => OnBanner(() => MoveAndShow(squareBanner, AdPosition.Bottom));

    public void ShowSquareBannerTopLeft() => OnBanner(() => MoveAndShow(squareBanner, AdPosition.TopLeft));

    public void ShowRectAngleBannerBottomRight() => OnBanner(() => MoveAndShow(rectangleBanner, AdPosition.BottomRight));

    public void ShowRectAngleBannerBottomLeft() => OnBanner(() => MoveAndShow(rectangleBanner, AdPosition.BottomLeft));

    private static void MoveAndShow(BannerView? banner, AdPosition position)
    {
        banner?.SetPosition(position);
        banner?.Show();
    }

    private static void OnBanner(Action step)
    {
        if (!NetworkReachable) return;
        try
        {
            step();
        }
        catch (Exception)
        {
            // Banner show, hide and move failures are not the player's concern and not worth a log line.
        }
    }
}
