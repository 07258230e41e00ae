using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Platform.Hosting;

/// <summary>
/// Runs a game: the desktop with a window, or headless with a clock the test moves. Each host
/// starts from a fresh process state (engine statics, clocks, the game's statics).
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private readonly IGame _game;
    private readonly HostOptions _options;
    private readonly HostBackends _backends;
    private readonly LogCapture _log = new();
    private readonly List<string> _exceptions = new();
    private readonly bool _headless;
    private World? _world;
    private double _lastClock;
    private bool _booted;
    private readonly Action? _draw;

    private GameHost(IGame game, HostOptions options, HostBackends backends, bool headless)
    {
        _game = game;
        _options = options;
        _backends = backends;
        _headless = headless;
        // Made once: a method group passed each frame would allocate a delegate every frame.
        _draw = headless && backends.Renderer is NullRenderer ? null : backends.Renderer.Draw;
        TestInput = backends.Input as TestInput ?? new TestInput();
    }

    /// <summary>A host without a window, driven by a manual clock; every Step advances exactly FrameTime.</summary>
    public static GameHost Headless(IGame game, HostOptions options) =>
        new(game, options, new HostBackends
        {
            Input = new TestInput(),
            UrlOpener = new RecordingUrlOpener(),
            Window = new NullWindow { Width = options.Width, Height = options.Height },
            Renderer = options.CollectRenderFrames ? new CollectingRenderer() : new NullRenderer(),
        }, headless: true);

    /// <summary>A host with real hardware behind it (the desktop program passes its backends).</summary>
    public static GameHost Create(IGame game, HostOptions options, HostBackends backends) =>
        new(game, options, backends, headless: false);

    public HostOptions Options => _options;

    /// <summary>What draws the frames: the null renderer headless, unless the options ask to collect them.</summary>
    public IRenderer Renderer => _backends.Renderer;

    public TestInput TestInput { get; }

    /// <summary>The test input: press, hold and release keys and named buttons, set axes, point and click.</summary>
    public TestInput Input => TestInput;

    public LogCapture Log => _log;

    /// <summary>Addresses the game asked to open (the headless host opens nothing).</summary>
    public IReadOnlyList<string> OpenedUrls => (_backends.UrlOpener as RecordingUrlOpener)?.Opened ?? (IReadOnlyList<string>)Array.Empty<string>();

    public string DataDirectory { get; private set; } = "";

    /// <summary>The sound output (the silent one headless, which remembers what was played).</summary>
    public Audio.IAudioOutput Audio => _backends.Audio;

    public Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Exceptions that escaped callbacks so far (kept even when they are allowed).</summary>
    public IReadOnlyList<string> Exceptions => _exceptions;

    public int FrameCount => Time.FrameCount;

    /// <summary>Resets the process state, sets up the device services, lets the game register itself and loads the first scene.</summary>
    public void Boot()
    {
        if (_booted) throw new InvalidOperationException("This host has already booted.");
        _booted = true;

        // Every static of the platform declares its reset beside itself; they all run here, first.
        PerRun.ResetAll(typeof(GameHost).Assembly);
        Engine.Log.AddSink(_log);
        foreach (var sink in _backends.LogSinks) Engine.Log.AddSink(sink);
        _world = World.Reset(strict: _headless);
        _world.ExceptionReported += (_, message) => _exceptions.Add(message);
        _world.AddSystem(new UI.UiSystem());
        _world.AddSystem(new Tween.TweenSystem());
        Rand.Seed(_options.Seed);
        _world.AddSystem(new Rendering.SceneRenderSettings());
        _world.AddSystem(new Shooting.ScopeOverlay());

        DataDirectory = DataFolder.Resolve(_options.DataDirectory);
        Directory.CreateDirectory(DataDirectory);
        AtomicFile.FlushFolder = _backends.FolderFlush;
        if (AtomicFile.RemoveStale(DataDirectory) is > 0 and var stale)
            Engine.Log.Info($"Removed {stale} temporary file(s) that an interrupted save left in the data folder.");
        var state = new DeviceState
        {
            DataPath = DataDirectory,
            StreamingAssetsPath = StreamingAssets.Resolve(_options.StreamingAssetsDirectory),
            UrlOpener = _backends.UrlOpener,
            SystemMemoryMB = _options.SystemMemoryMB ?? SystemInfo.DetectMemoryMB(),
            ScreenWidth = _options.Width,
            ScreenHeight = _options.Height,
            FullScreen = _options.FullScreen,
        };
        if (_options.NetworkReachable is bool fixedReachability) state.NetworkReachable = () => fixedReachability;
        else state.NetworkReachable = ReachabilityProbe.Detect;
        if (_options.UtcNow is DateTime fixedNow) state.UtcNow = () => fixedNow;
        state.WriteFault = _options.DataWriteFault;
        Application.State = state;
        Veskaro.Platform.Audio.AudioDevice.Output = _backends.Audio;
        PlayerPrefs.Open(DataDirectory);
        StartAds(_world);
        StartAnalytics();

        BuiltInSystems.Install(_world);
        _game.ResetProcessState();
        _game.Configure(new GameSetup(_world.Scenes, _options, _world.AddSystem));
        BootHooks?.Invoke(this);

        if (_options.StartScene is { } start) SceneManager.LoadScene(start);
        else SceneManager.LoadScene(0);
        if (!SceneManager.PendingScene.IsValid)
            throw new InvalidOperationException($"The first scene ('{_options.StartScene ?? "build number 0"}') is not registered.");
        _world.LoadPendingNow();
        _lastClock = _backends.Clock.Now;
        ThrowOnUnexpectedExceptions();
    }

    /// <summary>Extensions (ads, analytics) that need the booted host add themselves here.</summary>
    internal static event Action<GameHost>? BootHooks;

    /// <summary>Loads a scene by name now, as the start of the next frame would.</summary>
    public void LoadScene(string name)
    {
        RequireBoot();
        SceneManager.LoadScene(name);
        if (SceneManager.PendingScene.Name != name && !World.Current.Scenes.TryGet(name, out _, out _))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        World.Current.LoadPendingNow();
        ThrowOnUnexpectedExceptions();
    }

    /// <summary>Runs frames of exactly FrameTime real seconds each (headless).</summary>
    public void Step(int frames = 1)
    {
        RequireBoot();
        for (int i = 0; i < frames; i++) Frame(_options.FrameTime);
    }

    /// <summary>Runs as many frames as cover <paramref name="realSeconds"/>.</summary>
    public void Advance(double realSeconds)
    {
        int frames = (int)Math.Ceiling(realSeconds / _options.FrameTime - 1e-9);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds; false when <paramref name="maxRealSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, double maxRealSeconds)
    {
        RequireBoot();
        // Counted in frames as Advance counts them: summing FrameTime drifts and ran one frame too many.
        int maxFrames = Math.Max(0, (int)Math.Ceiling(maxRealSeconds / _options.FrameTime - 1e-9));
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= maxFrames) return false;
            Frame(_options.FrameTime);
        }
        return true;
    }

    /// <summary>Clicks the visible, interactable control at a path of object names, such as "Canvas/PauseButton", in the next frame.</summary>
    public void Click(string path)
    {
        RequireBoot();
        IClickRouter? router = null;
        foreach (var s in World.Current.Systems)
            if (s is IClickRouter r) { router = r; break; }
        if (router is null) throw new InvalidOperationException($"Cannot click '{path}': no UI system is running.");
        var failure = router.TryClick(path);
        if (failure is not null) throw new InvalidOperationException($"Cannot click '{path}': {failure}");
        Step(1);
    }

    /// <summary>The desktop loop: frames with real deltas until the window closes or the game quits.</summary>
    public void Run()
    {
        RequireBoot();
        while (!_backends.Window.ShouldClose && !Application.IsQuitRequested) RunFrame();
    }

    /// <summary>One frame with the real time since the last one (desktop).</summary>
    public void RunFrame()
    {
        double now = _backends.Clock.Now;
        double delta = now - _lastClock;
        _lastClock = now;
        Frame(delta);
    }

    private void Frame(double realDelta)
    {
        if (_backends.Clock is ManualClock manual) manual.Advance(realDelta);
        _backends.Window.PollEvents();
        Screen.SetSize(_backends.Window.Width, _backends.Window.Height);
        Application.State.Focused = _backends.Window.Focused;
        Controls.BeginFrame(_backends.Input);
        World.Current.RunFrame(realDelta, _draw);
        ThrowOnUnexpectedExceptions();
    }

    private int _reportedExceptions;

    private void ThrowOnUnexpectedExceptions()
    {
        if (!_headless || _options.AllowCallbackExceptions || _exceptions.Count == _reportedExceptions) return;
        var fresh = _exceptions.Skip(_reportedExceptions).ToArray();
        _reportedExceptions = _exceptions.Count;
        throw new GameException("An exception escaped the game: " + string.Join(Environment.NewLine, fresh));
    }

    private void RequireBoot()
    {
        if (!_booted) throw new InvalidOperationException("Boot the host first.");
    }

    public void Dispose()
    {
        PlayerPrefs.Close();
        Engine.Log.RemoveSink(_log);
        foreach (var sink in _backends.LogSinks) Engine.Log.RemoveSink(sink);
    }
}

/// <summary>An exception escaped a callback in a headless host that does not allow it.</summary>
public sealed class GameException : Exception
{
    public GameException(string message) : base(message) { }
}
