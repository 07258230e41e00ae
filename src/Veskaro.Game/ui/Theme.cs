using System.Numerics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// The game's one look, used by every screen: dark navy panels (slightly transparent over the sea)
/// with rounded corners and a thin light outline; gold for coins and rewards, cyan for diamonds, green
/// to confirm, red for danger and fail; white text with a soft shadow. Sizes are canvas units of the
/// 1280 x 720 reference. The shared values come from the platform's <see cref="UiTheme"/>, so the
/// development screens and the game look alike; change a value here and every screen follows.
/// </summary>
public static class Theme
{
    // Panels and controls.
    public static readonly Color Panel = UiTheme.Panel;
    /// <summary>The lighter, more see-through panel of the play HUD, so the sea shows through the counters.</summary>
    public static readonly Color HudPanel = new(0.06f, 0.11f, 0.19f, 0.72f);
    public static readonly Color PanelOutline = UiTheme.PanelOutline;
    public static readonly Color Control = UiTheme.Control;
    /// <summary>A control's face over the 3D view in play (zoom, pause): a little see-through.</summary>
    public static readonly Color HudControl = new(0.12f, 0.21f, 0.36f, 0.8f);
    public static readonly Color ControlOutline = UiTheme.ControlOutline;
    public static readonly Color Track = UiTheme.Track;
    /// <summary>The dimming behind a modal dialogue.</summary>
    public static readonly Color Backdrop = UiTheme.ModalBackdrop;

    // Accents.
    public static readonly Color Coin = UiTheme.Gold;
    public static readonly Color Diamond = UiTheme.Diamond;
    public static readonly Color Confirm = UiTheme.Confirm;
    public static readonly Color Danger = UiTheme.Danger;
    public static readonly Color Accent = UiTheme.Accent;
    /// <summary>A locked or unreached thing: a grey-blue that reads as "not yet".</summary>
    public static readonly Color Locked = new(0.55f, 0.62f, 0.72f, 1f);

    // Text.
    public static readonly Color Text = UiTheme.TextColor;
    public static readonly Color TextMuted = UiTheme.TextMuted;

    // Text sizes.
    public const float TitleSize = UiTheme.TitleSize;
    public const float HeadingSize = UiTheme.HeadingSize;
    public const float ButtonTextSize = UiTheme.ButtonTextSize;
    public const float BodySize = UiTheme.BodySize;
    public const float SmallSize = UiTheme.SmallSize;
    /// <summary>Texts this size or larger get a dark edge as well as the shadow, so titles read over any background.</summary>
    public const float OutlinedFrom = HeadingSize;
    public const float TitleOutline = 2f;

    // Shapes and spacing.
    public const float PanelRadius = UiTheme.PanelRadius;
    public const float ControlRadius = UiTheme.ControlRadius;
    public const float OutlineWidth = UiTheme.OutlineWidth;
    public const float Spacing = UiTheme.Spacing;
    /// <summary>Keep this far from the window's edges.</summary>
    public const float EdgeMargin = UiTheme.EdgeMargin;
    public static readonly Vector2 ButtonSize = UiTheme.ButtonSize;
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
