using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Desktop.Hosting;

/// <summary>The scenes a game registers, read without booting it (for --list-scenes and for checking --scene).</summary>
public static class SceneList
{
    public static IReadOnlyList<Scene> Of(IGame game)
    {
        var registry = new SceneRegistry();
        game.ResetProcessState();
        game.Configure(new GameSetup(registry, new HostOptions(), static _ => { }));
        return registry.Scenes.ToList();
    }

    /// <summary>Every name a scene answers to, primary names first.</summary>
    public static IReadOnlyList<string> NamesOf(IGame game)
    {
        var registry = new SceneRegistry();
        game.ResetProcessState();
        game.Configure(new GameSetup(registry, new HostOptions(), static _ => { }));
        return registry.AllNames.ToList();
    }
}
