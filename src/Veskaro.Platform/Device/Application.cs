using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Device;

/// <summary>The application's view of the device: folders, links, network, frame rate and quitting.</summary>
public static class Application
{
    internal static DeviceState State = new();

    /// <summary>A new run starts with the default device until its host describes the real one.</summary>
    [ResetsPerRun]
    private static void ResetState() => State = new();

    /// <summary>The persistent data folder; exists once the host has booted.</summary>
    public static string PersistentDataPath => State.DataPath;

    /// <summary>The streaming-assets folder: "StreamingAssets" beside the executable, unless the host was given another (see <see cref="StreamingAssets"/>).</summary>
    public static string StreamingAssetsPath => State.StreamingAssetsPath;

    public static NetworkReachability InternetReachability =>
        State.NetworkReachable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>Opens an http, https or mailto address with the system's opener; anything else is refused and logged.</summary>
    public static void OpenURL(string url) => UrlPolicy.Open(State.UrlOpener, url);

    /// <summary>Frames per second the host aims for; -1 lets vertical sync or the platform decide.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static bool IsQuitRequested => State.QuitRequested;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested.");
        State.QuitRequested = true;
    }

    public static bool IsFocused => State.Focused;
}

internal sealed class DeviceState
{
    public string DataPath = Path.Combine(Path.GetTempPath(), "Veskaro");
    public string StreamingAssetsPath = StreamingAssets.Resolve(null);
    public Func<bool> NetworkReachable = static () => true;
    public IUrlOpener UrlOpener = new RecordingUrlOpener();
    public int TargetFrameRate = -1;
    public bool QuitRequested;
    public bool Focused = true;
    public int SystemMemoryMB = 8192;
    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;
    public int RequestedWidth;
    public int RequestedHeight;
    public bool FullScreen;
    public int SleepTimeout = -2;
    public int QualityLevel = 2;
    public int AntiAliasing = 4;
    public float RenderScale = 1f;
    public int VSyncCount = 1;
    public Func<DateTime> UtcNow = static () => DateTime.UtcNow;
    public DataWriteFault? WriteFault;
}
