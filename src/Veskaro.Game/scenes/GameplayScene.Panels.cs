/*
 * Builds the play canvas with its dialogues, plus three separate canvases for the overlays, and
 * wires the buttons to GamePlay methods. BuildInterface drives it: the HUD comes first, then the
 * dialogues, then the overlays, and last a PlayCursor that is given the finished panels. The
 * builders share state through the GamePlay object, storing there the panels that play later shows
 * or hides; the briefing is the exception and is found by its path. The rifle controls go back to
 * the caller, which connects them to the player.
 */
using Veskaro.Game.ui;
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The dialogues of a game (briefing, pause, wave and hunting stops, the record panels, out of bullets,
// the ring level's end) and the overlays above everything (pain, hit markers, fader, skip).
public static partial class GameplayScene
{
    /// <summary>
    /// Shared by the briefing and the two record panels; the other dialogues pass their own size.
    /// </summary>
    private static readonly Vector2 DialogueSize = new(720, 440);

    /// <summary>
    /// Needs a GamePlay that already exists, because button callbacks bind to its methods and the
    /// finished panels are stored in its fields. The returned controls already carry the pain
    /// overlay, which ConnectRifle then hands to the player's input controller.
    /// </summary>
    private static RifleControls BuildInterface(GamePlay game)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        game.mainCanvas = canvas;

        // Runs before the dialogues: BuildRecords reads game.uiContainer.huntingRecordText, so
        // that text has to be in place by then.
        var rifle = BuildHud(game, canvas);
        BuildBriefing(canvas, game);
        BuildPause(canvas, game);
        BuildStops(canvas, game);
        BuildRecords(canvas, game);
        BuildAmmoEnded(canvas, game);
        BuildLevelEnd(canvas, game);
        rifle.PainOverlay = BuildOverlays(game);

        // Must follow the builders, since the list takes the panel references as they are now; a
        // panel built later would not be in it. The briefing is looked up by path, so renaming
        // "Canvas" or "Briefing" breaks this lookup. A new dialogue that PlayCursor should know
        // about has to be added here too.
        var cursor = canvas.AddComponent<PlayCursor>();
        cursor.dialogues.AddRange(new[]
        {
            GameObject.Find("Canvas/Briefing")!, game.PauseDialouge!, game.WavesComplete!, game.HuntingComplete!,
            game.uiContainer.survivalRecordPanel!, game.uiContainer.huntingRecordPanel!, game.AmmoEnded!, game.LevelEndPannel!,
        });
        return rifle;
    }

    private static void BuildBriefing(GameObject canvas, GamePlay game)
    {
        _ = game;
        // Any mode other than Survival or Hunter falls through to MISSION, so a new mode would
        // carry that title until it gets its own case.
        string title = ModeSelection.modeType switch
        {
            ModeSelection.ModeType.Survival => "SURVIVAL",
            ModeSelection.ModeType.Hunter => "HUNTER",
            _ => "MISSION",
        };
        var briefing = Dialogue.Add(canvas.Transform, "Briefing", title, DialogueSize, Theme.Coin);
        var typing = briefing.AddComponent<MissionTextTyping>();
        // The label starts empty and is handed to MissionTextTyping, which also receives the whole
        // list of stories rather than the one for this game.
        typing.txt = Label.Add(briefing.Transform, "Story", "", Theme.BodySize + 3, Anchor.Center, new Vector2(0, 20), new Vector2(640, 200));
        typing.story.AddRange(BriefingTexts.Stories);
        // Buttons returns the created buttons in argument order, so index 0 is START and Enter
        // presses it.
        Dialogue.Buttons(briefing, new DialogueButton("Ok", "START", typing.ok, Theme.Confirm, Icon.Play))[0].Hotkey = Key.Enter;
        // The briefing is the one dialogue switched on here, so the scene opens with it showing.
        briefing.SetActive(true);
    }

    private static void BuildPause(GameObject canvas, GamePlay game)
    {
        // Taller than the standard dialogue to hold the objective and three rows of buttons.
        var pause = Dialogue.Add(canvas.Transform, "PauseDialouge", "PAUSED", new Vector2(720, 520), Theme.Text);
        var objective = pause.AddComponent<Target>();
        objective.txt = Label.Add(pause.Transform, "Objective", "", Theme.BodySize, Anchor.Top, new Vector2(0, -100), new Vector2(640, 90), color: Theme.TextMuted);
        objective.story.AddRange(BriefingTexts.Stories);
        TextButton.Add(pause.Transform, "Resume", "RESUME", Anchor.Center, new Vector2(0, -30), Theme.WideButton, game.Resume, Theme.Confirm, Icon.Play);
        // Restart and Main Menu share a row: centres 320 apart and widths of 290 leave a gap of 30
        // between them.
        TextButton.Add(pause.Transform, "Restart", "RESTART", Anchor.Center, new Vector2(-160, -110), new Vector2(290, 60), game.Restart);
        TextButton.Add(pause.Transform, "MainMenu", "MAIN MENU", Anchor.Center, new Vector2(160, -110), new Vector2(290, 60), game.mainmenu);
        TextButton.Add(pause.Transform, "MoreGames", "MORE GAMES", Anchor.Bottom, new Vector2(0, Theme.Spacing), new Vector2(290, 52), game.quelmolink, icon: Icon.Star);
        game.PauseDialouge = pause;
    }

    /// <summary>
    /// Both stops have a single button, bound to Enter, and the callback on GamePlay is what
    /// carries play on; nothing here closes the panel.
    /// </summary>
    private static void BuildStops(GameObject canvas, GamePlay game)
    {
        var waves = Dialogue.Add(canvas.Transform, "WavesComplete", "WAVE COMPLETE", new Vector2(640, 320), Theme.Coin);
        Dialogue.Message(waves, "The sea is calm for now. The next wave is bigger.");
        Dialogue.Buttons(waves, new DialogueButton("NextWave", "NEXT WAVE", game.NextWave, Theme.Confirm, Icon.Play))[0].Hotkey = Key.Enter;
        game.WavesComplete = waves;

        var hunting = Dialogue.Add(canvas.Transform, "HuntingComplete", "HUNTING COMPLETE", new Vector2(640, 320), Theme.Coin);
        Dialogue.Message(hunting, "Three more down. Keep hunting!");
        Dialogue.Buttons(hunting, new DialogueButton("Continue", "CONTINUE", game.Huntingfalse, Theme.Confirm, Icon.Play))[0].Hotkey = Key.Enter;
        game.HuntingComplete = hunting;
    }

    private static void BuildRecords(GameObject canvas, GamePlay game)
    {
        var survival = Dialogue.Add(canvas.Transform, "SurvivalRecord", "YOU WERE TAKEN", DialogueSize, Theme.Danger);
        Label.Add(survival.Transform, "YourTimeLabel", "YOUR TIME", Theme.BodySize, Anchor.Center, new Vector2(-150, 70), new Vector2(260, 34), color: Theme.TextMuted);
        // Two columns centred at -150 and 150: boxes 280 wide span -290 to -10 and 10 to 290, so
        // the times stay 20 apart.
        var yourTime = Label.Add(survival.Transform, "YourTime", "00:00:00", Theme.HeadingSize + 6, Anchor.Center, new Vector2(-150, 22), new Vector2(280, 56));
        Label.Add(survival.Transform, "BestTimeLabel", "BEST TIME", Theme.BodySize, Anchor.Center, new Vector2(150, 70), new Vector2(260, 34), color: Theme.TextMuted);
        var bestTime = Label.Add(survival.Transform, "BestTime", "00:00:00", Theme.HeadingSize + 6, Anchor.Center, new Vector2(150, 22), new Vector2(280, 56), color: Theme.Coin);
        // Sits under the player's own time, not the best time: its top edge is at -14 and the
        // time's box ends at -6.
        var badge = Panel.Add(survival.Transform, "NewRecord", Anchor.Center, new Vector2(-150, -34), new Vector2(230, 40), Theme.Coin);
        Label.Add(badge.Transform, "Text", "NEW RECORD!", Theme.BodySize, Anchor.Center, Vector2.Zero, new Vector2(220, 36), color: Theme.Panel);
        badge.GameObject.AddComponent<SlideIn>().from = new Vector2(0, -20);
        // Hidden by default, so a game without a record needs no extra step; whoever holds
        // newRecordBadge switches it on.
        badge.GameObject.SetActive(false);
        game.newRecordBadge = badge.GameObject;
        RecordButtons(survival, game);

        var hunting = Dialogue.Add(canvas.Transform, "HuntingRecord", "THE HUNT IS OVER", DialogueSize, Theme.Danger);
        Label.Add(hunting.Transform, "KillsLabel", "SEA CREATURES HUNTED", Theme.BodySize, Anchor.Center, new Vector2(0, 70), new Vector2(500, 34), color: Theme.TextMuted);
        var kills = Label.Add(hunting.Transform, "Kills", "0", Theme.TitleSize + 10, Anchor.Center, new Vector2(0, 14), new Vector2(400, 76), color: Theme.Coin);
        // The big number copies the text object already held in uiContainer, so the count is not
        // written to two places.
        kills.GameObject.AddComponent<MirrorText>().source = game.uiContainer.huntingRecordText;
        RecordButtons(hunting, game);

        // The fields are set on a local and the local is assigned back, which keeps the changes
        // even if uiContainer is a value type. Dropping the last assignment could lose them.
        var ui = game.uiContainer;
        ui.survivalRecordPanel = survival;
        ui.huntingRecordPanel = hunting;
        ui.yourSurvivalTimeText = yourTime;
        ui.survivalRecordText = bestTime;
        game.uiContainer = ui;
    }

    /// <summary>
    /// Gives both record panels the same two choices; Enter goes to the first, so swapping the
    /// order would make it leave for the main menu.
    /// </summary>
    private static void RecordButtons(GameObject panel, GamePlay game) =>
        Dialogue.Buttons(panel,
            new DialogueButton("Restart", "PLAY AGAIN", game.Restart, Theme.Confirm, Icon.Play),
            new DialogueButton("MainMenu", "MAIN MENU", game.mainmenu, Icon: Icon.Back))[0].Hotkey = Key.Enter;

    private static void BuildAmmoEnded(GameObject canvas, GamePlay game)
    {
        var ammo = Dialogue.Add(canvas.Transform, "AmmoEnded", "OUT OF BULLETS", new Vector2(680, 380), Theme.Danger);
        Dialogue.Message(ammo, "Watch a short video for 10 bullets, or get a bigger bullet pack.", 30);
        Dialogue.Buttons(ammo,
            new DialogueButton("Ad", "+10 BULLETS", game.Ad, Theme.Confirm, Icon.Play),
            new DialogueButton("GetBullets", "BULLET PACKS", game.gotogunselection, Icon: Icon.Coin));
        // Closing only deactivates the panel and calls nothing on GamePlay, so the bullet count is
        // not touched.
        IconButton.Add(ammo.Transform, "Close", Icon.Back, Anchor.TopRight, new Vector2(-14, -14), 48, () => ammo.SetActive(false));
        game.AmmoEnded = ammo;
    }

    private static void BuildLevelEnd(GameObject canvas, GamePlay game)
    {
        // No button is added, so the player cannot dismiss this panel from within it.
        var end = Dialogue.Add(canvas.Transform, "LevelEndPannel", "ALL RINGS COLLECTED", new Vector2(640, 240), Theme.Coin);
        Label.Add(end.Transform, "Text", "Level complete!", Theme.HeadingSize, Anchor.Center, new Vector2(0, -30), new Vector2(560, 60));
        game.LevelEndPannel = end;
    }

    /// <summary>Above the HUD: the pain overlay, the hit markers, the cutscene's skip button and the fader.</summary>
    private static GameObject BuildOverlays(GamePlay game)
    {
        var overlay = new GameObject("OverlayCanvas");
        // Canvas order decides what covers what: the fader at -10, pain and hit markers at 10, the
        // skip button at 20.
        overlay.AddComponent<Canvas>().SortOrder = 10;

        var painImage = Panel.Fill(overlay.Transform, "PainOverlay", new Color(0.75f, 0.02f, 0.02f, 0.12f));
        var pain = painImage.GameObject;
        // A wide, stronger outline over a faint fill reddens the screen's edges while the middle
        // stays readable.
        painImage.OutlineWidth = 44f;
        painImage.OutlineColor = new Color(0.62f, 0f, 0f, 0.45f);
        // Only the image is disabled; the object stays active with its PainFade component.
        painImage.Enabled = false;
        pain.AddComponent<PainFade>();

        var markers = UiBuilder.AddStretch(overlay.Transform, "DamageIndicator").GameObject;
        var indicator = markers.AddComponent<DamageIndicator>();
        // Markers surround the screen's centre: front above, back below, as flat bars; right and
        // left as upright ones, set further out.
        indicator.frontHit = Marker(markers, "FrontHit", new Vector2(0, 150), new Vector2(190, 16));
        indicator.backHit = Marker(markers, "BackHit", new Vector2(0, -150), new Vector2(190, 16));
        indicator.rightHit = Marker(markers, "RightHit", new Vector2(230, 0), new Vector2(16, 190));
        indicator.leftHit = Marker(markers, "LeftHit", new Vector2(-230, 0), new Vector2(16, 190));

        var cutscene = new GameObject("CutsceneCanvas");
        cutscene.AddComponent<Canvas>().SortOrder = 20;
        var skip = TextButton.Add(cutscene.Transform, "Skip", "SKIP", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin, Theme.EdgeMargin), new Vector2(180, 60),
            game.SKipbuttonpress, icon: Icon.Play);
        // Hidden until something uses game.Skip to show it.
        skip.GameObject.SetActive(false);
        game.Skip = skip.GameObject;

        // The fader sits over the sea but under the interface: the world comes up out of the dusk once
        // play starts (while the briefing halts time it stays, dimming the sea behind the briefing).
        var fade = new GameObject("FaderCanvas");
        fade.AddComponent<Canvas>().SortOrder = -10;
        var fadeImage = Panel.Fill(fade.Transform, "Fader", new Color(0f, 0f, 0f, 0.45f));
        fadeImage.GameObject.AddComponent<ScreenFader>().FadeImg = fadeImage;
        return pain;
    }

    /// <summary>
    /// The corner radius is half the shorter side, so a 190 x 16 bar gets 8 and fully round ends.
    /// The marker ignores the pointer, so it cannot take a press meant for a control beneath it,
    /// and it starts inactive.
    /// </summary>
    private static Image Marker(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var image = Panel.Add(parent.Transform, name, Anchor.Center, position, size, new Color(0.95f, 0.12f, 0.1f, 0.9f), Math.Min(size.X, size.Y) / 2f, outline: false);
        image.RaycastTarget = false;
        var go = image.GameObject;
        var fade = go.AddComponent<SelfHide>();
        fade.hold = 0.35f;
        fade.fade = 0.6f;
        go.SetActive(false);
        return image;
    }
}
