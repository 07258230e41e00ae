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
    private static readonly Vector2 DialogueSize = new(720, 440);
    private static readonly Vector2 WideButton = new(300, 64);

    private static RifleControls BuildInterface(GamePlay game)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        game.mainCanvas = canvas;

        var rifle = BuildHud(game, canvas);
        BuildBriefing(canvas, game);
        BuildPause(canvas, game);
        BuildStops(canvas, game);
        BuildRecords(canvas, game);
        BuildAmmoEnded(canvas, game);
        BuildLevelEnd(canvas, game);
        rifle.PainOverlay = BuildOverlays(game);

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
        string title = ModeSelection.modeType switch
        {
            ModeSelection.ModeType.Survival => "SURVIVAL",
            ModeSelection.ModeType.Hunter => "HUNTER",
            _ => "MISSION",
        };
        var briefing = Dialogue(canvas, "Briefing", title, DialogueSize, UiTheme.Gold);
        var typing = briefing.AddComponent<MissionTextTyping>();
        typing.txt = Label(briefing, "Story", "", UiTheme.BodySize + 3, Anchor.Center, new Vector2(0, 20), new Vector2(640, 200));
        typing.story.AddRange(BriefingTexts.Stories);
        ButtonAt(briefing, "Ok", "START", Anchor.Bottom, new Vector2(0, UiTheme.Spacing + 8), WideButton, UiTheme.Confirm, typing.ok, Icon.Play).Hotkey = Key.Enter;
        briefing.SetActive(true);
    }

    private static void BuildPause(GameObject canvas, GamePlay game)
    {
        var pause = Dialogue(canvas, "PauseDialouge", "PAUSED", new Vector2(720, 520), UiTheme.TextColor);
        var objective = pause.AddComponent<Target>();
        objective.txt = Label(pause, "Objective", "", UiTheme.BodySize, Anchor.Top, new Vector2(0, -100), new Vector2(640, 90), color: UiTheme.TextMuted);
        objective.story.AddRange(BriefingTexts.Stories);
        ButtonAt(pause, "Resume", "RESUME", Anchor.Center, new Vector2(0, -30), WideButton, UiTheme.Confirm, game.Resume, Icon.Play);
        ButtonAt(pause, "Restart", "RESTART", Anchor.Center, new Vector2(-160, -110), new Vector2(290, 60), UiTheme.Control, game.Restart);
        ButtonAt(pause, "MainMenu", "MAIN MENU", Anchor.Center, new Vector2(160, -110), new Vector2(290, 60), UiTheme.Control, game.mainmenu);
        ButtonAt(pause, "MoreGames", "MORE GAMES", Anchor.Bottom, new Vector2(0, UiTheme.Spacing), new Vector2(290, 52), UiTheme.Control, game.quelmolink, Icon.Star);
        game.PauseDialouge = pause;
    }

    private static void BuildStops(GameObject canvas, GamePlay game)
    {
        var waves = Dialogue(canvas, "WavesComplete", "WAVE COMPLETE", new Vector2(640, 320), UiTheme.Gold);
        Label(waves, "Text", "The sea is calm for now. The next wave is bigger.", UiTheme.BodySize + 1, Anchor.Center, new Vector2(0, 10), new Vector2(560, 70));
        ButtonAt(waves, "NextWave", "NEXT WAVE", Anchor.Bottom, new Vector2(0, UiTheme.Spacing + 8), WideButton, UiTheme.Confirm, game.NextWave, Icon.Play).Hotkey = Key.Enter;
        game.WavesComplete = waves;

        var hunting = Dialogue(canvas, "HuntingComplete", "HUNTING COMPLETE", new Vector2(640, 320), UiTheme.Gold);
        Label(hunting, "Text", "Three more down. Keep hunting!", UiTheme.BodySize + 1, Anchor.Center, new Vector2(0, 10), new Vector2(560, 70));
        ButtonAt(hunting, "Continue", "CONTINUE", Anchor.Bottom, new Vector2(0, UiTheme.Spacing + 8), WideButton, UiTheme.Confirm, game.Huntingfalse, Icon.Play).Hotkey = Key.Enter;
        game.HuntingComplete = hunting;
    }

    private static void BuildRecords(GameObject canvas, GamePlay game)
    {
        var survival = Dialogue(canvas, "SurvivalRecord", "YOU WERE TAKEN", DialogueSize, UiTheme.Danger);
        Label(survival, "YourTimeLabel", "YOUR TIME", UiTheme.BodySize, Anchor.Center, new Vector2(-150, 70), new Vector2(260, 34), color: UiTheme.TextMuted);
        var yourTime = Label(survival, "YourTime", "00:00:00", UiTheme.HeadingSize + 6, Anchor.Center, new Vector2(-150, 22), new Vector2(280, 56));
        Label(survival, "BestTimeLabel", "BEST TIME", UiTheme.BodySize, Anchor.Center, new Vector2(150, 70), new Vector2(260, 34), color: UiTheme.TextMuted);
        var bestTime = Label(survival, "BestTime", "00:00:00", UiTheme.HeadingSize + 6, Anchor.Center, new Vector2(150, 22), new Vector2(280, 56), color: UiTheme.Gold);
        var badge = Node("NewRecord", survival, Anchor.Center, new Vector2(-150, -34), new Vector2(230, 40));
        Panel(badge, UiTheme.Gold, 20, outline: false);
        Label(badge, "Text", "NEW RECORD!", UiTheme.BodySize, Anchor.Center, Vector2.Zero, new Vector2(220, 36), color: UiTheme.Panel);
        badge.AddComponent<SlideIn>().from = new Vector2(0, -20);
        badge.SetActive(false);
        game.newRecordBadge = badge;
        RecordButtons(survival, game);

        var hunting = Dialogue(canvas, "HuntingRecord", "THE HUNT IS OVER", DialogueSize, UiTheme.Danger);
        Label(hunting, "KillsLabel", "SEA CREATURES HUNTED", UiTheme.BodySize, Anchor.Center, new Vector2(0, 70), new Vector2(500, 34), color: UiTheme.TextMuted);
        var kills = Label(hunting, "Kills", "0", UiTheme.TitleSize + 10, Anchor.Center, new Vector2(0, 14), new Vector2(400, 76), color: UiTheme.Gold);
        kills.GameObject.AddComponent<MirrorText>().source = game.uiContainer.huntingRecordText;
        RecordButtons(hunting, game);

        var ui = game.uiContainer;
        ui.survivalRecordPanel = survival;
        ui.huntingRecordPanel = hunting;
        ui.yourSurvivalTimeText = yourTime;
        ui.survivalRecordText = bestTime;
        game.uiContainer = ui;
    }

    private static void RecordButtons(GameObject panel, GamePlay game)
    {
        ButtonAt(panel, "Restart", "PLAY AGAIN", Anchor.Bottom, new Vector2(-160, UiTheme.Spacing + 8), new Vector2(290, 64), UiTheme.Confirm, game.Restart, Icon.Play).Hotkey = Key.Enter;
        ButtonAt(panel, "MainMenu", "MAIN MENU", Anchor.Bottom, new Vector2(160, UiTheme.Spacing + 8), new Vector2(290, 64), UiTheme.Control, game.mainmenu, Icon.Back);
    }

    private static void BuildAmmoEnded(GameObject canvas, GamePlay game)
    {
        var ammo = Dialogue(canvas, "AmmoEnded", "OUT OF BULLETS", new Vector2(680, 380), UiTheme.Danger);
        Label(ammo, "Text", "Watch a short video for 10 bullets, or get a bigger bullet pack.", UiTheme.BodySize + 1, Anchor.Center, new Vector2(0, 30), new Vector2(600, 70));
        ButtonAt(ammo, "Ad", "+10 BULLETS", Anchor.Bottom, new Vector2(-160, UiTheme.Spacing + 8), new Vector2(290, 64), UiTheme.Confirm, game.Ad, Icon.Play);
        ButtonAt(ammo, "GetBullets", "BULLET PACKS", Anchor.Bottom, new Vector2(160, UiTheme.Spacing + 8), new Vector2(290, 64), UiTheme.Control, game.gotogunselection, Icon.Coin);
        ButtonAt(ammo, "Close", "", Anchor.TopRight, new Vector2(-14, -14), new Vector2(48, 48), UiTheme.Control, () => ammo.SetActive(false), Icon.Back);
        game.AmmoEnded = ammo;
    }

    private static void BuildLevelEnd(GameObject canvas, GamePlay game)
    {
        var end = Dialogue(canvas, "LevelEndPannel", "ALL RINGS COLLECTED", new Vector2(640, 240), UiTheme.Gold);
        Label(end, "Text", "Level complete!", UiTheme.HeadingSize, Anchor.Center, new Vector2(0, -30), new Vector2(560, 60));
        game.LevelEndPannel = end;
    }

    /// <summary>Above the HUD: the pain overlay, the hit markers, the cutscene's skip button and the fader.</summary>
    private static GameObject BuildOverlays(GamePlay game)
    {
        var overlay = new GameObject("OverlayCanvas");
        overlay.AddComponent<Canvas>().SortOrder = 10;

        var pain = FullScreen("PainOverlay", overlay);
        var painImage = Panel(pain, new Color(0.75f, 0.02f, 0.02f, 0.12f), 0f, outline: false);
        painImage.OutlineWidth = 44f;
        painImage.OutlineColor = new Color(0.62f, 0f, 0f, 0.45f);
        painImage.RaycastTarget = false;
        painImage.Enabled = false;
        pain.AddComponent<PainFade>();

        var markers = FullScreen("DamageIndicator", overlay);
        var indicator = markers.AddComponent<DamageIndicator>();
        indicator.frontHit = Marker(markers, "FrontHit", new Vector2(0, 150), new Vector2(190, 16));
        indicator.backHit = Marker(markers, "BackHit", new Vector2(0, -150), new Vector2(190, 16));
        indicator.rightHit = Marker(markers, "RightHit", new Vector2(230, 0), new Vector2(16, 190));
        indicator.leftHit = Marker(markers, "LeftHit", new Vector2(-230, 0), new Vector2(16, 190));

        var cutscene = new GameObject("CutsceneCanvas");
        cutscene.AddComponent<Canvas>().SortOrder = 20;
        var skip = ButtonAt(cutscene, "Skip", "SKIP", Anchor.BottomRight, new Vector2(-UiTheme.EdgeMargin, UiTheme.EdgeMargin), new Vector2(180, 60),
            UiTheme.Control, game.SKipbuttonpress, Icon.Play);
        skip.GameObject.SetActive(false);
        game.Skip = skip.GameObject;

        // The fader sits over the sea but under the interface: the world comes up out of the dusk once
        // play starts (while the briefing halts time it stays, dimming the sea behind the briefing).
        var fade = new GameObject("FaderCanvas");
        fade.AddComponent<Canvas>().SortOrder = -10;
        var black = FullScreen("Fader", fade);
        var fadeImage = Panel(black, new Color(0f, 0f, 0f, 0.45f), 0f, outline: false);
        fadeImage.RaycastTarget = false;
        black.AddComponent<ScreenFader>().FadeImg = fadeImage;
        return pain;
    }

    private static Image Marker(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = Node(name, parent, Anchor.Center, position, size);
        var image = Panel(go, new Color(0.95f, 0.12f, 0.1f, 0.9f), Math.Min(size.X, size.Y) / 2f, outline: false);
        image.RaycastTarget = false;
        var fade = go.AddComponent<SelfHide>();
        fade.hold = 0.35f;
        fade.fade = 0.6f;
        go.SetActive(false);
        return image;
    }
}
