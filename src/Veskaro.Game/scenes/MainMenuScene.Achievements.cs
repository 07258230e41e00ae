/*
 * Builds the achievements panel and hands its parts to the components that run it.
 * BuildAchievements makes the titled root, adds AchievementPanel and calls Entry once for each
 * element of AchievementTexts.All. Entry lays out one card and stores its labels, bar, buttons and
 * claimed mark in an AchievementButton, and the panel receives these as an array in the same
 * order. No progress is read here: the reward texts start empty and the bar at zero, and the root
 * is returned hidden.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.frontend;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The achievements panel: six entries in two columns, each with its progress, rewards and state.
public static partial class MainMenuScene
{
    /// <summary>
    /// Gives both the card's size and the grid's spacing, so a change here moves the neighbouring
    /// cards as well.
    /// </summary>
    private static readonly Vector2 EntrySize = new(530f, 150f);

    private static GameObject BuildAchievements(Transform canvas, MainMenu menu)
    {
        var root = TitledPanel.Add(canvas, "Achievements", "ACHIEVEMENTS", Anchor.Center, PanelCentre, new Vector2(1140f, 590f), menu.CloseAchievement);
        EscapeCloses(root);
        Opaque(root);
        var panel = root.AddComponent<AchievementPanel>();
        panel.mainMenu = menu;
        var entries = new AchievementButton[AchievementTexts.All.Length];
        for (int k = 0; k < entries.Length; k++)
        {
            // The grid fills row by row: k = 3 gives column 1 and row 1, so x = 265 + 12 = 277 and
            // y = -84 - 164 = -248. The 12 on each side of the middle leaves 24 between the
            // columns.
            int column = k % 2, row = k / 2;
            var at = new Vector2(column == 0 ? -EntrySize.X / 2f - 12f : EntrySize.X / 2f + 12f, -84f - row * (EntrySize.Y + 14f));
            entries[k] = Entry(root.Transform, k, AchievementTexts.All[k], at);
        }
        panel.achievementButtons = entries;
        TextButton.Add(root.Transform, "Back", "MENU", Anchor.TopLeft, new Vector2(16f, -16f), new Vector2(150f, 52f), panel.BackButton, icon: Icon.Back);
        root.SetActive(false);
        return root;
    }

    private static AchievementButton Entry(Transform parent, int number, AchievementText text, Vector2 at)
    {
        var card = Panel.Add(parent, "Achievement" + (number + 1), Anchor.Top, at, EntrySize, Theme.Control);
        var entry = card.GameObject.AddComponent<AchievementButton>();
        // Counted from zero, as the index into AchievementTexts.All, while the object's name
        // counts from one.
        entry.achievemnetNo = number;
        entry.platinumReward = text.Platinum;
        entry.goldreward = text.Gold;

        entry.description = Label.Add(card.Transform, "Description", text.Description, Theme.BodySize, Anchor.TopLeft, new Vector2(18f, -12f),
            new Vector2(340f, 54f), TextAlign.UpperLeft);
        var track = UiBuilder.AddImage(card.Transform, "Track", Anchor.Left, new Vector2(18f, -6f), new Vector2(340f, 14f), Theme.Track, 7f);
        track.RaycastTarget = false;
        // The fill is as large as the track and shows only its amount, so progress changes the
        // amount and not the width.
        entry.fillBar = UiBuilder.AddImage(track.Transform, "Fill", Anchor.Left, Vector2.Zero, new Vector2(340f, 14f), Theme.Confirm, 7f).AsFill(amount: 0f);
        entry.fillBar.RaycastTarget = false;

        UiBuilder.AddIcon(card.Transform, "DiamondIcon", Icon.Diamond, Anchor.BottomLeft, new Vector2(18f, 14f), 30f, Theme.Diamond);
        entry.platinumText = Label.Add(card.Transform, "Platinum", "", Theme.ButtonTextSize - 2f, Anchor.BottomLeft, new Vector2(54f, 12f), new Vector2(90f, 34f), TextAlign.MiddleLeft, Theme.Diamond);
        UiBuilder.AddIcon(card.Transform, "GoldIcon", Icon.Coin, Anchor.BottomLeft, new Vector2(150f, 14f), 30f, Theme.Coin);
        entry.goldText = Label.Add(card.Transform, "Gold", "", Theme.ButtonTextSize - 2f, Anchor.BottomLeft, new Vector2(186f, 12f), new Vector2(120f, 34f), TextAlign.MiddleLeft, Theme.Coin);

        var side = new Vector2(-16f, 0f);
        var buttonSize = new Vector2(140f, 56f);
        // The two offsets lie 64 apart, which leaves a gap of 8 between buttons 56 high.
        entry.claimButton = TextButton.Add(card.Transform, "Claim", "CLAIM", Anchor.Right, side + new Vector2(0f, 30f), buttonSize, face: Theme.Confirm);
        entry.gotoButton = TextButton.Add(card.Transform, "GoTo", "PLAY", Anchor.Right, side + new Vector2(0f, -34f), buttonSize, icon: Icon.Play);
        // The mark takes the middle of the same space and would overlap both buttons, so it starts
        // hidden.
        var claimed = Panel.Add(card.Transform, "Claimed", Anchor.Right, side, buttonSize, Theme.Confirm.WithAlpha(0.25f), 28f);
        claimed.RaycastTarget = false;
        Label.Fill(claimed.Transform, "CLAIMED", Theme.BodySize, 4f, color: Theme.Confirm);
        entry.claimedImage = claimed.GameObject;
        claimed.GameObject.SetActive(false);
        return entry;
    }
}
