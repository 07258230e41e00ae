/*
 * Lays out a panel of shortcut keys and ad states while the ads gallery is the active scene.
 * CollectOverlay takes its rows from AdsGalleryControls.Keys, then reads the two ads from
 * Ads1.instance and lets State pick a prepared line for each. Nothing is remembered between calls,
 * so the lines follow the ads.
 */
using Veskaro.Game.ads;
using System.Numerics;
using Veskaro.Game.scenes;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes.dev;

/// <summary>The key list and the ad states, drawn in the ads gallery under the ads themselves.</summary>
public sealed class AdsGalleryHints : EngineSystem, IOverlayProducer
{
    private static readonly Color Panel = Color.FromHex("#1b263bd9");
    private static readonly Color Outline = Color.FromHex("#e0e6f0");
    private static readonly Color Gold = Color.FromHex("#f5c542");

    public int OverlayOrder => 100;

    public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight)
    {
        if (SceneManager.GetActiveScene().Name != SceneCatalog.AdsGallery) return;
        // Sizes are in 1280 by 720 units; the smaller ratio keeps the panel's proportions, so 1920
        // by 720 gives 1, not 1.5.
        float s = MathF.Min(screenWidth / 1280f, screenHeight / 720f);
        var at = new Vector2(24, 24) * s;
        float line = 30 * s;
        // The extra 2 rows hold the ad states: seven keys make 84 + 30 * 9 = 354 units high.
        var size = new Vector2(470, 84 + 30 * (AdsGalleryControls.Keys.Length + 2)) * s;
        list.FillRect(at, size, Panel, 14 * s);
        list.OutlineRect(at, size, Outline.WithAlpha(0.5f), 1.5f * s, 14 * s);
        var text = at + new Vector2(20, 16) * s;
        var box = new Vector2(size.X - 40 * s, line);
        list.Text("Ads gallery", text, box with { Y = 44 * s }, 30 * s, Gold, outlineColor: Color.Black.WithAlpha(0.5f), outlineWidth: 1.5f * s);
        text.Y += 52 * s;
        foreach (var (key, action) in AdsGalleryControls.Keys)
        {
            list.Text(key.ToString(), text, box with { X = 40 * s }, 20 * s, Gold);
            list.Text(action, text + new Vector2(44 * s, 0), box, 20 * s, Color.White);
            text.Y += line;
        }
        var ads = Ads1.instance;
        text.Y += 8 * s;
        list.Text(InterstitialLines[State(ads?.interstitialAd?.IsLoaded(), ads?.interstitialAd)], text, box, 18 * s, Outline);
        text.Y += line * 0.85f;
        list.Text(VideoLines[State(ads?.rewardedAd?.IsLoaded(), ads?.rewardedAd)], text, box, 18 * s, Outline);
    }

    // The state lines are drawn every frame, so they are made once, indexed by State.
    private static readonly string[] States = { "not requested", "ready", "loading or shown" };
    /// <summary>
    /// Must stay below States, since static initializers run in textual order.
    /// </summary>
    private static readonly string[] InterstitialLines = Array.ConvertAll(States, state => "Interstitial: " + state);
    private static readonly string[] VideoLines = Array.ConvertAll(States, state => "Rewarded video: " + state);

    /// <summary>
    /// The result indexes States, so both orders must match; a missing manager also gives 0.
    /// </summary>
    private static int State(bool? loaded, Ad? ad) => ad is null ? 0 : loaded == true ? 1 : 2;
}
