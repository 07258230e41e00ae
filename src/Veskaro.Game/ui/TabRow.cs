using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A row of tabs in a pill (guns / bullets / upgrades; game modes): equal buttons named as asked, the
/// chosen one lit in the accent colour. Clicking a tab selects it and calls <see cref="changed"/> with its index.
/// </summary>
public sealed class TabRow : Behaviour
{
    public readonly List<Button> tabs = new();
    public int selected = -1;
    /// <summary>Called with the index of the tab just chosen (by a click or by <see cref="Select"/>).</summary>
    public Action<int>? changed;

    public static TabRow Add(Transform parent, string name, (string Name, string Caption)[] items, Vector2 anchor, Vector2 position, Vector2 size,
        Action<int>? onSelect = null, int selected = 0)
    {
        var back = Panel.Add(parent, name, anchor, position, size, Theme.HudPanel, size.Y * 0.5f);
        var row = back.GameObject.AddComponent<TabRow>();
        row.changed = onSelect;
        const float pad = 6f;
        float width = (size.X - pad * (items.Length + 1)) / Math.Max(1, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            int index = i;
            var tab = TextButton.Add(back.Transform, items[i].Name, items[i].Caption, Anchor.Left,
                new Vector2(pad + i * (width + pad), 0), new Vector2(width, size.Y - 2 * pad), () => row.Select(index));
            tab.GetComponent<Image>()!.CornerRadius = (size.Y - 2 * pad) * 0.5f;
            row.tabs.Add(tab);
        }
        row.Show(selected);
        return row;
    }

    /// <summary>Chooses a tab and tells the listener; out-of-range indices are ignored.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count) return;
        Show(index);
        changed?.Invoke(index);
    }

    private void Show(int index)
    {
        selected = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            var face = tabs[i].GetComponent<Image>()!;
            face.Color = i == index ? Theme.Accent : Theme.Control.WithAlpha(0f);
            face.OutlineWidth = i == index ? Theme.OutlineWidth : 0f;
            if (TextButton.Caption(tabs[i]) is { } caption) caption.Color = i == index ? Theme.Text : Theme.TextMuted;
        }
    }
}
