namespace Veskaro.Platform.Hosting;

/// <summary>How a host runs the game. The desktop program fills these from its command line.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder; null picks --data-dir / VESKARO_DATA_DIR / the platform's folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Network reachability; null detects it from the machine's interfaces.</summary>
    public bool? NetworkReachable { get; set; }

    /// <summary>System memory in MB; null reads the machine's.</summary>
    public int? SystemMemoryMB { get; set; }

    /// <summary>Real seconds per headless frame.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>The scene to start in instead of build scene 0 (a development start).</summary>
    public string? StartScene { get; set; }

    /// <summary>Game-specific start arguments such as "mode" and "level" of a development start.</summary>
    public Dictionary<string, string> GameArguments { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>When false (the default) an exception escaping a callback fails the headless host's Step.</summary>
    public bool AllowCallbackExceptions { get; set; }

    /// <summary>The headless host gathers every frame's drawing as the desktop renderer does, and draws nothing (for measuring collection).</summary>
    public bool CollectRenderFrames { get; set; }

    /// <summary>Window size in pixels (the headless host reports it as the screen size).</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool FullScreen { get; set; }

    /// <summary>A fixed wall-clock time (UTC) for the run; null reads the machine's clock.</summary>
    public DateTime? UtcNow { get; set; }

    /// <summary>A fault on writes into the data folder from the boot on (see <see cref="GameHost.DataWriteFault"/>, which changes it later).</summary>
    public Device.DataWriteFault? DataWriteFault { get; set; }

    /// <summary>A fault on the analytics client from the boot on (see <see cref="GameHost.AnalyticsFault"/>).</summary>
    public Analytics.AnalyticsFault AnalyticsFault { get; set; }

    /// <summary>Folder of streaming assets; null means "StreamingAssets" beside the executable.</summary>
    public string? StreamingAssetsDirectory { get; set; }
}
