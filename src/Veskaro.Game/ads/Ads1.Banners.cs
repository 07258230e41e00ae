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

    public void ShowSquareBannerBottom() => OnBanner(() =>
    {
        squareBanner?.SetPosition(AdPosition.Bottom);
        squareBanner?.Show();
    });

    public void ShowSquareBannerTopLeft() => OnBanner(() =>
    {
        squareBanner?.SetPosition(AdPosition.TopLeft);
        squareBanner?.Show();
    });

    public void ShowRectAngleBannerBottomRight() => OnBanner(() =>
    {
        rectangleBanner?.SetPosition(AdPosition.BottomRight);
        rectangleBanner?.Show();
    });

    public void ShowRectAngleBannerBottomLeft() => OnBanner(() =>
    {
        rectangleBanner?.SetPosition(AdPosition.BottomLeft);
        rectangleBanner?.Show();
    });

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
