/*
 * Builds the menu's rating and quit dialogues and the cover shown while loading, and returns each
 * root object to the caller. The dialogues get their actions from MainMenu as delegates, while the
 * loading cover needs no menu because it has nothing to press.
 */
using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The menu's small dialogues (rate us, quit) and the loading overlay.
public static partial class MainMenuScene
{
    private static GameObject BuildRateUs(Transform canvas, MainMenu menu) => RateUsPanel.Build(canvas, menu.RateusURL, menu.rateusback);

    private static GameObject BuildQuit(Transform canvas, MainMenu menu)
    {
        var dialogue = Dialogue.Add(canvas, "Quit", "QUIT?", new Vector2(680f, 300f));
        Opaque(dialogue);
        Dialogue.Message(dialogue, "Leave the game? Your progress is saved.");
        var buttons = Dialogue.Buttons(dialogue,
            new DialogueButton("Stay", "STAY", menu.NoQuit, Theme.Confirm),
            new DialogueButton("Leave", "QUIT", menu.quit, Theme.Danger));
        // The index follows the order of the buttons above: 0 is STAY, so Escape keeps the player
        // in the game. Swapping the two would make Escape quit.
        buttons[0].Hotkey = Key.Escape;
        return dialogue;
    }

    private static GameObject BuildLoading(Transform canvas)
    {
        // The cover catches clicks, so the menu under it cannot be pressed while it is shown.
        var cover = Panel.Fill(canvas, "Loading", Theme.Panel.WithAlpha(0.92f), catchClicks: true);
        cover.GameObject.AddComponent<ModalPanel>().Backdrop = Theme.Backdrop;
        Label.Add(cover.Transform, "Text", "LOADING", Theme.TitleSize, Anchor.Center, new Vector2(0f, 20f), new Vector2(600f, 70f), color: Theme.Coin);
        Label.Add(cover.Transform, "Hint", "Hold your breath to steady the scope.", Theme.BodySize, Anchor.Center, new Vector2(0f, -40f), new Vector2(800f, 36f), color: Theme.TextMuted);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
