using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>One button of a dialogue's row: its object name, caption, click, face and leading icon.</summary>
public readonly record struct DialogueButton(string Name, string Caption, Action OnClick, Color? Face = null, Icon Icon = Icon.None);

/// <summary>
/// A centred dialogue that blocks what is under it (pause, results, "out of bullets"): a panel with
/// its title along the top, built inactive; put a <see cref="Message"/> and a <see cref="Buttons"/>
/// row in it and show it with SetActive(true). Build it after the rest of its screen: siblings draw
/// in the order they were made, so one made earlier would be drawn under the screen.
/// </summary>
public static class Dialogue
{
    public static readonly Vector2 RowButton = new(290f, 64f);

    public static GameObject Add(Transform parent, string name, string title, Vector2 size, Color? titleColor = null)
    {
        var panel = Panel.Add(parent, name, Anchor.Center, Vector2.Zero, size);
        var go = panel.GameObject;
        go.AddComponent<ModalPanel>().Backdrop = Theme.Backdrop;
        Label.Add(go.Transform, "Title", title, Theme.TitleSize, Anchor.Top, new Vector2(0, -Theme.Spacing), new Vector2(size.X - 2 * Theme.Spacing, 64),
            color: titleColor ?? Theme.Text);
        go.SetActive(false);
        return go;
    }

    /// <summary>The dialogue's body text, centred a little above the middle; wraps inside the panel.</summary>
    public static Text Message(GameObject dialogue, string text, float y = 10f, string name = "Text", Color? color = null)
    {
        var width = dialogue.GetComponent<RectTransform>()!.SizeDelta.X - 80f;
        return Label.Add(dialogue.Transform, name, text, Theme.BodySize + 1, Anchor.Center, new Vector2(0, y), new Vector2(width, 70), color: color);
    }

    /// <summary>
    /// A row of buttons along the bottom, centred, in the order given (the confirming one first, on
    /// the left); one button alone is wider. The first button takes Enter.
    /// </summary>
    public static Button[] Buttons(GameObject dialogue, params DialogueButton[] buttons)
    {
        var result = new Button[buttons.Length];
        var size = buttons.Length == 1 ? Theme.WideButton : RowButton;
        float gap = 30f;
        float width = buttons.Length * size.X + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            float x = -width / 2f + size.X / 2f + i * (size.X + gap);
            result[i] = TextButton.Add(dialogue.Transform, b.Name, b.Caption, Anchor.Bottom, new Vector2(x, Theme.Spacing + 8), size, b.OnClick, b.Face, b.Icon);
        }
        if (result.Length > 0) result[0].Hotkey = Veskaro.Platform.Input.Key.Enter;
        return result;
    }
}
