/*
 * Draws the simulated network's ads into a Draw2DList. CollectOverlay takes one scale from
 * AdLayout and passes it to a draw method per ad: visible banners first, then the interstitial,
 * then the video, so a full-screen ad covers the banners. These methods read state shared with the
 * rest of the class, such as _banners, _interstitial, _video and _videoPaid, and assign none of
 * it. Banner and close-button rectangles come from AdLayout rather than being worked out here,
 * because click testing relies on the same ones.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Advertising;

// How the test ads look: light cards with a yellow "Test ad" tag, so nobody takes them for the game's own
// panels. They are drawn above everything else.
public sealed partial class SimulatedAdNetwork : IOverlayProducer
{
    /// <summary>Above the game's UI, whatever order it uses.</summary>
    public const int AdOverlayOrder = 10_000;

    private static readonly Color Card = Color.FromHex("#f4f6f9");
    private static readonly Color Ink = Color.FromHex("#1d2433");
    private static readonly Color Muted = Color.FromHex("#5b6578");
    private static readonly Color Accent = Color.FromHex("#2f6fdf");
    private static readonly Color Tag = Color.FromHex("#f6c343");
    private static readonly Color Backdrop = Color.FromHex("#0b1020f4");
    private static readonly Color Danger = Color.FromHex("#d9534f");
    private static readonly Color Confirm = Color.FromHex("#2fa862");
    private static readonly Color Gold = Color.FromHex("#f5c542");
    private static readonly Color VideoPanel = Color.FromHex("#16213a");
    private static readonly Color VideoStripe = Color.FromHex("#1e2d4f");
    private static readonly Color VideoCaption = Color.FromHex("#a9b6cf");
    private static readonly Color VideoHint = Color.FromHex("#d0d8e8");

    // Countdowns are drawn every frame; their digits come from here rather than a new string each time.
    private static readonly string[] SmallNumbers =
        Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public int OverlayOrder => AdOverlayOrder;

    public void CollectOverlay(Draw2DList list, int screenWidth, int screenHeight)
    {
        // Canvas units become pixels by multiplying with s: a 1920 x 1080 window gives 1.5, while
        // 1920 x 720 gives 1 because the smaller ratio wins.
        float s = AdLayout.Scale(screenWidth, screenHeight);
        foreach (var banner in _banners)
            if (banner.IsVisible) DrawBanner(list, banner, AdLayout.Banner(banner.Size, banner.Position, screenWidth, screenHeight), s);
        if (_interstitial is not null) DrawInterstitial(list, _interstitial, screenWidth, screenHeight, s);
        if (_video is not null) DrawVideo(list, _video, screenWidth, screenHeight, s);
    }

    private static void DrawTag(Draw2DList list, Vector2 at, float s, float font)
    {
        // The tag grows with its font alone: a font of 16 gives a box of 67.2 x 24. Only the
        // corner radius uses s.
        var size = new Vector2(font * 4.2f, font * 1.5f);
        list.FillRect(at, size, Tag, 3 * s);
        list.Text("Test ad", at, size, font, Ink, TextAlign.MiddleCenter);
    }

    private static void DrawBanner(Draw2DList list, BannerView banner, PixelRect r, float s)
    {
        list.FillRect(r.TopLeft, r.Size, Card);
        list.OutlineRect(r.TopLeft, r.Size, Accent, 2 * s);
        // Of the two AdSize values, the 50-high banner takes the one-row layout below, and the
        // 250-high rectangle has room for the tall one with a play symbol.
        bool small = banner.Size.Height < 100;
        float pad = 6 * s;
        var inner = new Vector2(r.Size.X - 2 * pad, r.Size.Y - 2 * pad);
        var at = r.TopLeft + new Vector2(pad, pad);
        if (small)
        {
            DrawTag(list, at, s, 9 * s);
            // Title and detail split the inner height 62 to 38. At scale 1 the 320 x 50 banner has
            // 308 x 38 inside its padding, so the title gets about 23.6 and the detail 14.4.
            list.Text("Test banner", at, new Vector2(inner.X, inner.Y * 0.62f), 18 * s, Ink, TextAlign.MiddleCenter);
            list.Text(banner.DetailLabel, at + new Vector2(0, inner.Y * 0.62f), new Vector2(inner.X, inner.Y * 0.38f), 9 * s, Muted, TextAlign.MiddleCenter);
            return;
        }
        DrawTag(list, at, s, 12 * s);
        var centre = r.TopLeft + new Vector2(r.Size.X / 2, r.Size.Y * 0.36f);
        list.FillCircle(centre, 38 * s, Accent.WithAlpha(0.18f));
        list.FillTriangle(centre + new Vector2(-14, -20) * s, centre + new Vector2(22, 0) * s, centre + new Vector2(-14, 20) * s, Accent);
        list.Text("Test banner", r.TopLeft + new Vector2(pad, r.Size.Y * 0.58f), new Vector2(inner.X, 34 * s), 28 * s, Ink, TextAlign.MiddleCenter);
        list.Text(banner.SizeLabel, r.TopLeft + new Vector2(pad, r.Size.Y * 0.58f + 36 * s), new Vector2(inner.X, 20 * s), 15 * s, Muted, TextAlign.MiddleCenter);
        list.Text(banner.AdUnitId, r.TopLeft + new Vector2(pad, r.Size.Y * 0.58f + 58 * s), new Vector2(inner.X, 18 * s), 12 * s, Muted, TextAlign.MiddleCenter);
    }

    /// <summary>
    /// The unsigned comparison covers both ends at once: -1 becomes 4294967295 and fails it just as
    /// 100 does, and both are then formatted afresh instead of indexing outside the table.
    /// </summary>
    private static string Number(int n) =>
        (uint)n < (uint)SmallNumbers.Length ? SmallNumbers[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static PixelRect CentredCard(int width, int height, float s)
    {
        // At 1280 x 720 the card is 760 x 430 with its corner at (260, 145). The window-based
        // limits matter only in tiny windows where Scale stops at 0.1: at 60 pixels wide, 76 is
        // cut to 55.2.
        var size = new Vector2(MathF.Min(760 * s, width - 48 * s), MathF.Min(430 * s, height - 160 * s));
        return new PixelRect(new Vector2((width - size.X) / 2, (height - size.Y) / 2), size);
    }

    private void DrawInterstitial(Draw2DList list, InterstitialAd ad, int width, int height, float s)
    {
        list.FillRect(Vector2.Zero, new Vector2(width, height), Backdrop);
        var card = CentredCard(width, height, s);
        list.FillRect(card.TopLeft, card.Size, Card, 18 * s);
        DrawTag(list, card.TopLeft + new Vector2(20, 20) * s, s, 16 * s);
        // The height of 0 is a placeholder; each text below sets its own with a "with" expression
        // and shares the width, which leaves 40 units free on either side.
        var textBox = new Vector2(card.Size.X - 80 * s, 0);
        var left = card.TopLeft + new Vector2(40 * s, 0);
        list.Text("Test ad", left + new Vector2(0, card.Size.Y * 0.22f), textBox with { Y = 64 * s }, 56 * s, Ink, TextAlign.MiddleCenter);
        list.Text("Interstitial", left + new Vector2(0, card.Size.Y * 0.22f + 68 * s), textBox with { Y = 34 * s }, 28 * s, Accent, TextAlign.MiddleCenter);
        list.Text("A full-screen test ad from the game's own test network. Nothing here comes from the internet.",
            left + new Vector2(0, card.Size.Y * 0.22f + 118 * s), textBox with { Y = 60 * s }, 21 * s, Muted, TextAlign.UpperCenter, wrap: true);
        list.Text(ad.AdUnitId, left + new Vector2(0, card.Size.Y - 52 * s), textBox with { Y = 24 * s }, 16 * s, Muted, TextAlign.MiddleCenter);

        var close = AdLayout.CloseButton(width, height, wide: false);
        if (InterstitialCanClose)
        {
            list.FillCircle(close.Centre, close.Size.X / 2, Card);
            float k = close.Size.X * 0.22f;
            list.Line(close.Centre + new Vector2(-k, -k), close.Centre + new Vector2(k, k), 4 * s, Ink);
            list.Line(close.Centre + new Vector2(-k, k), close.Centre + new Vector2(k, -k), 4 * s, Ink);
        }
        else
        {
            // Rounded up, so 2.3 left reads 3 and the last fraction reads 1. The Max where it is
            // drawn keeps the count from showing 0 while the cross is still withheld.
            int left2 = (int)Math.Ceiling(InterstitialCloseDelay - (Time.RealTimeD - _interstitialShownAt));
            list.Ring(close.Centre, close.Size.X / 2 - 3 * s, close.Size.X / 2, 0, 360, Card.WithAlpha(0.6f));
            list.Text(Number(Math.Max(1, left2)), close.TopLeft, close.Size, 24 * s, Card, TextAlign.MiddleCenter);
        }
    }

    private void DrawVideo(Draw2DList list, RewardedAd ad, int width, int height, float s)
    {
        list.FillRect(Vector2.Zero, new Vector2(width, height), Color.Black);
        var card = CentredCard(width, height, s);
        // Keeps the division below defined: a zero length with nothing left would give NaN, which
        // Clamp passes through into the ring and the bar.
        float length = MathF.Max(0.001f, VideoLength);
        // The share of the video already played, from 0 to 1: with a length of 30 and 12 left it
        // is 0.6. Once paid it is held at 1, whatever the countdown says.
        float played = _videoPaid ? 1f : Math.Clamp(1f - VideoSecondsLeft / length, 0f, 1f);

        // The "video": a panel whose stripes drift as it plays.
        list.FillRect(card.TopLeft, card.Size, VideoPanel, 12 * s);
        // The stripes start and end beyond the card and are cut to it here. The clip has to be
        // popped before the progress bar and close button, which lie outside the card.
        list.PushClip(card.TopLeft, card.Size);
        // The drift wraps after 80 units, exactly the stripe spacing, so the jump back to 0 looks
        // seamless. A RealTimeD of 10 gives 600 % 80 = 40. The remainder is taken in double before
        // the cast, so a long run doesn't make the motion jerky.
        float shift = (float)(Time.RealTimeD * 60 % 80) * s;
        // Starts one spacing left of the card, so a stripe is ready to enter as the shift opens a
        // gap there.
        for (float x = -80 * s; x < card.Size.X + 80 * s; x += 80 * s)
        {
            var a = card.TopLeft + new Vector2(x + shift, card.Size.Y);
            list.Line(a, a + new Vector2(card.Size.Y * 0.6f, -card.Size.Y), 26 * s, VideoStripe);
        }
        list.PopClip();
        DrawTag(list, card.TopLeft + new Vector2(20, 20) * s, s, 16 * s);
        var box = new Vector2(card.Size.X, 60 * s);
        list.Text("Test video", card.TopLeft + new Vector2(0, 40 * s), box, 48 * s, Color.White, TextAlign.MiddleCenter);
        list.Text(ad.Caption, card.TopLeft + new Vector2(0, 96 * s), box with { Y = 28 * s }, 18 * s, VideoCaption, TextAlign.MiddleCenter);

        var centre = card.TopLeft + new Vector2(card.Size.X / 2, card.Size.Y * 0.64f);
        float radius = 62 * s;
        list.Ring(centre, radius - 8 * s, radius, 0, 360, Color.White.WithAlpha(0.18f));
        // Drawn over the faint full ring as an arc that grows with the video: 0.6 played sweeps
        // 216 degrees.
        list.Ring(centre, radius - 8 * s, radius, 0, 360 * played, _videoPaid ? Gold : Color.White);
        if (_videoPaid)
        {
            // A tick in the full ring, and the news below it.
            list.Line(centre + new Vector2(-26, 2) * s, centre + new Vector2(-8, 20) * s, 9 * s, Gold);
            list.Line(centre + new Vector2(-8, 20) * s, centre + new Vector2(28, -18) * s, 9 * s, Gold);
            list.Text("Reward earned", card.TopLeft + new Vector2(0, card.Size.Y - 56 * s), box with { Y = 34 * s }, 26 * s, Gold, TextAlign.MiddleCenter);
        }
        else
        {
            // Rounded up like the interstitial's count, so 0.4 seconds left reads 1. The box is
            // the square around the ring, which centres the digits in it.
            list.Text(Number((int)Math.Ceiling(VideoSecondsLeft)), centre - new Vector2(radius, radius), new Vector2(radius * 2, radius * 2), 44 * s, Color.White, TextAlign.MiddleCenter,
                outlineColor: Color.Black.WithAlpha(0.6f), outlineWidth: 2 * s);
            list.Text("Watch to the end to earn the reward", card.TopLeft + new Vector2(0, card.Size.Y - 52 * s), box with { Y = 30 * s }, 20 * s, VideoHint, TextAlign.MiddleCenter);
        }

        // Progress along the bottom of the screen.
        list.FillRect(new Vector2(0, height - 6 * s), new Vector2(width, 6 * s), Color.White.WithAlpha(0.2f));
        // Uses the same share as the ring, so the two agree: 0.6 of a 1280-pixel window fills 768
        // pixels.
        list.FillRect(new Vector2(0, height - 6 * s), new Vector2(width * played, 6 * s), Gold);

        // The wide button is used before and after the reward, so its rectangle stays put when the
        // label and colour change. Half its height as corner radius gives it round ends.
        var close = AdLayout.CloseButton(width, height, wide: true);
        list.FillRect(close.TopLeft, close.Size, _videoPaid ? Confirm : Danger.WithAlpha(0.85f), close.Size.Y / 2);
        list.Text(_videoPaid ? "Close" : "Close (no reward)", close.TopLeft, close.Size, 22 * s, Color.White, TextAlign.MiddleCenter);
    }
}
