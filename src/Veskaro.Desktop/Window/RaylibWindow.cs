using Raylib_cs;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Desktop.Window;

/// <summary>
/// The game's window: resizable down to 960 x 540, F11 and Alt+Enter toggle fullscreen (borderless, at
/// the monitor's own resolution), and vertical sync and the frame cap follow the game's settings.
/// </summary>
internal sealed class RaylibWindow : IWindow, IDisposable
{
    private readonly HostOptions _options;
    private bool _open;
    private string? _scratch;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = -1;

    public RaylibWindow(HostOptions options) => _options = options;

    /// <summary>Draw as fast as possible, ignoring vertical sync and the frame cap (screenshot and benchmark runs).</summary>
    public bool Unthrottled { get; init; }

    public int Width => _open ? Raylib.GetScreenWidth() : _options.Width;

    public int Height => _open ? Raylib.GetScreenHeight() : _options.Height;

    public bool ShouldClose => _open && Raylib.WindowShouldClose();

    public bool Focused => !_open || Raylib.IsWindowFocused();

    /// <summary>The window was opened with a multisampled buffer.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>True when the frame just drawn was asked to be saved (F12).</summary>
    public bool ScreenshotRequested { get; private set; }

    /// <summary>Opens the window; false (with the reason logged) when it cannot be opened.</summary>
    public bool Open(string title)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!Unthrottled && QualitySettings.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        // The multisampled buffer comes with the window or never: asked for when the settings want
        // multisampling as it opens; the renderer switches sampling off and on again later.
        if (QualitySettings.AntiAliasing > 0) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // Raylib's own F12 (and Ctrl+F12) capture cannot be switched off in its prebuilt library and
        // writes into the working directory it sees here; give it a scratch folder, ours go to screenshots/.
        _scratch = Path.Combine(Path.GetTempPath(), $"veskaro-window-{Environment.ProcessId}");
        var workingDirectory = Environment.CurrentDirectory;
        try
        {
            Directory.CreateDirectory(_scratch);
            Environment.CurrentDirectory = _scratch;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _scratch = null;
        }
        try
        {
            Raylib.InitWindow(_options.Width, _options.Height, title);
        }
        finally
        {
            Environment.CurrentDirectory = workingDirectory;
        }
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no usable display or OpenGL 3.3 driver).");
            return false;
        }
        _open = true;
        Multisampled = (flags & ConfigFlags.Msaa4xHint) != 0;
        SetIcon();
        _appliedVSync = (flags & ConfigFlags.VSyncHint) != 0 ? 1 : 0;
        Raylib.SetWindowMinSize(CommandLine.OptionParser.MinimumWidth, CommandLine.OptionParser.MinimumHeight);
        // Escape is the game's back button, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (_options.FullScreen || Screen.FullScreen) SetFullscreen(true);
        ApplyFrameRate();
        Log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, MSAA {(Multisampled ? "4x" : "off")}, vsync {(_appliedVSync > 0 ? "on" : "off")}.");
        return true;
    }

    /// <summary>Called at the start of every frame, before input is read (the audio's loop upkeep goes here).</summary>
    public Action? FrameStarted { get; set; }

    public void PollEvents()
    {
        if (!_open) return;
        FrameStarted?.Invoke();
        ScreenshotRequested = Raylib.IsKeyPressed(KeyboardKey.F12);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Screen.FullScreen = !IsFullscreen;
        if (Screen.FullScreen != IsFullscreen) SetFullscreen(Screen.FullScreen);
        ApplySizeRequest();
        ApplyFrameRate();
    }

    private static void ApplySizeRequest()
    {
        var (w, h) = Screen.RequestedSize;
        if (w <= 0 || h <= 0) return;
        Screen.ClearSizeRequest();
        if (IsFullscreen) return;
        Raylib.SetWindowSize(w, h);
        Log.Info($"Window size set to {w}x{h}.");
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private static void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        Screen.FullScreen = on;
    }

    private void ApplyFrameRate()
    {
        if (Unthrottled)
        {
            if (_appliedFrameRate != 0) Raylib.SetTargetFPS(0);
            _appliedFrameRate = 0;
            return;
        }
        int vsync = QualitySettings.VSyncCount > 0 ? 1 : 0;
        if (vsync != _appliedVSync)
        {
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = vsync;
        }
        // With vsync the cap is the monitor's rate, in case the driver ignores vsync (as a virtual display does).
        int target = 0;
        if (Application.TargetFrameRate > 0) target = Application.TargetFrameRate;
        else if (vsync > 0) target = Math.Max(30, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (target != _appliedFrameRate)
        {
            Raylib.SetTargetFPS(target);
            _appliedFrameRate = target;
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.CloseWindow();
        }
        if (_scratch is null) return;
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only raylib's stray captures are in there.
        }
        _scratch = null;
    }

    private static void SetIcon()
    {
        var png = new Imaging.PngImage(Hosting.DesktopHost.IconSize, Hosting.DesktopHost.IconSize, GameIcon.Paint(Hosting.DesktopHost.IconSize)).Encode();
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
