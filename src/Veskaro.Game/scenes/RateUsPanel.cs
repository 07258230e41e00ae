using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

/// <summary>
/// The rate-us dialogue of the main menu and the results screen: five stars to click, a comment box,
/// and three ways on: send the feedback e-mail, rate on the store, or later.
/// </summary>
public static class RateUsPanel
{
    public static readonly Vector2 Size = new(1000f, 420f);

    // The rectangle banner stands at the window's bottom-left while this is open; lifted this far, the
    // button row ends above it.
    private const float Lift = 80f;

    public static GameObject Build(Transform canvas, Action rateOnStore, Action later)
    {
        var dialogue = Dialogue.Add(canvas, "RateUs", "ENJOYING VESKARO?", Size, Theme.Coin);
        var rate = dialogue.AddComponent<RateUs>();
        dialogue.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, Lift);

        var stars = StarRating.Add(dialogue.Transform, "Stars", 5, 0, Anchor.Top, new Vector2(0f, -96f), 54f, 12f);
        for (int i = 0; i < stars.stars.Count; i++)
        {
            int number = i + 1;
            var star = stars.stars[i].GameObject.AddComponent<Button>();
            star.TargetGraphic = stars.stars[i];
            star.OnClick.AddListener(() =>
            {
                rate.StarClicked(number);
                stars.Set(number);
            });
        }

        rate.feedbackText = UiBuilder.AddInputField(dialogue.Transform, "Comment", Anchor.Center, new Vector2(0f, -26f), new Vector2(820f, 104f),
            "Tell us what you think (optional)", multiLine: true);

        var buttons = Dialogue.Buttons(dialogue,
            new DialogueButton("Send", "SEND", () =>
            {
                rate.SendEmail();
                later();
            }, Theme.Confirm, Icon.Play),
            new DialogueButton("Rate", "RATE ON STORE", rateOnStore, Icon: Icon.Star),
            new DialogueButton("Later", "LATER", later));
        // Enter belongs to the comment box while it is typed in.
        buttons[0].Hotkey = Key.None;
        buttons[2].Hotkey = Key.Escape;
        return dialogue;
    }
}
