using Veskaro.Game;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.gameplay;

/// <summary>
/// The real game started in the gameplay scene, with empty stand-ins for the scenes a game leaves to
/// ("GameOver", "MainMenu", "ModeSelection") when the build does not have them yet.
/// </summary>
internal sealed class GameplayGame : IGame
{
    public static readonly string[] ExitScenes = { "GameOver", "MainMenu", "ModeSelection", "Mainmenu", "LevelSelection" };

    private readonly VeskaroGame _game = new();

    public string Title => _game.Title;

    public void ResetProcessState() => _game.ResetProcessState();

    public void Configure(GameSetup setup)
    {
        _game.Configure(setup);
        int free = 100;
        foreach (var name in ExitScenes)
            if (!setup.Scenes.TryGet(name, out _, out _)) setup.Scenes.Register(free++, static () => { new GameObject("Stand-in"); }, name);
    }

    /// <summary>A booted host in the gameplay scene, as the development start opens it.</summary>
    public static GameHost Start(string mode, int level = 1, Action<HostOptions>? options = null)
    {
        var o = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = GameplayScene.Name, NetworkReachable = true };
        o.GameArguments["mode"] = mode;
        o.GameArguments["level"] = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        options?.Invoke(o);
        var host = GameHost.Headless(new GameplayGame(), o);
        host.Boot();
        return host;
    }

    /// <summary>The scene a name loads: a stand-in, or the build's own scene when it already answers to that name.</summary>
    public static Scene SceneNamed(string name) =>
        World.Current.Scenes.TryGet(name, out var scene, out _) ? scene : throw new InvalidOperationException($"No scene is named '{name}'.");

    public static GamePlay Controller => GamePlay.instance ?? throw new InvalidOperationException("No gameplay controller.");

    /// <summary>A booted host whose briefing has been confirmed: the game is running.</summary>
    public static GameHost Playing(string mode, int level = 1)
    {
        var host = Start(mode, level);
        host.Step(1);
        host.Click("Canvas/Briefing/Ok");
        return host;
    }

    /// <summary>What a damage receiver reports when a target dies: a simple target stands in for a shark.</summary>
    public static void Kill(string tag = "Enemy") => Controller.EnemyKilled(new GameObject("Target") { Tag = tag });

    public static UIContainer Ui => Controller.uiContainer;

    /// <summary>The results scene that has just opened shows the level-complete banner.</summary>
    public static bool ResultsShowComplete() => Results?.completed is { ActiveSelf: true };

    /// <summary>The results scene that has just opened shows the level-failed banner.</summary>
    public static bool ResultsShowFailed() => Results?.failed is { ActiveSelf: true };

    private static GameOver? Results => EngineObject.FindObjectOfType<GameOver>();
}
