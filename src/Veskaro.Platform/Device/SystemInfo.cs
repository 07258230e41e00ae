namespace Veskaro.Platform.Device;

public static class SystemInfo
{
    /// <summary>The machine's memory in MB (the host may override it).</summary>
    public static int SystemMemorySize => Application.State.SystemMemoryMB;

    public static string OperatingSystemName => Environment.OSVersion.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    internal static int DetectMemoryMB()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes <= 0 ? 4096 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}

/// <summary>The window's size in pixels and the sleep time-out.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int Width => Application.State.ScreenWidth;

    public static int Height => Application.State.ScreenHeight;

    public static bool FullScreen
    {
        get => Application.State.FullScreen;
        set => Application.State.FullScreen = value;
    }

    /// <summary>-1 keeps the screen awake; -2 follows the system setting.</summary>
    public static int SleepTimeout
    {
        get => Application.State.SleepTimeout;
        set => Application.State.SleepTimeout = value;
    }

    /// <summary>A window size the player asked for, carried out by the desktop window at the next frame; (0, 0) when none is pending.</summary>
    public static (int Width, int Height) RequestedSize => (Application.State.RequestedWidth, Application.State.RequestedHeight);

    /// <summary>Asks the window to take this size in pixels (sizes below 320 x 180 are raised to it); ignored in fullscreen.</summary>
    public static void RequestSize(int width, int height)
    {
        Application.State.RequestedWidth = Math.Max(320, width);
        Application.State.RequestedHeight = Math.Max(180, height);
    }

    /// <summary>The window has carried out the size request.</summary>
    public static void ClearSizeRequest() => Application.State.RequestedWidth = Application.State.RequestedHeight = 0;

    internal static void SetSize(int width, int height)
    {
        Application.State.ScreenWidth = Math.Max(1, width);
        Application.State.ScreenHeight = Math.Max(1, height);
    }
}

/// <summary>Graphics quality levels 0 (low) to 2 (high), with vertical sync.</summary>
public static class QualitySettings
{
    public static readonly string[] Names = { "Low", "Medium", "High" };

    public static int GetQualityLevel() => Application.State.QualityLevel;

    /// <summary>
    /// Sets the level; its multisampling and render scale come with it: the low level draws the world
    /// at two thirds of the window's resolution without multisampling, medium at full resolution
    /// without it, high at full resolution with 4x.
    /// </summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        Application.State.QualityLevel = Math.Clamp(level, 0, Names.Length - 1);
        Application.State.AntiAliasing = LevelAntiAliasing(Application.State.QualityLevel);
        Application.State.RenderScale = LevelRenderScale(Application.State.QualityLevel);
    }

    /// <summary>The multisampling a level asks for: 4 samples at the high level, none below it.</summary>
    public static int LevelAntiAliasing(int level) => level >= 2 ? 4 : 0;

    /// <summary>The share of the window's resolution a level draws the world at: two thirds at the low level, all of it above.</summary>
    public static float LevelRenderScale(int level) => level <= 0 ? LowRenderScale : 1f;

    public const float LowRenderScale = 2f / 3f;

    /// <summary>
    /// The share of the window's width and height the 3D world is drawn at, 0.25 to 1; the picture is
    /// stretched to the window and the screen's text and panels are always drawn at full resolution.
    /// The level sets it and a setting may change it.
    /// </summary>
    public static float RenderScale
    {
        get => Application.State.RenderScale;
        set => Application.State.RenderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    /// <summary>Samples per pixel: 0 (off), 2, 4 or 8; the level sets it and a setting may change it.</summary>
    public static int AntiAliasing
    {
        get => Application.State.AntiAliasing;
        set => Application.State.AntiAliasing = value <= 0 ? 0 : value <= 2 ? 2 : value <= 4 ? 4 : 8;
    }

    /// <summary>0 off, 1 every vertical blank.</summary>
    public static int VSyncCount
    {
        get => Application.State.VSyncCount;
        set => Application.State.VSyncCount = Math.Clamp(value, 0, 4);
    }
}
