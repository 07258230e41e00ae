using System.Numerics;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.Advertising;

// Clicks on the test ads. A full-screen ad takes every click; a banner takes the clicks on it while the
// cursor is free (in play the locked cursor's position means nothing).
public sealed partial class SimulatedAdNetwork : IPointerClaimer
{
    public bool ClaimsPointer(Vector2 pixel) => HitTest(pixel, Screen.Width, Screen.Height) is not null;

    private object? HitTest(Vector2 pixel, int width, int height)
    {
        if (FullScreenAdOnScreen) return (object?)_video ?? _interstitial;
        if (Controls.CursorLocked) return null;
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            var b = _banners[i];
            if (b.IsVisible && AdLayout.Banner(b.Size, b.Position, width, height).Contains(pixel)) return b;
        }
        return null;
    }

    // Escape is the close button's key: it closes what that button would close, when it would.
    private void HandleEscape()
    {
        if (!Controls.RawKeyDown(Key.Escape)) return;
        if (_video is not null)
        {
            if (_videoPaid) Log.Info("Test video closed after its reward.");
            else Log.Info("Test video closed early: no reward.");
            AbandonVideo();
        }
        else if (InterstitialCanClose)
        {
            CloseInterstitial();
        }
    }

    private void HandlePointer()
    {
        // Asked before anything changes, so the claim matches what was on screen when the player clicked.
        if (!PointerClaim.ConsumedThisFrame || !Controls.RawMouseButtonDown(MouseButton.Left)) return;
        int width = Screen.Width, height = Screen.Height;
        var pixel = Controls.MousePosition;
        switch (HitTest(pixel, width, height))
        {
            case RewardedAd:
                if (AdLayout.CloseButton(width, height, wide: true).Contains(pixel))
                {
                    if (_videoPaid) Log.Info("Test video closed after its reward.");
                    else Log.Info("Test video closed early: no reward.");
                    AbandonVideo();
                }
                break;
            case InterstitialAd:
                if (InterstitialCanClose && AdLayout.CloseButton(width, height, wide: false).Contains(pixel)) CloseInterstitial();
                break;
            case BannerView banner:
                // A real banner would open the advertiser's page here; the test network opens nothing.
                Log.Info($"Test banner {banner.AdUnitId} clicked.");
                banner.Clicked();
                break;
        }
    }
}
