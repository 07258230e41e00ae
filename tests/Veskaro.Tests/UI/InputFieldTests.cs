/*
 * Types into a single-line and a multi-line input field and checks their text, caret, focus,
 * events and drawing. Form builds both fields at boot; Type and Press then queue input and step
 * the host so that the fields handle it. A field must be clicked first, since typing goes only to
 * the one with focus. The last test sets values directly and looks at the drawn commands instead.
 */
using System.Numerics;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.UI;

/// <summary>
/// In the same collection as the other tests that boot a host, because UiSystem.Current is static
/// and the tests must run one at a time.
/// </summary>
[Collection("Engine")]
public sealed class InputFieldTests
{
    private sealed class Form
    {
        /// <summary>
        /// Null until Build has run inside the boot callback. Name takes a single line and Comment
        /// several.
        /// </summary>
        public InputField Name = null!, Comment = null!;

        public void Build()
        {
            var canvas = UiBuilder.CreateCanvas();
            Name = UiBuilder.AddInputField(canvas.Transform, "Name", Anchor.Top, new Vector2(0, -40), new Vector2(500, 56), "Your name");
            Comment = UiBuilder.AddInputField(canvas.Transform, "Comment", Anchor.Center, Vector2.Zero, new Vector2(500, 200), "Tell us", multiLine: true);
        }
    }

    /// <summary>
    /// The whole string arrives within one step, so a field has to handle several characters at
    /// once.
    /// </summary>
    private static void Type(GameHost host, string text)
    {
        host.Input.Type(text);
        host.Step(1);
    }

    private static void Press(GameHost host, Key key)
    {
        host.Input.Press(key);
        // The second step lets the key come up again, so pressing it twice in a row counts as two
        // presses.
        host.Step(2);
    }

    [Fact]
    public void A_click_focuses_a_field_which_then_takes_typing_caret_moves_and_backspace()
    {
        var f = new Form();
        using var host = UiTestHost.Boot(f.Build);
        // No field has the focus yet, so this text must go nowhere.
        Type(host, "ignored");
        Assert.Equal("", f.Name.Value);

        host.ClickAt(UiTestHost.CentreOf(f.Name));
        Assert.True(f.Name.IsFocused);
        Assert.True(UiSystem.Current!.IsTyping);
        Type(host, "Jonh\u0007");          // control characters are dropped
        // Two backspaces cut "Jonh" to "Jo", and "hn" then completes "John".
        Press(host, Key.Backspace);
        Press(host, Key.Backspace);
        Type(host, "hn");
        Assert.Equal("John", f.Name.Value);
        Press(host, Key.Home);
        Type(host, "Dr ");
        Press(host, Key.End);
        // From the end of "Dr John" the caret steps back to 6, before the n. Delete removes the
        // character after the caret, so the caret stays at 6, now the end of "Dr Joh".
        Press(host, Key.Left);
        Press(host, Key.Delete);
        Assert.Equal("Dr Joh", f.Name.Value);
        Assert.Equal(6, f.Name.CaretPosition);
    }

    [Fact]
    public void Enter_breaks_lines_in_a_multi_line_field_and_ends_a_single_line_edit()
    {
        var f = new Form();
        using var host = UiTestHost.Boot(f.Build);
        int ended = 0, changed = 0;
        f.Name.OnEndEdit.AddListener(() => ended++);
        f.Comment.OnValueChanged.AddListener(() => changed++);

        host.Click("Canvas/Comment");
        Type(host, "Great game");
        Press(host, Key.Enter);
        Type(host, "More sharks");
        Assert.Equal("Great game\nMore sharks", f.Comment.Value);
        // That is 10 + 1 + 11 = 22 calls: the line break counts as a character, and text typed
        // within one step still raises one event for each.
        Assert.Equal("Great game\nMore sharks".Length, changed); // once per character entered

        host.Click("Canvas/Name");
        Assert.False(f.Comment.IsFocused);
        Type(host, "Ann");
        Press(host, Key.Enter);
        Assert.False(f.Name.IsFocused);
        Assert.Equal("Ann", f.Name.Value);
        Assert.Equal(1, ended);
        // With the focus gone, a second Enter must not reach the field.
        Press(host, Key.Enter);
        Assert.Equal("Ann", f.Name.Value);
    }

    [Fact]
    public void Focus_ends_on_escape_or_a_click_elsewhere_and_a_held_backspace_repeats()
    {
        var f = new Form();
        using var host = UiTestHost.Boot(f.Build);
        // Of the 16 letters typed next, the first 12 fit and the rest are dropped.
        f.Comment.CharacterLimit = 12;
        host.Click("Canvas/Comment");
        Type(host, "abcdefghijklmnop");
        Assert.Equal("abcdefghijkl", f.Comment.Value);

        host.Input.Hold(Key.Backspace);
        host.Advance(0.7);
        host.Input.Release(Key.Backspace);
        host.Step(1);
        int left = f.Comment.Value.Length;
        // At most 8 of 12 characters left means at least 4 were deleted, more than a single press
        // could do. The wide range leaves the exact repeat rate open.
        Assert.InRange(left, 0, 8); // the first press, then repeats after the pause

        host.ClickAt(new Vector2(40, 700)); // on nothing
        Assert.False(f.Comment.IsFocused);
        host.Click("Canvas/Comment");
        Press(host, Key.Escape);
        Assert.False(f.Comment.IsFocused);

        f.Comment.Interactable = false;
        host.ClickAt(UiTestHost.CentreOf(f.Comment));
        Assert.False(f.Comment.IsFocused);
    }

    [Fact]
    public void A_multi_line_field_draws_each_line_with_the_caret_at_the_end_of_the_last()
    {
        var f = new Form();
        using var host = UiTestHost.Boot(f.Build);
        var placeholder = UiTestHost.Draw().Texts().ToArray();
        Assert.Equal(new[] { "Your name", "Tell us" }, placeholder);

        // Line breaks are normalised when a value is set: the multi-line field turns a pair into a
        // single \n, and the single-line field turns a break into a space.
        f.Comment.Value = "first line\r\nsecond";
        f.Name.Value = "two\nlines";
        Assert.Equal("first line\nsecond", f.Comment.Value);
        Assert.Equal("two lines", f.Name.Value);

        host.Click("Canvas/Comment");
        var list = UiTestHost.Draw();
        Assert.Equal(new[] { "two lines", "first line", "second" }, list.Texts().ToArray());
        var second = list.OfKind(Draw2DKind.Text).Last();
        // The caret: a thin bar just after "second", on its line.
        var caret = list.Commands.SkipWhile(c => c.Kind != Draw2DKind.Text || c.Text != "second").Skip(1).First(c => c.Kind == Draw2DKind.Rect);
        float width = TextMetrics.Measurer.Measure("second", second.FontSize).X;
        // The expected place is the line's start plus its measured width, compared after rounding
        // to whole pixels.
        Assert.Equal(second.Position.X + width, caret.Position.X, 0);
        Assert.InRange(caret.Position.Y, second.Position.Y, second.Position.Y + second.Size.Y);
        Assert.True(caret.Size.X <= 3);
    }
}
