using Veskaro.Game;
using Veskaro.Game.ads;
using Veskaro.Game.frontend;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Advertising;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

/// <summary>The real game started in the main menu, with a stand-in for the scene Play leads to when the build has none yet.</summary>
internal sealed class MenuGame : IGame
{
    private readonly VeskaroGame _game = new();

    public string Title => _game.Title;

    public void ResetProcessState() => _game.ResetProcessState();

    public void Configure(GameSetup setup)
    {
        _game.Configure(setup);
        if (!setup.Scenes.TryGet("ModeSelection", out _, out _))
            setup.Scenes.Register(100, static () => { new GameObject("Stand-in"); }, "ModeSelection");
    }
}

/// <summary>A booted host in the main menu over its own data folder, with the player's record as a test writes it.</summary>
internal sealed class MenuHost : IDisposable
{
    public MenuHost(Action<GameData>? record = null, bool online = true, string? dataDirectory = null, Action<HostOptions>? options = null)
    {
        DataDirectory = dataDirectory ?? TempFolder.Create();
        if (record is not null)
        {
            var data = new GameData();
            record(data);
            File.WriteAllBytes(Path.Combine(DataDirectory, SaveLoadManager.FileName), new GameDataWriter().Encode(data).ToArray());
        }
        var o = new HostOptions { DataDirectory = DataDirectory, StartScene = MainMenuScene.Name, NetworkReachable = online };
        options?.Invoke(o);
        Host = GameHost.Headless(new MenuGame(), o);
        Host.Boot();
        Online = online;
        Application.State.NetworkReachable = () => Online;
        Host.Step();
    }

    public GameHost Host { get; }

    public string DataDirectory { get; }

    public bool Online { get; set; }

    public MainMenu Menu => MainMenu.instance ?? throw new InvalidOperationException("No main menu.");

    public Ads1 Ads => Ads1.instance ?? throw new InvalidOperationException("No ad manager.");

    public GameData Data => SingltonClass.Instance.data;

    /// <summary>The record as the save file holds it now.</summary>
    public GameData Saved => SaveLoadManager.LoadData() ?? throw new InvalidOperationException("No save file.");

    public int Requests(AdFormat format) => Host.Ads.Requests.Count(r => r.Format == format);

    /// <summary>Clicks a control by its path and lets the click land.</summary>
    public void Click(string path)
    {
        Host.Click(path);
        Host.Step();
    }

    public static GameObject Find(string path) => UiSystemPath(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    public static T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public static bool Shown(string path) => UiSystemPath(path) is { ActiveInHierarchy: true };

    private static GameObject? UiSystemPath(string path)
    {
        int slash = path.IndexOf('/');
        foreach (var o in World.Current.Objects)
        {
            if (o.Transform.Parent is not null || o.Name != (slash < 0 ? path : path[..slash])) continue;
            var found = slash < 0 ? o : o.Transform.Find(path[(slash + 1)..])?.GameObject;
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Loads the ads in flight and plays the rewarded video on screen to its reward, then waits out the 2-second grant.</summary>
    public void WatchVideoToTheEnd()
    {
        Assert.NotNull(Host.Ads.VideoOnScreen);
        Host.Ads.CompleteVideo();
        Host.Advance(2.2);
    }

    public void FinishLoads() => Host.Advance(Host.Ads.LoadDelay + 0.1);

    public void Dispose() => Host.Dispose();
}
