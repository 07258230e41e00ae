/*
 * Declares the command line with System.CommandLine and turns an argument array into a
 * DesktopOptions or an exit code. Parse is the way in: the custom parsers and validators record
 * their errors while the library parses, then help, version and errors are dealt with in that
 * order, and values are copied only when no error is left. ParseOutcome carries either options
 * with code 0, or null with the code to exit with. The private helpers define the accepted forms
 * of sizes, whole numbers and key presses, and nothing is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Veskaro.Desktop.CommandLine;

/// <summary>The outcome of parsing: options to run with, or an exit code when there is nothing to run (help, version, an error).</summary>
public sealed record ParseOutcome(DesktopOptions? Options, int ExitCode)
{
    /// <summary>
    /// Test this rather than ExitCode: help and version also end with code 0 but leave nothing to
    /// run.
    /// </summary>
    public bool ShouldRun => Options is not null;
}

/// <summary>
/// The desktop program's command line. Help lists every option; an unknown option or a bad value is
/// one line on the error writer and exit code 2.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// DesktopHost returns the same code for an unknown scene and for arguments the game refuses,
    /// so a script sees one code for a wrong command line.
    /// </summary>
    public const int UsageError = 2;
    /// <summary>
    /// Both minimums are inclusive and are quoted in the help and error texts: 960x540 is accepted,
    /// 959x540 is not.
    /// </summary>
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;

    /// <summary>
    /// The HelpName of --ads spells these out again by hand, so a new mode has to be added in both
    /// places.
    /// </summary>
    private static readonly string[] AdModes = { "ok", "nofill", "offline" };

    public static ParseOutcome Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for progress, preferences, the log and screenshots", HelpName = "DIR" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter toggles)" };
        // Nullable, so that "not given" differs from any real size and leaves the host's own width
        // and height alone.
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = $"Window size in pixels, at least {MinimumWidth}x{MinimumHeight}",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var offline = new Option<bool>("--offline") { Description = "Act as if the network cannot be reached" };
        var online = new Option<bool>("--online") { Description = "Act as if the network can be reached" };
        var ads = new Option<string?>("--ads") { Description = "How the simulated ad network answers", HelpName = "ok|nofill|offline" };
        ads.AcceptOnlyFromAmong(AdModes);
        var memory = new Option<int?>("--memory-mb") { Description = "System memory to report, in MB", HelpName = "N", CustomParser = WholeNumber("--memory-mb") };
        memory.Validators.Add(r => RequirePositive(r, "--memory-mb"));
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", CustomParser = WholeNumber("--seed") };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the first one (a development start)", HelpName = "NAME" };
        var mode = new Option<string?>("--mode") { Description = "Game mode for a development start", HelpName = "M" };
        var level = new Option<int?>("--level") { Description = "Campaign level for a development start", HelpName = "N", CustomParser = WholeNumber("--level") };
        level.Validators.Add(r => RequirePositive(r, "--level"));
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame of a --frames run as a PNG", HelpName = "FILE" };
        var frames = new Option<int?>("--frames") { Description = "Draw N frames, then quit (60 with --screenshot)", HelpName = "N", CustomParser = WholeNumber("--frames") };
        frames.Validators.Add(r => RequirePositive(r, "--frames"));
        var listScenes = new Option<bool>("--list-scenes") { Hidden = true };
        var writeIcon = new Option<string?>("--write-icon") { Hidden = true, Description = "Write the game's icon as a PNG (for packaging)", HelpName = "FILE" };
        var checkNotBlank = new Option<string?>("--check-not-blank") { Hidden = true, HelpName = "FILE" };
        var press = new Option<string[]>("--press")
        {
            Description = "Press a key for one frame at a frame number, e.g. Escape@40 (repeatable; for screenshot runs)",
            HelpName = "KEY@FRAME",
            AllowMultipleArgumentsPerToken = false,
        };
        // Runs the same ParsePress as the final copy at the end of Parse, which is why that copy
        // can take the result without a null check.
        press.Validators.Add(r =>
        {
            foreach (var t in r.Tokens)
                if (ParsePress(t.Value) is null) r.AddError($"--press takes KEY@FRAME, such as Escape@40, not '{t.Value}'.");
        });

        var root = new RootCommand("Veskaro, a sniper game at sea.")
        {
            dataDir, fullscreen, size, offline, online, ads, memory, seed, scene, mode, level, screenshot, frames, listScenes, writeIcon, checkNotBlank, press,
        };
        root.Validators.Add(r =>
        {
            // Rules between options belong to the root, since an option's own validator sees one
            // option. Mode and level are nullable, so null here means the option was not given.
            if (r.GetValue(offline) && r.GetValue(online)) r.AddError("--offline and --online cannot both be given.");
            if (r.GetValue(scene) is null && (r.GetValue(mode) is not null || r.GetValue(level) is not null))
                r.AddError("--mode and --level need --scene.");
        });

        // A null replacer turns off the library's response files, so an argument that begins with
        // @ is taken as plain text and not as a file to read arguments from.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Tested before the errors: once the library has chosen its help action, the help is
        // printed and the exit code is 0 whatever else was on the line.
        if (result.Action is HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParseOutcome(null, 0);
        }
        // RootCommand adds a version option by itself, so First finds one. The option is looked up
        // only to see whether it was given; the text comes from the game's own version.
        var version = root.Options.OfType<VersionOption>().First();
        if (result.Errors.Count == 0 && result.GetResult(version) is not null)
        {
            output.WriteLine($"Veskaro {Platform.Device.Application.Version}");
            return new ParseOutcome(null, 0);
        }
        // Only the first error is shown, which keeps the output to one line even when several
        // options are wrong.
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"veskaro: {OneLine(result.Errors[0].Message)} (see --help)");
            return new ParseOutcome(null, UsageError);
        }

        var options = new DesktopOptions();
        var host = options.Host;
        host.DataDirectory = result.GetValue(dataDir);
        host.FullScreen = result.GetValue(fullscreen);
        if (result.GetValue(size) is { } wh)
        {
            host.Width = wh.Width;
            host.Height = wh.Height;
        }
        // Two separate tests leave NetworkReachable at the host's default when neither option is
        // given; the root validator has already refused both together.
        if (result.GetValue(offline)) host.NetworkReachable = false;
        if (result.GetValue(online)) host.NetworkReachable = true;
        if (result.GetValue(ads) is { } adMode) host.GameArguments["ads"] = adMode;
        host.SystemMemoryMB = result.GetValue(memory);
        if (result.GetValue(seed) is { } s) host.Seed = s;
        host.StartScene = result.GetValue(scene);
        if (result.GetValue(mode) is { } m) host.GameArguments["mode"] = m;
        // Game arguments are strings, so the number is written with the invariant culture to read
        // the same on every machine.
        if (result.GetValue(level) is { } l) host.GameArguments["level"] = l.ToString(CultureInfo.InvariantCulture);
        options.ScreenshotFile = result.GetValue(screenshot);
        // An explicit count wins: --frames 5 with --screenshot gives 5, --screenshot alone gives
        // 60, and neither gives null, a run without a frame limit.
        options.Frames = result.GetValue(frames) ?? (options.ScreenshotFile is null ? null : 60);
        options.ListScenes = result.GetValue(listScenes);
        options.WriteIconFile = result.GetValue(writeIcon);
        options.CheckNotBlankFile = result.GetValue(checkNotBlank);
        foreach (var p in result.GetValue(press) ?? Array.Empty<string>()) options.ScriptedPresses.Add(ParsePress(p)!.Value);
        return new ParseOutcome(options, 0);
    }

    /// <summary>
    /// "1280x720" splits into two parts and gives (1280, 720). NumberStyles.None allows digits
    /// only, so "-1280x720" and "1280 x720" are refused, as is a number too large for an int. Null
    /// is returned only after an error has been added, so Parse stops before reading it.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            result.AddError($"--size takes WIDTHxHEIGHT in pixels, such as 1280x720, not '{text}'.");
            return null;
        }
        // Both ends are inclusive: 16384x16384 passes, while 800x600 fails on its width.
        if (w < MinimumWidth || h < MinimumHeight || w > 16384 || h > 16384)
        {
            result.AddError($"--size {text} is outside {MinimumWidth}x{MinimumHeight} to 16384x16384.");
            return null;
        }
        return (w, h);
    }

    // The library's own message for a value that is no number names .NET types; a player reads this instead.
    private static Func<ArgumentResult, int?> WholeNumber(string name) => result =>
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // A leading sign is allowed so that a seed such as -5 works; options that need 1 or more
        // add RequirePositive. A number beyond the int range, such as 3000000000, fails here and
        // gets the same message as a word.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        result.AddError($"{name} takes a whole number, not '{text}'.");
        return null;
    };

    /// <summary>
    /// Reads "Escape@40" as (Escape, 40) and returns null for any text it refuses; the validator of
    /// --press words the error.
    /// </summary>
    private static (Platform.Input.Key, int)? ParsePress(string text)
    {
        var at = text.LastIndexOf('@');
        // Covers both a missing @ (index -1) and an empty key name (index 0).
        if (at <= 0) return null;
        // None and Count are members of the enum and would parse, but they are not keys that can
        // be pressed.
        if (!Enum.TryParse<Platform.Input.Key>(text[..at], ignoreCase: true, out var key) || key is Platform.Input.Key.None or Platform.Input.Key.Count) return null;
        if (!int.TryParse(text[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1) return null;
        return (key, frame);
    }

    /// <summary>
    /// Works on the raw token and stays silent when it is no number, because WholeNumber already
    /// reports that: "0" gets an error here, "abc" gets its error there.
    /// </summary>
    private static void RequirePositive(OptionResult result, string name)
    {
        if (result.Tokens.Count == 0) return;
        var text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v < 1)
            result.AddError($"{name} takes a number of 1 or more, not '{text}'.");
    }

    /// <summary>
    /// The library's messages may contain line breaks, and each error is promised as a single line.
    /// </summary>
    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
