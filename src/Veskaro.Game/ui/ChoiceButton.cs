using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A button that shows one of a few choices ("HIGH", "1600 x 900") and steps to the next on each
/// press, wrapping round; <see cref="changed"/> hears the new index.
/// </summary>
public sealed class ChoiceButton : Behaviour
{
    public string[] choices = Array.Empty<string>();
    public int index;
    public Text? caption;
    public Action<int>? changed;

    public static ChoiceButton Add(Transform parent, string name, string[] choices, int index, Vector2 anchor, Vector2 position, Vector2 size,
        Action<int>? onChange = null)
    {
        var button = TextButton.Add(parent, name, " ", anchor, position, size);
        var choice = button.GameObject.AddComponent<ChoiceButton>();
        choice.choices = choices;
        choice.caption = TextButton.Caption(button);
        choice.changed = onChange;
        choice.Show(index);
        button.OnClick.AddListener(choice.Next);
        return choice;
    }

    /// <summary>Shows a choice without telling the listener; out-of-range indices show the first.</summary>
    public void Show(int i)
    {
        index = i >= 0 && i < choices.Length ? i : 0;
        if (caption is not null) caption.Value = choices.Length > 0 ? choices[index] : "";
    }

    public void Next()
    {
        if (choices.Length == 0) return;
        Show((index + 1) % choices.Length);
        changed?.Invoke(index);
    }
}
