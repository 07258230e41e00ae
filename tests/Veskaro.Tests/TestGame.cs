using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests;

/// <summary>A game made of scenes a test builds itself, for engine tests that need no game content.</summary>
public sealed class TestGame : IGame
{
    private readonly List<(string[] Names, Action Build)> _scenes = new();

    public TestGame Scene(Action build, params string[] names)
    {
        _scenes.Add((names, build));
        return this;
    }

    public string Title => "test";

    /// <summary>
    /// Whether a new host puts the game's statics back to a fresh process's values. Off by default, since
    /// many engine tests set a mode or level before they boot.
    /// </summary>
    public bool FreshGameStatics { get; init; }

    public void ResetProcessState()
    {
        if (FreshGameStatics) PerRun.ResetAll(typeof(Veskaro.Game.VeskaroGame).Assembly);
    }

    public void Configure(GameSetup setup)
    {
        for (int i = 0; i < _scenes.Count; i++) setup.Scenes.Register(i, _scenes[i].Build, _scenes[i].Names);
        ConfigureExtra?.Invoke(setup);
    }

    public Action<GameSetup>? ConfigureExtra { get; set; }

    /// <summary>A booted headless host over a fresh data folder.</summary>
    public GameHost Boot(HostOptions? options = null)
    {
        options ??= new HostOptions();
        options.DataDirectory ??= TempFolder.Create();
        var host = GameHost.Headless(this, options);
        host.Boot();
        return host;
    }
}

public static class TempFolder
{
    public static string Create()
    {
        var path = Path.Combine(Path.GetTempPath(), "veskaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
