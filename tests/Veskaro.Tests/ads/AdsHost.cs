using Veskaro.Game;
using Veskaro.Game.ads;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Tests.ads;

/// <summary>The game's process-wide reset with scenes a test builds itself.</summary>
internal sealed class AdsTestGame : IGame
{
    private readonly List<(string Name, Action Build)> _scenes = new();

    public AdsTestGame Scene(string name, Action build)
    {
        _scenes.Add((name, build));
        return this;
    }

    public string Title => "ads test";

    public void ResetProcessState() => new VeskaroGame().ResetProcessState();

    public void Configure(GameSetup setup)
    {
        for (int i = 0; i < _scenes.Count; i++) setup.Scenes.Register(i, _scenes[i].Build, _scenes[i].Name);
    }
}

/// <summary>A booted host whose device network a test can switch on and off.</summary>
internal sealed class AdsHost : IDisposable
{
    public AdsHost(AdsTestGame game, bool online = true, Action<HostOptions>? options = null)
    {
        var o = new HostOptions { DataDirectory = TempFolder.Create(), NetworkReachable = online };
        options?.Invoke(o);
        Host = GameHost.Headless(game, o);
        Host.Boot();
    }

    /// <summary>A scene named "Menu" holding the ad manager with the build's ids (test mode as given).</summary>
    public static AdsHost WithManager(bool online = true, bool testMode = true, Action? alsoBuild = null) =>
        new(new AdsTestGame().Scene("Menu", () =>
        {
            AdObjects.CreateManager().isTestMode = testMode;
            alsoBuild?.Invoke();
        }), online);

    public GameHost Host { get; }

    public bool Online
    {
        get => Host.NetworkReachable;
        set => Host.NetworkReachable = value;
    }

    public Ads1 Ads => Ads1.instance ?? throw new InvalidOperationException("No ad manager.");

    /// <summary>Steps until the network has answered every load in flight (and delivered the answers).</summary>
    public void FinishLoads() => Host.Advance(Host.Ads.LoadDelay + 0.1);

    public void Dispose() => Host.Dispose();
}
