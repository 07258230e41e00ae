/*
 * Builds a panel of start buttons from one static table, so a new destination takes one more row
 * there. Build walks the table in order and gives each button its row's action. The development
 * views and the main menu load their scene by name directly; the three game modes go through Play,
 * which sets the time scale and the chosen mode and level before it asks for the gameplay scene.
 */
using System.Numerics;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// The development scene's launcher: until the menus exist, these buttons are how a player gets from
/// the first scene into a game or one of the development views.
/// </summary>
public static class DevelopmentLauncher
{
    private static readonly (string Name, string Caption, Action Start)[] Entries =
    {
        ("MainMenu", "MAIN MENU", () => SceneManager.LoadScene(MainMenuScene.Name)),
        ("Survival", "SURVIVAL", () => Play(ModeSelection.ModeType.Survival, 1)),
        ("Hunter", "HUNTER", () => Play(ModeSelection.ModeType.Hunter, 1)),
        ("Campaign", "CAMPAIGN LEVEL 1", () => Play(ModeSelection.ModeType.Campaign, 1)),
        ("ShootingRange", "SHOOTING RANGE", () => SceneManager.LoadScene(ShootingRangeScene.Name)),
        ("UiGallery", "UI GALLERY", () => SceneManager.LoadScene(SceneCatalog.UiGallery)),
        ("AdsGallery", "ADS GALLERY", () => SceneManager.LoadScene(SceneCatalog.AdsGallery)),
    };

    public static void Build()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas");
        const float width = 360f, row = 64f;
        // The height follows the table: seven entries give 110 + 64 * 7 = 558, the 110 being room
        // for the title and the edges.
        var panel = UiBuilder.AddPanel(canvas.Transform, "Launcher", Anchor.Right, new Vector2(-UiTheme.Spacing * 2, 0),
            new Vector2(width, 110 + row * Entries.Length));
        UiBuilder.AddText(panel.Transform, "Title", "DEVELOPMENT START", UiTheme.ButtonTextSize, Anchor.Top, new Vector2(0, -34),
            new Vector2(width - 40, 40)).Color = UiTheme.Gold;
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, caption, start) = Entries[i];
            // Each button starts 64 below the one before and is 52 high, which leaves a gap of 12.
            var button = UiBuilder.AddButton(panel.Transform, name, caption, Anchor.Top, new Vector2(0, -92 - row * i),
                new Vector2(width - 48, row - 12), i == 0 ? UiTheme.Confirm : null, start);
            if (i == 0) button.Hotkey = Key.Enter;
        }
    }

    private static void Play(ModeSelection.ModeType mode, int level)
    {
        // The time scale is global, so it is set here rather than left at whatever an earlier
        // scene chose.
        Time.TimeScale = 1f;
        DevelopmentStart.Choose(mode, level);
        SceneManager.LoadScene(GameplayScene.Name);
    }
}
