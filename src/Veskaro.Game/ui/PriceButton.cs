using System.Globalization;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A button that buys something: an optional caption ("Label") on the left and the price on the
/// right, a coin or a diamond ("Price/Icon") and the amount ("Price/Amount") in the currency's colour.
/// Keep the component to change the price, or to show a word instead ("OWNED").
/// </summary>
public sealed class PriceButton : Behaviour
{
    public Button? button;
    public Text? amount;
    public Image? currency;

    public static PriceButton Add(Transform parent, string name, int price, Icon currency, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, string caption = "", Color? face = null)
    {
        var button = TextButton.Add(parent, name, "", anchor, position, size, onClick, face);
        float priceWidth = caption.Length > 0 ? size.X * 0.5f : size.X - 16f;
        var group = UiBuilder.AddRect(button.Transform, "Price", caption.Length > 0 ? Anchor.Right : Anchor.Center,
            caption.Length > 0 ? new Vector2(-12, 0) : Vector2.Zero, new Vector2(priceWidth, size.Y));
        float iconSize = size.Y * 0.5f;
        var icon = UiBuilder.AddIcon(group.Transform, "Icon", currency, Anchor.Left, new Vector2(4, 0), iconSize, Theme.IconColor(currency));
        var text = Label.Add(group.Transform, "Amount", "", Theme.ButtonTextSize, Anchor.Left, new Vector2(iconSize + 12, 0),
            new Vector2(priceWidth - iconSize - 16, size.Y), TextAlign.MiddleLeft, Theme.IconColor(currency), wrap: false);
        if (caption.Length > 0)
            Label.Add(button.Transform, "Label", caption, Theme.ButtonTextSize, Anchor.Left, new Vector2(16, 0), new Vector2(size.X - priceWidth - 28, size.Y), TextAlign.MiddleLeft);
        var tag = button.GameObject.AddComponent<PriceButton>();
        tag.button = button;
        tag.amount = text;
        tag.currency = icon;
        tag.SetPrice(price, currency);
        return tag;
    }

    /// <summary>Shows a price: the amount with thousands separated, in the currency's colour.</summary>
    public void SetPrice(int price, Icon kind)
    {
        if (currency is not null)
        {
            currency.Icon = kind;
            currency.Color = Theme.IconColor(kind);
            currency.GameObject.SetActive(true);
        }
        if (amount is not null)
        {
            amount.Value = price.ToString("N0", CultureInfo.InvariantCulture);
            amount.Color = Theme.IconColor(kind);
        }
    }

    /// <summary>Shows a word instead of a price (the currency mark hides).</summary>
    public void SetText(string word)
    {
        currency?.GameObject.SetActive(false);
        if (amount is null) return;
        amount.Value = word;
        amount.Color = Theme.Text;
    }
}
