using System.Numerics;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

/// <summary>
/// The coin and diamond counters top-right, on a canvas of their own that outlives every scene, with the
/// panel offering 100 coins for a video. Built by the main menu the first time; later scenes find it in use.
/// </summary>
public static class CoinsandDiamondsDisplay
{
    public const string RootName = "CoinsandDiamonds";

    /// <summary>Above the screens' own canvases, so the counters show over their panels.</summary>
    public const int SortOrder = 20;

    /// <summary>Places the display unless one is already in use.</summary>
    public static void Place()
    {
        if (EngineObject.IsAlive(CoinsandDiamonds.instance)) return;
        var canvas = UiBuilder.CreateCanvas(RootName, SortOrder);
        var display = canvas.GameObject.AddComponent<CoinsandDiamonds>();

        // Left of the corner, where the screens keep their close or settings button.
        float right = -Theme.EdgeMargin - Theme.IconButtonSize - 8f;
        const float coinWidth = 180f, diamondWidth = 130f;
        var coins = Counter.Add(canvas.Transform, "Coins", Icon.Coin, 0, Anchor.TopRight, new Vector2(right, -Theme.Spacing), coinWidth);
        var diamonds = Counter.Add(canvas.Transform, "Diamonds", Icon.Diamond, 0, Anchor.TopRight, new Vector2(right - coinWidth - 56f - 16f, -Theme.Spacing), diamondWidth);
        var plus = TextButton.Add(canvas.Transform, "Plus", "+", Anchor.TopRight, new Vector2(right - coinWidth - 8f, -Theme.Spacing - 4f),
            new Vector2(48f, 48f), display.openwatchad, Theme.Confirm);
        plus.GetComponent<Image>()!.CornerRadius = 24f;
        display.coinsobject = coins.GameObject;
        display.diamondobject = diamonds.GameObject;
        display.plusobject = plus.GameObject;
        display.coinstext = coins.amount;
        display.diamondsText = diamonds.amount;

        var panel = Dialogue.Add(canvas.Transform, "WatchAdPanel", "FREE COINS", new Vector2(620f, 340f), Theme.Coin);
        MainMenuScene.Opaque(panel);
        UiBuilder.AddIcon(panel.Transform, "Coin", Icon.Coin, Anchor.Center, new Vector2(0f, 46f), 64f, Theme.Coin);
        Dialogue.Message(panel, "Watch a short video and get " + CoinsandDiamonds.VideoCoins + " coins.", y: -18f);
        var buttons = Dialogue.Buttons(panel,
            new DialogueButton("Watch", "WATCH", display.Ad, Theme.Confirm, Icon.Play),
            new DialogueButton("No", "NO THANKS", display.Nowatchad));
        buttons[1].Hotkey = Veskaro.Platform.Input.Key.Escape;
        TitledCloseOf(panel, display.back);
        display.watchAdpanel = panel;
    }

    /// <summary>A round close mark top-right of a dialogue.</summary>
    private static void TitledCloseOf(GameObject dialogue, Action close) =>
        IconButton.Add(dialogue.Transform, "Close", ui.pictures.CrossPicture.Instance, Anchor.TopRight, new Vector2(-16f, -16f), TitledPanel.CloseSize,
            close, Theme.Control);
}
