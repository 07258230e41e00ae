namespace Veskaro.Platform.Engine;

/// <summary>Loads scenes by name or build number; a load takes effect at the start of the next frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => World.Current.RequestSceneLoad(name);

    public static void LoadScene(int buildIndex) => World.Current.RequestSceneLoad(buildIndex);

    public static Scene GetActiveScene() => World.Current.ActiveScene;

    /// <summary>The scene a load has been asked for this frame, if any.</summary>
    public static Scene PendingScene => World.Current.PendingScene;

    public static int SceneCountInBuildSettings => World.Current.Scenes.Count;

    /// <summary>Raised after a scene's objects have been built and woken.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => World.Current.SceneLoaded += value;
        remove => World.Current.SceneLoaded -= value;
    }
}
