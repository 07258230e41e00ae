using Veskaro.Platform.Hosting;

namespace Veskaro.Desktop.CommandLine;

/// <summary>What the command line asked for: how to run the game, plus the desktop program's own modes.</summary>
public sealed class DesktopOptions
{
    public HostOptions Host { get; } = new();

    /// <summary>Draw this many frames, then quit (with <see cref="ScreenshotFile"/>: save it first).</summary>
    public int? Frames { get; set; }

    /// <summary>Where to save a PNG of the last frame of a <see cref="Frames"/> run.</summary>
    public string? ScreenshotFile { get; set; }

    /// <summary>Print the registered scenes, one per line, and quit (the smoke step reads it).</summary>
    public bool ListScenes { get; set; }

    /// <summary>Write the icon to this PNG and quit, without a window (the packaging step uses it).</summary>
    public string? WriteIconFile { get; set; }

    /// <summary>Keys pressed for one frame at given frame numbers (counted from 1), for screenshot runs.</summary>
    public List<(Platform.Input.Key Key, int Frame)> ScriptedPresses { get; } = new();

    /// <summary>Check that a PNG is not a single colour and quit: 0 when it has a picture, 1 when it is blank.</summary>
    public string? CheckNotBlankFile { get; set; }
}
