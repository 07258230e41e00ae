using Veskaro.Game.scenes.dev;
using Veskaro.Platform.Hosting;

namespace Veskaro.Game.scenes;

/// <summary>Every scene of the game with its build number and names.</summary>
public static class SceneCatalog
{
    /// <summary>A sandbox for development, started with --scene DevelopmentScene.</summary>
    public const string Development = "DevelopmentScene";

    /// <summary>Every test ad on screen, for development and screenshots.</summary>
    public const string AdsGallery = "AdsGallery";

    /// <summary>Every widget of the UI toolkit, for checking the look during development.</summary>
    public const string UiGallery = "UiGallery";

    public static void Register(GameSetup setup)
    {
        Add(setup, 0, FirstLaunchScene.Build, FirstLaunchScene.Name);
        Add(setup, 9, DevelopmentScene.Build, Development);
        Add(setup, 1, AdsGalleryScene.Build, AdsGallery);
        setup.AddSystem(new AdsGalleryHints());
        UiGalleryScene.Configure(setup.Options);
        Add(setup, 2, UiGalleryScene.Build, UiGallery);
        setup.AddSystem(new DevelopmentLabel());
        Add(setup, 3, Menus(MainMenuScene.Build), [MainMenuScene.Name, .. MainMenuScene.Aliases]);
        Add(setup, 4, GameplayScene.Build, GameplayScene.Name);
        Add(setup, 5, Menus(ModeSelectionScene.Build), ModeSelectionScene.Name);
        Add(setup, 7, Menus(LevelSelectionScene.Build), LevelSelectionScene.Name);
        Add(setup, 8, GameOverScene.Build, GameOverScene.Name);
        ShootingRangeScene.Configure(setup.Options);
        setup.Scenes.Register(6, ShootingRangeScene.Build, ShootingRangeScene.Name);
        CampaignSetScene.Configure(setup.Options);
        Add(setup, CampaignSetScene.BuildIndex, CampaignSetScene.Build, CampaignSetScene.Name);
        Add(setup, 30, WeaponStoreScene.Build, WeaponStoreScene.Name);
    }

    /// <summary>A scene where the player chooses what to play next: reaching one ends a development start.</summary>
    private static Action Menus(Action build) => () =>
    {
        DevelopmentStart.End();
        build();
    };

    /// <summary>Registers a scene whose build starts with the persistent objects.</summary>
    private static void Add(GameSetup setup, int buildIndex, Action build, params string[] names) =>
        setup.Scenes.Register(buildIndex, () =>
        {
            PersistentObjects.Place();
            build();
        }, names);
}
