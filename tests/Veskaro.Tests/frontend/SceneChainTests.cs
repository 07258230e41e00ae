/*
 * Starts directly in gameplay, then goes through mode selection into gameplay again, to check
 * which gun the player holds each time. The guns are compared by reference with the controller's
 * list, whose index matches selectedCar in the record.
 */
using Veskaro.Game;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Hosting;
using static Veskaro.Tests.gameplay.GameplayGame;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class SceneChainTests
{
    [Fact]
    public void A_development_start_gives_way_to_the_players_own_gun_once_the_menus_are_reached()
    {
        using var host = GameHost.Headless(new VeskaroGame(), new HostOptions
        {
            DataDirectory = TempFolder.Create(), StartScene = GameplayScene.Name, NetworkReachable = true,
            GameArguments = { ["mode"] = "survival" },
        });
        host.Boot();
        var data = SingltonClass.Instance.data;
        data.carData[2].unlocked = true;
        data.selectedCar = 2;
        SaveLoadManager.SaveData(data);
        host.Step(1);
        // The record already selects index 2, yet the direct start keeps the first gun.
        Assert.Same(Controller.gunlist[0], Controller.selectedgun);

        host.LoadScene(ModeSelectionScene.Name);
        host.Step(1);
        host.Click("Canvas/Survival");
        host.Click("Canvas/Play");
        // Waits for the scene change by condition, giving up after 10 seconds.
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == GameplayScene.Name, 10));
        host.Step(1);
        Assert.Same(Controller.gunlist[2], Controller.selectedgun);
    }
}
