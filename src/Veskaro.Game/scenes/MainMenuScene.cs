using System.Numerics;
using Veskaro.Game.ads;
using Veskaro.Game.frontend;
using Veskaro.Game.scenes.menu;
using Veskaro.Game.ui;
using Veskaro.Game.world.sounds;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

/// <summary>
/// The main menu: the sea and the post at dusk behind the panels, the chosen rifle turning in 3D,
/// the campaign's progress, coins and diamonds, and the buttons to every panel of the hub.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "Mainmenu";

    /// <summary>The other names that reach this scene; "Main" is what the achievements panel's back button loads.</summary>
    public static readonly string[] Aliases = { "MainMenu", progress.AchievementPanel.BackScene };

    /// <summary>Where the big panels sit: a little low, so the coins and diamonds above them stay in view.</summary>
    private static readonly Vector2 PanelCentre = new(0f, -44f);

    public static void Build()
    {
        // Started straight into the menu (a development start), the menu brings the ad manager itself.
        if (!EngineObject.IsAlive(Ads1.instance)) AdObjects.CreateManager();
        CoinsandDiamondsDisplay.Place();

        BuildWorld();
        var canvas = UiBuilder.CreateCanvas("Canvas");
        var menuObject = new GameObject("MainMenu");
        menuObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var menu = menuObject.AddComponent<MainMenu>();
        menu.buttonSound = SoundLibrary.UiClick;

        BuildHub(canvas.Transform, menu);
        menu.weaponStore = WeaponStorePanel.Build(canvas.Transform, menu.gunSlectionback);
        menu.purchasepanel = BuildOffers(canvas.Transform, menu);
        menu.achievementPanel = BuildAchievements(canvas.Transform, menu);
        menu.dailyrewardPanel = BuildDailyReward(canvas.Transform, menu);
        menu.Settingpanel = menu.settingPanel = BuildSettings(canvas.Transform, menu);
        menu.rateuspanel = BuildRateUs(canvas.Transform, menu);
        menu.quitPanel = BuildQuit(canvas.Transform, menu);
        menu.Loading = BuildLoading(canvas.Transform);
    }
}
