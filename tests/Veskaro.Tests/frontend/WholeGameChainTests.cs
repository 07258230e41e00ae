using Veskaro.Game;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;

namespace Veskaro.Tests.frontend;

/// <summary>The whole game from a first start, driven as a player drives it: clicks, keys, and nothing set behind its back.</summary>
[Collection("Engine")]
public sealed class WholeGameChainTests
{
    private static GameHost NewStart(string data)
    {
        var host = GameHost.Headless(new VeskaroGame(), new HostOptions { DataDirectory = data, NetworkReachable = true, Seed = 7 });
        host.Boot();
        return host;
    }

    /// <summary>Waits out an interstitial the way a player does: until its close button works, then its key.</summary>
    private static void DismissAds(GameHost host)
    {
        for (int i = 0; i < 5 && host.Ads.InterstitialOnScreen is not null; i++)
        {
            host.RunUntil(() => host.Ads.InterstitialCanClose || host.Ads.InterstitialOnScreen is null, 10);
            host.Input.Press(Key.Escape);
            host.Step(1);
        }
    }

    /// <summary>Starts a rewarded video, watches it to the end, closes it, and waits for its reward.</summary>
    private static void WatchVideo(GameHost host, string button)
    {
        Click(host, button);
        Assert.True(host.RunUntil(() => host.Ads.VideoFinished, 15), "the video should play to its end");
        host.Input.Press(Key.Escape);
        host.Step(1);
        // The reward comes two seconds after the video; the next video needs a second to load.
        host.Advance(3.5);
    }

    private static void Click(GameHost host, string path)
    {
        DismissAds(host);
        host.Click(path);
        host.Step(1);
        DismissAds(host);
    }

    private static void Reach(GameHost host, string scene, double seconds = 10)
    {
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == scene, seconds), $"expected {scene}, still in {host.ActiveScene.Name}");
        host.Step(1);
        DismissAds(host);
    }

    [Fact]
    public void From_the_first_start_through_the_shop_a_survival_game_and_a_campaign_level_to_the_results_and_a_restart()
    {
        string data = TempFolder.Create();
        using (var host = NewStart(data))
        {
            // The notice, then the menu five seconds after acceptance.
            Assert.Equal(FirstLaunchScene.Name, host.ActiveScene.Name);
            host.Advance(2.1);
            Click(host, "Canvas/Notice/Accept");
            Reach(host, MainMenuScene.Name, 6);
            var record = SingltonClass.Instance.data;
            int coins = record.balance;

            // The shop: a new player's coins buy no gun, so the second gun is unlocked with videos,
            // then chosen; choosing it goes on to mode selection.
            Click(host, "Canvas/WeaponStoreButton");
            Click(host, "Canvas/WeaponStore/Store/GunSelection/Next");
            var shop = EngineObject.FindObjectOfType<VehicleSelection>()!;
            Assert.Equal(1, shop.PlayerID);
            Assert.True(coins < shop.Prices[1]);
            for (int video = 0; video < Veskaro.Game.content.Rifles.All[1].AdLimit; video++) WatchVideo(host, "Canvas/WeaponStore/Store/GunSelection/WatchAd");
            Assert.True(record.carData[1].unlocked);
            Assert.Equal(coins, record.balance);
            Click(host, "Canvas/WeaponStore/Store/GunSelection/Select");
            Reach(host, ModeSelectionScene.Name);

            // Survival, with its opening cutscene skipped, played with the gun just bought until the sharks win.
            Click(host, "Canvas/Survival");
            Click(host, "Canvas/Play");
            Reach(host, GameplayScene.Name);
            Assert.True(GameObject.Find("CutsceneCanvas/Skip")!.ActiveInHierarchy);
            Click(host, "CutsceneCanvas/Skip");
            Click(host, "Canvas/Briefing/Ok");
            Assert.Same(GamePlay.instance!.gunlist[1], GamePlay.instance.selectedgun);
            Assert.True(host.RunUntil(() => GameObject.Find("Canvas/SurvivalRecord") is { ActiveInHierarchy: true }, 600),
                "an idle player should be taken by the sharks");
            Assert.True(record.survivalRecord > 0f);
            Click(host, "Canvas/SurvivalRecord/MainMenu");
            Reach(host, MainMenuScene.Name);

            // The Campaign's first level from the menu, through mode and level selection.
            Click(host, "Canvas/PlayButton");
            Reach(host, ModeSelectionScene.Name);
            Click(host, "Canvas/Campaign");
            Click(host, "Canvas/Play");
            Reach(host, LevelSelectionScene.Name);
            Click(host, "Canvas/Levels/Content/Level 1");
            Click(host, "Canvas/Play");
            Reach(host, GameplayScene.Name);
            Assert.Equal(1, LevelSelection.instance!.CurrentLevel);
            int beforeLevel = record.balance;

            var won = Veskaro.Tests.campaign.CampaignBot.PlayHere(host, 1);
            Assert.True(won.Won, won.Story);
            Reach(host, GameOverScene.Name);
            Assert.True(host.RunUntil(() => GameOver.instance?.LevelcompleteDialouge is { ActiveInHierarchy: true }, 10), "the level-complete dialogue");
            Assert.Equal(2, record.levelsUnlocked);
            Assert.True(record.balance > beforeLevel, "the level pays its reward");
            Assert.True(record.TotalScore > 0);
        }

        // A new start reads the same record back from the save file.
        using var again = NewStart(data);
        var reread = SingltonClass.Instance.data;
        Assert.Equal(2, reread.levelsUnlocked);
        Assert.True(reread.carData[1].unlocked);
        Assert.Equal(1, reread.selectedCar);
        Assert.True(reread.survivalRecord > 0f);
        Assert.Equal(FirstLaunchScene.Name, again.ActiveScene.Name);
    }
}
