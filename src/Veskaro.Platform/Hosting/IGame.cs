using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Hosting;

/// <summary>A game as a host runs it.</summary>
public interface IGame
{
    string Title { get; }

    /// <summary>Puts the game's process-wide statics back to the values a fresh process has.</summary>
    void ResetProcessState();

    /// <summary>Registers scenes and templates and adds the engine systems the game needs; called once per host boot.</summary>
    void Configure(GameSetup setup);

    /// <summary>
    /// What is wrong with the game's own start arguments (a mode or level it has not got), as one plain
    /// sentence, or null when they are fine. Asked before a window opens, so a bad value stops the program.
    /// </summary>
    string? CheckArguments(HostOptions options) => null;
}

/// <summary>What a game may set up when a host boots it.</summary>
public sealed class GameSetup
{
    internal GameSetup(SceneRegistry scenes, HostOptions options, Action<EngineSystem> addSystem)
    {
        Scenes = scenes;
        Options = options;
        _addSystem = addSystem;
    }

    private readonly Action<EngineSystem> _addSystem;

    public SceneRegistry Scenes { get; }

    public HostOptions Options { get; }

    public void AddSystem(EngineSystem system) => _addSystem(system);
}
