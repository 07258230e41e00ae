/*
 * Creates the basic interface pieces: placed or stretched nodes, filled panels, labels, buttons
 * and modal dialogues. Node is the base that labels, buttons and dialogues start from, and Panel
 * adds a background to an object that already exists. Colours, radii and text sizes come mostly
 * from UiTheme, so a change there reaches these pieces together.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// Small builders for the gameplay scene's interface, in canvas units of the 1280 x 720 reference.
public static partial class GameplayScene
{
    private static readonly Color HudPanel = new(0.06f, 0.11f, 0.19f, 0.72f);
    private static readonly Color PanelLine = UiTheme.PanelOutline;

    private static GameObject Node(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go;
    }

    private static GameObject FullScreen(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// Adds an Image to the given object rather than making a child, so content parented to that
    /// object sits on the panel.
    /// </summary>
    private static Image Panel(GameObject go, Color color, float radius = UiTheme.PanelRadius, bool outline = true)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        if (outline)
        {
            image.OutlineWidth = UiTheme.OutlineWidth;
            image.OutlineColor = PanelLine;
        }
        return image;
    }

    private static Text Label(GameObject parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.MiddleCenter, Color? color = null)
    {
        var go = Node(name, parent, anchor, position, box);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = color ?? UiTheme.TextColor;
        // Only text of heading size or larger gets an outline; smaller text is left plain.
        text.OutlineWidth = size >= UiTheme.HeadingSize ? 2f : 0f;
        return text;
    }

    private static Button ButtonAt(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, Action onClick, Icon icon = Icon.None)
    {
        var go = Node(name, parent, anchor, position, size);
        Panel(go, face, UiTheme.ControlRadius);
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The icon scales with the button's height: at 60 high it is 25.2 beside a caption and 33
        // alone.
        float iconSize = size.Y * (caption.Length > 0 ? 0.42f : 0.55f);
        if (icon != Icon.None)
        {
            // Alone the icon is the face; with a caption it leads it on the left.
            var at = caption.Length > 0 ? new Vector2(-size.X / 2f + iconSize * 0.5f + 18f, 0f) : Vector2.Zero;
            var mark = Node("Icon", go, Anchor.Center, at, new Vector2(iconSize, iconSize));
            var image = mark.AddComponent<Image>();
            image.Icon = icon;
            image.Color = icon switch { Icon.Coin => UiTheme.Gold, Icon.Diamond => UiTheme.Diamond, _ => UiTheme.TextColor };
            // Lets presses on the icon reach the button's face.
            image.RaycastTarget = false;
        }
        if (caption.Length > 0)
        {
            // Reserves the icon's width plus its 18 margin. For a 290 x 60 button with an icon,
            // lead is 43.2, so the label is 246.8 wide and shifted right by 21.6; its left edge,
            // -101.8, is exactly where the icon ends.
            float lead = icon != Icon.None ? iconSize + 18f : 0f;
            Label(go, "Label", caption, UiTheme.ButtonTextSize, Anchor.Center, new Vector2(lead / 2f, 0), new Vector2(size.X - lead, size.Y));
        }
        return button;
    }

    /// <summary>A centred dialogue that blocks the play under it, with its title along the top.</summary>
    private static GameObject Dialogue(GameObject canvas, string name, string title, Vector2 size, Color titleColor)
    {
        var go = Node(name, canvas, Anchor.Center, Vector2.Zero, size);
        Panel(go, UiTheme.Panel);
        go.AddComponent<ModalPanel>();
        // The title's width leaves one spacing free on either side of the panel.
        Label(go, "Title", title, UiTheme.TitleSize, Anchor.Top, new Vector2(0, -UiTheme.Spacing), new Vector2(size.X - 2 * UiTheme.Spacing, 64), color: titleColor);
        // Returned inactive, so the caller can fill it before it is shown.
        go.SetActive(false);
        return go;
    }
}
