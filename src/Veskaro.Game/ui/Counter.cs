using System.Globalization;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A count with its icon in a pill (the coins and diamonds top-right, the kills top-left): "Icon",
/// "Amount" and, when a buy handler is given, a round "Plus" button at the right end. Set
/// <see cref="Value"/> to change the number; the text is rebuilt only when it changes.
/// </summary>
public sealed class Counter : Behaviour
{
    public const float Height = 56f;

    public Text? amount;
    [NotCopied] private int _value = int.MinValue;

    public int Value
    {
        get => _value;
        set
        {
            if (value == _value) return;
            _value = value;
            if (amount is not null) amount.Value = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    public static Counter Add(Transform parent, string name, Icon icon, int value, Vector2 anchor, Vector2 position, float width = 180f,
        Action? onPlus = null, Color? color = null)
    {
        var pill = Panel.Add(parent, name, anchor, position, new Vector2(width, Height), Theme.HudPanel, Height * 0.5f);
        var tint = color ?? Theme.IconColor(icon);
        const float iconSize = 36f;
        UiBuilder.AddIcon(pill.Transform, "Icon", icon, Anchor.Left, new Vector2(12, 0), iconSize, tint);
        float plus = onPlus is null ? 0f : Height - 12f;
        var text = Label.Add(pill.Transform, "Amount", "", Theme.ButtonTextSize, Anchor.Left, new Vector2(12 + iconSize + 10, 0),
            new Vector2(width - iconSize - 34 - plus - (plus > 0f ? 6f : 0f), Height - 8), TextAlign.MiddleLeft, tint, wrap: false);
        if (onPlus is not null)
        {
            var button = TextButton.Add(pill.Transform, "Plus", "+", Anchor.Right, new Vector2(-6, 0), new Vector2(plus, plus), onPlus, Theme.Confirm);
            button.GetComponent<Image>()!.CornerRadius = plus * 0.5f;
        }
        var counter = pill.GameObject.AddComponent<Counter>();
        counter.amount = text;
        counter.Value = value;
        return counter;
    }
}
