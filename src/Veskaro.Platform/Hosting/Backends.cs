using Veskaro.Platform.Input;

namespace Veskaro.Platform.Hosting;

/// <summary>The window the game runs in. The headless host has none.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    bool ShouldClose { get; }
    bool Focused { get; }
    /// <summary>Called once per frame before input is captured (events, resizing, fullscreen toggles).</summary>
    void PollEvents();
}

/// <summary>Draws the frame; called in the drawing phase, after late updates and before destructions.</summary>
public interface IRenderer
{
    void Draw();
}

/// <summary>Seconds since some fixed moment; the host takes frame deltas from it.</summary>
public interface IClock
{
    double Now { get; }
}

public sealed class NullWindow : IWindow
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool ShouldClose => false;
    public bool Focused => true;
    public void PollEvents() { }
}

public sealed class NullRenderer : IRenderer
{
    public void Draw() { }
}

public sealed class NullInputSource : IInputSource
{
    public void Capture(InputFrame frame) { }
}

/// <summary>A clock that moves only when told; the headless host's.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += seconds;
}

public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>The hardware a host drives; the headless host uses the null versions.</summary>
public sealed class HostBackends
{
    public IWindow Window { get; init; } = new NullWindow();
    public IRenderer Renderer { get; init; } = new NullRenderer();
    public IInputSource Input { get; init; } = new NullInputSource();
    public IClock Clock { get; init; } = new ManualClock();
    public Device.IUrlOpener UrlOpener { get; init; } = new Device.RecordingUrlOpener();
    public Audio.IAudioOutput Audio { get; init; } = new Audio.SilentAudioOutput();
    /// <summary>Where log lines go besides the host's own capture (the desktop's log file and stderr).</summary>
    public IReadOnlyList<Engine.ILogSink> LogSinks { get; init; } = Array.Empty<Engine.ILogSink>();
    /// <summary>Flushes a folder's entries to disk after a save's rename; none headless.</summary>
    public Action<string>? FolderFlush { get; init; }
}
