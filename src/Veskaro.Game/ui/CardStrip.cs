using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A horizontal strip of cards that scrolls when they do not fit (guns in the shop, levels, modes):
/// the platform's scroll strip with cards added left to right by <see cref="AddCard"/>. Each card is
/// a clickable panel under "Content"; build its picture, name and price as its children.
/// </summary>
public sealed class CardStrip : Behaviour
{
    public RectTransform? content;
    public Vector2 cardSize = new(220f, 260f);
    public float gap = 18f;
    public readonly List<Button> cards = new();

    public static CardStrip Add(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 cardSize, float gap = 18f)
    {
        var scroll = UiBuilder.AddScrollStrip(parent, name, anchor, position, size, gap, out var content);
        scroll.GetComponent<Image>()!.Color = Theme.Panel.WithAlpha(0f);
        var strip = scroll.GameObject.AddComponent<CardStrip>();
        strip.content = content;
        strip.cardSize = cardSize;
        strip.gap = gap;
        return strip;
    }

    /// <summary>Adds the next card at the right end and widens the content to hold it.</summary>
    public Button AddCard(string name, Action? onClick = null, Color? face = null)
    {
        if (content is null) throw new InvalidOperationException($"The card strip '{Name}' has no content to hold cards.");
        float x = gap + cards.Count * (cardSize.X + gap);
        var card = TextButton.Add(content.Transform, name, "", Anchor.Left, new Vector2(x, 0), cardSize, onClick, face ?? Theme.Panel);
        card.GetComponent<Image>()!.CornerRadius = Theme.PanelRadius;
        cards.Add(card);
        content.SizeDelta = new Vector2(x + cardSize.X + gap, content.SizeDelta.Y);
        return card;
    }

    /// <summary>Lights one card's outline as chosen and dims the others'; -1 lights none.</summary>
    public void Highlight(int index)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            var face = cards[i].GetComponent<Image>()!;
            face.OutlineColor = i == index ? Theme.Coin : Theme.PanelOutline;
            face.OutlineWidth = i == index ? 3f : Theme.OutlineWidth;
        }
    }
}
