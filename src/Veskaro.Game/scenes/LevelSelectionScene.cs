using System.Globalization;
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.scenes;

/// <summary>
/// The scene "LevelSelection": a strip of twenty level buttons in pages of four, the chosen level's
/// briefing (objective, sharks, bullets), the gun the player will take, and the play button.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    /// <summary>The strip is authored in units a third larger than the canvas, so a page of four levels is 1900 of them wide.</summary>
    private const float StripScale = 2f / 3f;
    private const float PageWidth = 1900f;
    private const int LevelsPerPage = 4;

    /// <summary>The strip's authored position shows the first page (levels 1-4).</summary>
    public const float FirstPageX = 2 * PageWidth;

    private static readonly Vector2 ButtonSize = new(380, 360);

    public static void Build()
    {
        SeaBackdrop.Build(heading: 30f);
        CoinsandDiamondsDisplay.Place();
        var canvas = UiBuilder.CreateCanvas();
        var controller = canvas.GameObject.AddComponent<LevelSelection>();
        controller.buttonSound = SoundLibrary.UiClick;
        controller.objective = CampaignLevels.All.Select(l => l.Objective).ToArray();
        controller.NoOfSharks = CampaignLevels.All.Select(l => l.SharksShown).ToArray();
        controller.bullets = CampaignLevels.All.Select(l => l.BulletsPerShark).ToArray();
        var root = canvas.Transform;

        // Beside the back and more-games buttons: the coin and diamond counters hold the top right.
        Label.Add(root, "Title", "SELECT LEVEL", Theme.TitleSize, Anchor.TopLeft, new Vector2(372, -Theme.Spacing), new Vector2(420, 64), TextAlign.MiddleLeft);
        IconButton.Add(root, "Back", Icon.Back, Anchor.TopLeft, new Vector2(Theme.EdgeMargin, -Theme.EdgeMargin), onClick: controller.back);
        TextButton.Add(root, "MoreGames", "MORE GAMES", Anchor.TopLeft, new Vector2(Theme.EdgeMargin + Theme.IconButtonSize + 16, -Theme.EdgeMargin), new Vector2(230, 64), controller.quelmolink, Theme.Control, Icon.Star);

        BuildStrip(root, controller);
        BuildBriefing(root, controller);
        BuildGun(root, controller);
        controller.Loading = GameOverScene.Loading(root);
    }

    private static void BuildStrip(Transform root, LevelSelection controller)
    {
        // The strip's own size is drawn at its scale too: 1216 x 260 canvas units.
        var strip = UiBuilder.AddScrollStrip(root, "Levels", Anchor.Top, new Vector2(0, -104), new Vector2(1216, 260) / StripScale, 0f, out var content);
        strip.Transform.LocalScale = new Vector3(StripScale, StripScale, 1f);
        strip.GetComponent<Image>()!.Color = Theme.Panel.WithAlpha(0.35f);
        int pages = (CampaignLevels.All.Length + LevelsPerPage - 1) / LevelsPerPage;
        content.AnchorMin = new Vector2(0.5f, 0f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 0.5f);
        content.SizeDelta = new Vector2(pages * PageWidth, 0f);
        content.AnchoredPosition = new Vector2(FirstPageX, 0f);
        controller.content = content;

        controller.levels = new Button?[CampaignLevels.All.Length];
        for (int i = 0; i < CampaignLevels.All.Length; i++)
        {
            int page = i / LevelsPerPage, slot = i % LevelsPerPage;
            float x = (page - (pages - 1) / 2f) * PageWidth + (slot - (LevelsPerPage - 1) / 2f) * (PageWidth / LevelsPerPage);
            controller.levels[i] = LevelButton(content.Transform, i + 1, CampaignLevels.All[i], new Vector2(x, 0), controller);
        }
    }

    /// <summary>
    /// One level's button. Its children by position: 0 the selection frame, 1 the number (the button's
    /// label), 2 the locked look, 3 the level's name, 4 the padlock that shakes before it opens, 5 the
    /// burst as it opens. Built locked; start-up opens the levels the player has reached.
    /// </summary>
    private static Button LevelButton(Transform content, int number, CampaignLevel level, Vector2 at, LevelSelection controller)
    {
        var button = TextButton.Add(content, $"Level {number}", "", Anchor.Center, at, ButtonSize, () => controller.PlayLevel(number), LightColor(level.Light));
        button.Interactable = false;
        var t = button.Transform;

        var frame = UiBuilder.AddImage(t, "Frame", Anchor.Center, Vector2.Zero, ButtonSize + new Vector2(16, 16), Theme.Coin.WithAlpha(0f), Theme.ControlRadius + 6);
        frame.OutlineColor = Theme.Coin;
        frame.OutlineWidth = 7f;
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);

        var numberText = Label.Add(t, "Number", number.ToString(CultureInfo.InvariantCulture), 120f, Anchor.Center, new Vector2(0, 40), new Vector2(300, 150), color: Theme.Locked);

        var locked = UiBuilder.AddStretch(t, "Lock");
        var dim = locked.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.02f, 0.04f, 0.08f, 0.55f);
        dim.CornerRadius = Theme.ControlRadius;
        dim.RaycastTarget = false;
        locked.GameObject.SetActive(false);

        Label.Add(t, "Name", level.Name.ToUpperInvariant(), Theme.ButtonTextSize + 4, Anchor.Bottom, new Vector2(0, 26), new Vector2(ButtonSize.X - 30, 60), color: Theme.Text);

        var padlock = UiBuilder.AddRect(t, "LockAnimation", Anchor.Center, new Vector2(0, 40), new Vector2(150, 150));
        var badge = LockBadge.Add(padlock.Transform, "Padlock", Anchor.Center, Vector2.Zero, 150f);
        Wiggle.Add(badge.GameObject);
        padlock.GameObject.SetActive(false);

        Burst.Add(t, "UnlockEffect", 220f, Theme.Coin);
        _ = numberText;
        return button;
    }

    /// <summary>Each level's button carries the colour of its light: the deep levels green, the night ones dark.</summary>
    private static Color LightColor(LevelLight light) => light switch
    {
        LevelLight.Deep => Color.FromBytes(0x14, 0x4d, 0x4a, 0xf2),
        LevelLight.Night => Color.FromBytes(0x12, 0x18, 0x33, 0xf2),
        LevelLight.Dawn => Color.FromBytes(0x5a, 0x3a, 0x4a, 0xf2),
        LevelLight.Storm => Color.FromBytes(0x33, 0x3d, 0x48, 0xf2),
        _ => Theme.Control,
    };

    private static void BuildBriefing(Transform root, LevelSelection controller)
    {
        var panel = Panel.Add(root, "Briefing", Anchor.BottomLeft, new Vector2(Theme.EdgeMargin, Theme.EdgeMargin), new Vector2(720, 300));
        var t = panel.Transform;
        Label.Add(t, "Heading", "MISSION", Theme.HeadingSize, Anchor.TopLeft, new Vector2(28, -18), new Vector2(400, 48), TextAlign.MiddleLeft, Theme.Coin);
        controller.txt = Label.Add(t, "Objective", "", Theme.BodySize + 3, Anchor.TopLeft, new Vector2(28, -76), new Vector2(664, 84), TextAlign.UpperLeft);
        UiBuilder.AddIcon(t, "SharkIcon", Icon.Crosshair, Anchor.BottomLeft, new Vector2(28, 92), 34, Theme.Danger);
        controller.SharkstoKill = Label.Add(t, "SharksToKill", "", Theme.BodySize + 3, Anchor.BottomLeft, new Vector2(76, 88), new Vector2(600, 42), TextAlign.MiddleLeft);
        UiBuilder.AddIcon(t, "BulletIcon", Icon.Star, Anchor.BottomLeft, new Vector2(28, 36), 34, Theme.Coin);
        controller.NoOfBullets = Label.Add(t, "Bullets", "", Theme.BodySize + 3, Anchor.BottomLeft, new Vector2(76, 32), new Vector2(600, 42), TextAlign.MiddleLeft);
    }

    private static void BuildGun(Transform root, LevelSelection controller)
    {
        var panel = Panel.Add(root, "Gun", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin, Theme.EdgeMargin + 88), new Vector2(440, 212));
        Label.Add(panel.Transform, "Heading", "YOUR RIFLE", Theme.BodySize, Anchor.Top, new Vector2(0, -14), new Vector2(400, 32), color: Theme.TextMuted);
        controller.gunlist = new GameObject?[Rifles.All.Length];
        for (int gun = 0; gun < Rifles.All.Length; gun++)
        {
            var shown = UiBuilder.AddRect(panel.Transform, $"Gun {gun}", Anchor.Center, new Vector2(0, -14), new Vector2(420, 160));
            // Swaying side-on, a long gun reads at a glance; turning round it would spend half the time end-on.
            ModelView.Show(shown.Transform, "Model", Anchor.Center, new Vector2(0, 14), new Vector2(400, 110), GunModels.Display(null, gun)).Swing = 30f;
            Label.Add(shown.Transform, "Name", Rifles.All[gun].Name.ToUpperInvariant(), Theme.ButtonTextSize, Anchor.Bottom, new Vector2(0, 4), new Vector2(400, 36));
            shown.GameObject.SetActive(false);
            controller.gunlist[gun] = shown.GameObject;
        }
        TextButton.Add(root, "Play", "PLAY", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin, Theme.EdgeMargin), new Vector2(440, 72), controller.PlayGame, Theme.Confirm, Icon.Play).Hotkey = Key.Enter;
    }
}
