/*
 * Walks from the development scene through a launcher button into a game and out to the main menu
 * by real button paths, once per mode, so a renamed button or a broken scene link fails here.
 */
using Veskaro.Game;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.scenes;

[Collection("Engine")]
public sealed class DevelopmentLauncherTests
{
    /// <summary>
    /// The first value is the button's name under the launcher; the second is the mode it must set.
    /// </summary>
    [Theory]
    [InlineData("Survival", ModeSelection.ModeType.Survival)]
    [InlineData("Hunter", ModeSelection.ModeType.Hunter)]
    [InlineData("Campaign", ModeSelection.ModeType.Campaign)]
    public void The_first_scene_leads_into_a_game_whose_main_menu_button_leads_to_the_main_menu(string button, ModeSelection.ModeType mode)
    {
        using var host = GameHost.Headless(new VeskaroGame(), new HostOptions { DataDirectory = TempFolder.Create(), NetworkReachable = true, StartScene = "DevelopmentScene" });
        host.Boot();
        Assert.Equal("DevelopmentScene", host.ActiveScene);

        host.Click("Canvas/Launcher/" + button);
        // The scene change takes effect during a frame, so one step must pass before the new scene
        // is read.
        host.Step(1);
        Assert.Equal("GameplayScene", host.ActiveScene);
        Assert.Equal(mode, ModeSelection.modeType);
        Assert.NotNull(GamePlay.instance);

        // Order matters: the briefing is dismissed first, and the pause dialogue must be open
        // before its main menu button can be pressed.
        host.Click("Canvas/Briefing/Ok");
        host.Click("Canvas/PauseButton");
        host.Click("Canvas/PauseDialouge/MainMenu");
        host.Step(1);
        Assert.Equal(Veskaro.Game.scenes.MainMenuScene.Name, host.ActiveScene);
    }
}
