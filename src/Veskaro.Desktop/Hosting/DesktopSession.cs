using Raylib_cs;
using Veskaro.Desktop.Audio;
using Veskaro.Desktop.Input;
using Veskaro.Desktop.Rendering;
using Veskaro.Desktop.Window;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Desktop.Hosting;

/// <summary>
/// A booted game in an open window: the engine's host with the raylib window, renderer, input and
/// sound behind it. The program runs it until the window closes; a benchmark steps it frame by frame.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibAudioOutput _audio;
    private GameHost? _host;

    private DesktopSession(RaylibWindow window, RaylibRenderer renderer, RaylibAudioOutput audio)
    {
        _window = window;
        Renderer = renderer;
        _audio = audio;
    }

    public RaylibRenderer Renderer { get; }

    public RaylibWindow Window => _window;

    public GameHost Host => _host ?? throw new InvalidOperationException("The session has not started.");

    /// <summary>Boots the game and opens its window; null (with the reason written) when the window cannot open.</summary>
    public static DesktopSession? Start(IGame game, HostOptions options, IReadOnlyList<ILogSink> sinks, bool unthrottled, TextWriter error,
        IReadOnlyList<(Platform.Input.Key Key, int Frame)>? scriptedPresses = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = new RaylibWindow(options) { Unthrottled = unthrottled };
        var session = new DesktopSession(window, new RaylibRenderer(), new RaylibAudioOutput());
        var backends = new HostBackends
        {
            Window = window,
            Renderer = session.Renderer,
            Input = scriptedPresses is { Count: > 0 } ? new Input.ScriptedKeys(new RaylibInput(), scriptedPresses) : new RaylibInput(),
            Clock = new SystemClock(),
            FolderFlush = FolderSync.Flush,
            UrlOpener = new Platform.Device.SystemUrlOpener(),
            Audio = session._audio,
            LogSinks = sinks,
        };
        try
        {
            session._host = GameHost.Create(game, options, backends);
            session._host.Boot();
            session._audio.Open();
            // The window opens after the first scene is built, so the game's stored quality level can choose multisampling.
            if (!window.Open(game.Title))
            {
                error.WriteLine("veskaro: the window could not be opened (is there a display with OpenGL 3.3? see the log).");
                session.Dispose();
                return null;
            }
            session.Renderer.Load(window.Multisampled);
            window.FrameStarted = session._audio.Update;
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>Frames until the window closes or the game quits.</summary>
    public void Run() => Host.Run();

    public void RunFrame() => Host.RunFrame();

    public void Dispose()
    {
        Renderer.Dispose();
        _audio.Dispose();
        _window.Dispose();
        _host?.Dispose();
        _host = null;
    }
}
