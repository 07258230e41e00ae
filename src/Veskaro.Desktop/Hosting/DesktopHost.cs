/*
 * Carries out a parsed command line and turns each way of ending into an exit code. Run first
 * answers the modes that need no window, then checks the scene, the game's arguments and the
 * display, and only then settles the data folder, opens the log and starts a DesktopSession. While
 * the session runs, the FrameDrawn callback set here saves requested screenshots and ends a
 * frame-counted run. It shares the exit code with Run, so a failed save shows in the result.
 */
using Veskaro.Desktop.CommandLine;
using Veskaro.Desktop.Imaging;
using Veskaro.Desktop.Logging;
using Veskaro.Desktop.Rendering;
using Veskaro.Desktop.Window;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Desktop.Hosting;

/// <summary>
/// The desktop program's run: the log, then the game in its window, and the program's own modes (a
/// frame-counted run with a screenshot, the scene list, the blank-picture check). Returns the process
/// exit code: 0 fine, 1 a failure, 2 a usage error.
/// </summary>
public static class DesktopHost
{
    /// <summary>The icon's size in pixels, for the window and the desktop entry.</summary>
    public const int IconSize = 256;

    public static int Run(DesktopOptions options, IGame game, TextWriter output, TextWriter error)
    {
        // The modes are tested in a fixed order and the first one given wins, so --check-not-blank
        // hides --write-icon and --list-scenes.
        if (options.CheckNotBlankFile is { } picture) return BlankCheck.Run(picture, output, error);
        if (options.WriteIconFile is { } icon)
        {
            new Imaging.PngImage(IconSize, IconSize, Window.GameIcon.Paint(IconSize)).Save(icon);
            return 0;
        }
        if (options.ListScenes)
        {
            foreach (var scene in SceneList.Of(game)) output.WriteLine(scene.Name);
            return 0;
        }
        // Checked against every name a scene answers to, before any window or log exists, so a
        // mistyped name ends at once with the usage code.
        if (options.Host.StartScene is { } start && !SceneList.NamesOf(game).Contains(start))
        {
            error.WriteLine($"veskaro: no scene is named '{start}' (scenes: {string.Join(", ", SceneList.NamesOf(game))}).");
            return OptionParser.UsageError;
        }
        if (game.CheckArguments(options.Host) is { } problem)
        {
            error.WriteLine($"veskaro: {problem} (see --help)");
            return OptionParser.UsageError;
        }
        if (DisplayCheck.WhyNoDisplay() is { } why)
        {
            error.WriteLine(why);
            return 1;
        }

        var dataFolder = DataFolder.Resolve(options.Host.DataDirectory);
        // Written back so that the game host, which receives these options, uses the same resolved
        // folder as the log and the screenshots.
        options.Host.DataDirectory = dataFolder;
        if (File.Exists(dataFolder))
        {
            error.WriteLine($"veskaro: the data folder '{dataFolder}' is a file, not a folder; give another with --data-dir.");
            return 1;
        }
        // Stays null when the log cannot be opened; the game then runs with the stderr sink alone.
        LogFile? logFile = null;
        try
        {
            logFile = LogFile.Open(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"veskaro: the log file cannot be written in '{dataFolder}': {ex.Message}");
        }
        var sinks = new List<ILogSink> { new StderrLog(error) };
        if (logFile is not null) sinks.Add(logFile);

        try
        {
            // The using lies inside the try, so the session is torn down before the finally block
            // closes the log file. A null session has already written its reason.
            using var session = DesktopSession.Start(game, options.Host, sinks, unthrottled: options.Frames is not null, error, options.ScriptedPresses);
            if (session is null) return 1;
            Log.Info($"Veskaro {Application.Version}, data folder {dataFolder}.");
            int exitCode = 0;
            session.Renderer.FrameDrawn = frame =>
            {
                if (session.Window.ScreenshotRequested) SaveOnRequest(dataFolder);
                // Without a frame count this returns every time, so only the window or the game
                // ends the run. With --frames 60, frames below 60 return here and frame 60 goes on
                // to save and quit.
                if (options.Frames is not { } last || frame < last) return;
                // A failed save changes the exit code but does not skip the Quit below, so a
                // scripted run still ends.
                if (options.ScreenshotFile is { } file && !SaveNow(file, error)) exitCode = 1;
                Application.Quit();
            };
            session.Run();
            return exitCode;
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped: {ex}");
            // The log file has the whole story; the player gets one plain line.
            error.WriteLine($"veskaro: the game stopped: {ex.Message}");
            return 1;
        }
        finally
        {
            logFile?.Dispose();
        }
    }

    /// <summary>F12: a folder that cannot be made (a full or read-only disk) costs the picture, not the game.</summary>
    private static void SaveOnRequest(string dataFolder)
    {
        string path;
        try
        {
            path = ScreenCapture.NextFileIn(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"No screenshot: the screenshots folder in '{dataFolder}' cannot be written: {ex.Message}");
            return;
        }
        // Read is evaluated first, on this thread, so the picture is taken before the callback
        // returns and a later frame can be drawn.
        ScreenCapture.SaveInBackground(ScreenCapture.Read(), path);
    }

    /// <summary>
    /// Saves before it returns, unlike SaveOnRequest, because the caller quits straight afterwards
    /// and needs the result for the exit code.
    /// </summary>
    private static bool SaveNow(string file, TextWriter error)
    {
        try
        {
            ScreenCapture.Read().Save(file);
            Log.Info($"Screenshot saved: {Path.GetFullPath(file)}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"veskaro: the screenshot could not be saved to '{file}': {ex.Message}");
            return false;
        }
    }
}
