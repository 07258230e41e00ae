using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.UI;

/// <summary>
/// Neutral style defaults of the toolkit: dark navy, slightly transparent panels with rounded
/// corners and a thin light outline; gold, cyan, green and red accents; white text with a soft
/// shadow. Sizes are canvas units of the 1280 x 720 reference. A game may keep its own theme.
/// </summary>
public static class UiTheme
{
    // Panels and controls.
    public static readonly Color Panel = Color.FromBytes(0x0f, 0x1b, 0x31, 0xdc);
    public static readonly Color PanelOutline = new(0.78f, 0.87f, 1f, 0.30f);
    public static readonly Color Control = Color.FromBytes(0x1f, 0x36, 0x5c, 0xf2);
    public static readonly Color ControlOutline = new(0.85f, 0.92f, 1f, 0.35f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Field = Color.FromBytes(0x08, 0x11, 0x22, 0xe6);
    public static readonly Color ModalBackdrop = new(0.01f, 0.03f, 0.07f, 0.55f);

    // Accents.
    public static readonly Color Gold = Color.FromHex("#f6c445");
    public static readonly Color Diamond = Color.FromHex("#3fd8f2");
    public static readonly Color Confirm = Color.FromHex("#3fbf6b");
    public static readonly Color Danger = Color.FromHex("#e04a3f");
    public static readonly Color Accent = Color.FromHex("#5aaeff");
    /// <summary>The ring around the control the keyboard or gamepad works.</summary>
    public static readonly Color FocusRing = Color.FromHex("#ffe27a");

    // Text.
    public static readonly Color TextColor = Color.White;
    public static readonly Color TextMuted = new(0.78f, 0.84f, 0.93f, 1f);
    public static readonly Color Placeholder = new(1f, 1f, 1f, 0.38f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector2 TextShadowOffset = new(1.5f, -2f);
    public static readonly Color TextOutline = new(0f, 0f, 0f, 0.8f);

    // Sizes.
    public const float TitleSize = 50f;
    public const float HeadingSize = 34f;
    public const float ButtonTextSize = 28f;
    public const float BodySize = 21f;
    public const float SmallSize = 17f;

    public const float PanelRadius = 16f;
    public const float ControlRadius = 12f;
    public const float OutlineWidth = 1.5f;
    public const float Spacing = 24f;
    /// <summary>Keep this far from the window's edges.</summary>
    public const float EdgeMargin = 32f;
    public static readonly Vector2 ButtonSize = new(240f, 64f);
}
