/*
 * Fixes the rules by which screens find parts of a widget, and what a copy of a widget refers to.
 * The first test changes one button step by step, so its checks depend on their order. The second
 * builds a button template in code, instantiates it under the canvas and clicks the copy by its
 * path. Its point is that references inside the template must lead to the copy's own components
 * afterwards.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>Screens find a widget's label as "the first text among its children" and its parts by child position.</summary>
[Collection("Engine")]
public sealed class ChildLookupTests
{
    [Fact]
    public void The_first_text_among_children_is_depth_first_own_first_and_skips_inactive_objects()
    {
        Button level = null!;
        using var host = UiTestHost.Boot(() =>
        {
            var canvas = UiBuilder.CreateCanvas();
            level = UiBuilder.AddButton(canvas.Transform, "Level1", "", Anchor.Center, Vector2.Zero, new Vector2(120, 120));
            // The text is nested one level down in the first child, so a search going level by
            // level would find "1" before "deep".
            var frame = UiBuilder.AddRect(level.Transform, "Selected", Anchor.Center, Vector2.Zero, new Vector2(120, 120)); // child 0
            UiBuilder.AddText(frame.Transform, "Deep", "deep", 20, Anchor.Center, Vector2.Zero, new Vector2(100, 30));
            UiBuilder.AddText(level.Transform, "Label", "1", 30, Anchor.Center, Vector2.Zero, new Vector2(100, 40));    // child 1
            UiBuilder.AddIcon(level.Transform, "Lock", Icon.Lock, Anchor.Center, Vector2.Zero, 48, UiTheme.TextColor); // child 2
        });

        // Depth-first: the text inside child 0 comes before child 1's.
        Assert.Equal("deep", level.GetComponentInChildren<Text>()!.Value);
        // The plural search must return the same order as the singular one, so its first entry is
        // the text the singular call finds.
        Assert.Equal(new[] { "deep", "1" }, level.GetComponentsInChildren<Text>().Select(t => t.Value));

        // An inactive child is passed over; a disabled text is still found (screens enable it after filling it).
        level.Transform.GetChild(0).GameObject.SetActive(false);
        var label = level.GetComponentInChildren<Text>()!;
        Assert.Equal("1", label.Value);
        label.Enabled = false;
        // Search and drawing differ on purpose: a disabled text is still found, yet the next check
        // expects it not to be drawn.
        Assert.Same(label, level.GetComponentInChildren<Text>());
        Assert.DoesNotContain("1", UiTestHost.Draw().Texts());

        // The object's own text comes first of all.
        var own = level.GameObject.AddComponent<Text>();
        // Added last but found first: a component on the object itself wins over those of its
        // children, whatever the order of adding.
        Assert.Same(own, level.GetComponentInChildren<Text>());

        // Children by position, as authored.
        Assert.Equal(new[] { "Selected", "Label", "Lock" }, Enumerable.Range(0, level.Transform.ChildCount).Select(i => level.Transform.GetChild(i).GameObject.Name));
        Assert.Equal(Icon.Lock, level.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Icon);
    }

    [Fact]
    public void A_copied_button_keeps_its_layout_and_listeners_pointing_into_the_copy()
    {
        var template = GameObject.CreateTemplate("ItemTemplate");
        using var host = UiTestHost.Boot(() => UiBuilder.CreateCanvas());
        template.AddComponent<RectTransform>().Place(Anchor.Left, new Vector2(10, 0), new Vector2(120, 80));
        template.AddComponent<Image>().Color = UiTheme.Gold;
        var button = template.AddComponent<Button>();
        button.TargetGraphic = template.GetComponent<Image>();
        new GameObject("Text", template.Transform).AddComponent<Text>().Value = "buy";
        var counter = template.AddComponent<ClickCounter>();
        // The listener is a method of a component on the template, so the delegate has a target
        // that the copy can replace with its own counter.
        button.OnClick.AddListener(counter.Count);

        var canvas = GameObject.Find("Canvas")!;
        var copy = EngineObject.Instantiate(template, canvas.Transform);
        // The name is part of the path, so it must be set before the click on "Canvas/Item".
        copy.Name = "Item";
        host.Step(1);
        Assert.Equal(new Vector2(10, 0), copy.GetComponent<RectTransform>()!.AnchoredPosition);
        // Same compares identity: a copy that still pointed at the template's image would change
        // the look of the wrong object.
        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetGraphic);

        host.Click("Canvas/Item");
        // Both counters matter. One click on the copy must give 1 there and 0 on the template; a
        // listener copied without a new target would give the reverse.
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }

    /// <summary>
    /// Counts in an instance field, so the template and its copy keep separate totals.
    /// </summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
