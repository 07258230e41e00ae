using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// The game's one look, used by every screen: dark navy panels (slightly transparent over the sea)
/// with rounded corners and a thin light outline; gold for coins and rewards, cyan for diamonds, green
/// to confirm, red for danger and fail; white text with a soft shadow. Sizes are canvas units of the
/// 1280 x 720 reference. Change a value here and every screen follows.
/// </summary>
public static class Theme
{
    // Panels and controls.
    public static readonly Color Panel = Color.FromBytes(0x0f, 0x1b, 0x31, 0xdc);
    /// <summary>The lighter, more see-through panel of the play HUD, so the sea shows through the counters.</summary>
    public static readonly Color HudPanel = new(0.06f, 0.11f, 0.19f, 0.72f);
    public static readonly Color PanelOutline = new(0.78f, 0.87f, 1f, 0.30f);
    public static readonly Color Control = Color.FromBytes(0x1f, 0x36, 0x5c, 0xf2);
    /// <summary>A control's face over the 3D view in play (zoom, pause): a little see-through.</summary>
    public static readonly Color HudControl = new(0.12f, 0.21f, 0.36f, 0.8f);
    public static readonly Color ControlOutline = new(0.85f, 0.92f, 1f, 0.35f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);
    /// <summary>The dimming behind a modal dialogue.</summary>
    public static readonly Color Backdrop = new(0.01f, 0.03f, 0.07f, 0.55f);

    // Accents.
    public static readonly Color Coin = Color.FromHex("#f6c445");
    public static readonly Color Diamond = Color.FromHex("#3fd8f2");
    public static readonly Color Confirm = Color.FromHex("#3fbf6b");
    public static readonly Color Danger = Color.FromHex("#e04a3f");
    public static readonly Color Accent = Color.FromHex("#5aaeff");
    /// <summary>A locked or unreached thing: a grey-blue that reads as "not yet".</summary>
    public static readonly Color Locked = new(0.55f, 0.62f, 0.72f, 1f);

    // Text.
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = new(0.78f, 0.84f, 0.93f, 1f);

    // Text sizes.
    public const float TitleSize = 50f;
    public const float HeadingSize = 34f;
    public const float ButtonTextSize = 28f;
    public const float BodySize = 21f;
    public const float SmallSize = 17f;
    /// <summary>Texts this size or larger get a dark edge as well as the shadow, so titles read over any background.</summary>
    public const float OutlinedFrom = HeadingSize;
    public const float TitleOutline = 2f;

    // Shapes and spacing.
    public const float PanelRadius = 16f;
    public const float ControlRadius = 12f;
    public const float OutlineWidth = 1.5f;
    public const float Spacing = 24f;
    /// <summary>Keep this far from the window's edges.</summary>
    public const float EdgeMargin = 32f;
    public static readonly Vector2 ButtonSize = new(240f, 64f);
    public static readonly Vector2 WideButton = new(300f, 64f);
    public const float IconButtonSize = 64f;

    // Motion.
    /// <summary>How long a panel takes to ease in.</summary>
    public const float PanelEaseSeconds = 0.25f;

    /// <summary>The colour an icon is drawn in when nothing else is asked: coins gold, diamonds cyan, the rest white.</summary>
    public static Color IconColor(Icon icon) => icon switch
    {
        Icon.Coin => Coin,
        Icon.Diamond => Diamond,
        _ => Text,
    };
}
