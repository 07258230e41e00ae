/*
 * Checks how the desktop command line becomes host options, or a refusal with an exit code.
 * Parsing works on arguments and two writers alone, so the tests read its output as strings. It
 * judges the form of the options; whether a scene, mode or level exists is found out later, when
 * DesktopHost.Run asks the game, and one test follows that second step too.
 */
using Veskaro.Desktop.CommandLine;

namespace Veskaro.Tests.Desktop;

// Serial: a start the game is asked about resets and configures the game's process-wide state.
[Collection("Engine")]
public class OptionParserTests
{
    /// <summary>
    /// Gives the parser its own writers, so a test can tell what went to standard output from what
    /// went to standard error.
    /// </summary>
    private static (ParseOutcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = OptionParser.Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_lands_in_the_host_options()
    {
        // Ads, mode and level are the game's own settings, so they travel as text in
        // GameArguments, while the others become typed properties. Level is expected as the string
        // "3", not as a number.
        var (outcome, _, error) = Parse("--data-dir", "/tmp/v", "--fullscreen", "--size", "1600x900", "--offline", "--ads", "nofill",
            "--memory-mb", "2048", "--seed", "42", "--scene", "GameplayScene", "--mode", "survival", "--level", "3",
            "--screenshot", "shot.png", "--frames", "12");

        // The parser's error text is the failure message, so a refused option explains itself in
        // the test output.
        Assert.True(outcome.ShouldRun, error);
        var o = outcome.Options!;
        var host = o.Host;
        Assert.Equal("/tmp/v", host.DataDirectory);
        Assert.True(host.FullScreen);
        Assert.Equal((1600, 900), (host.Width, host.Height));
        Assert.False(host.NetworkReachable);
        Assert.Equal("nofill", host.GameArguments["ads"]);
        Assert.Equal(2048, host.SystemMemoryMB);
        Assert.Equal(42, host.Seed);
        Assert.Equal("GameplayScene", host.StartScene);
        Assert.Equal("survival", host.GameArguments["mode"]);
        Assert.Equal("3", host.GameArguments["level"]);
        Assert.Equal("shot.png", o.ScreenshotFile);
        Assert.Equal(12, o.Frames);
    }

    [Fact]
    public void Scripted_presses_keep_their_keys_and_frames_in_order()
    {
        // The lower-case i has to find Key.I, so key names are matched without regard to case.
        var (outcome, _, error) = Parse("--press", "Escape@40", "--press", "i@90");

        Assert.True(outcome.ShouldRun, error);
        Assert.Equal(new[] { (Platform.Input.Key.Escape, 40), (Platform.Input.Key.I, 90) }, outcome.Options!.ScriptedPresses);
    }

    [Fact]
    public void No_options_run_the_game_as_a_player_starts_it()
    {
        var (outcome, _, _) = Parse();

        var host = outcome.Options!.Host;
        // Null means not asked for, which differs from a set value: NetworkReachable is false
        // after --offline, true after --online and null here.
        Assert.Null(host.StartScene);
        Assert.Null(host.NetworkReachable);
        Assert.Null(host.DataDirectory);
        Assert.Equal((1280, 720), (host.Width, host.Height));
        Assert.Null(outcome.Options.Frames);
        Assert.Empty(host.GameArguments);
    }

    [Fact]
    public void Online_forces_reachability_and_a_screenshot_run_draws_sixty_frames_by_default()
    {
        var (outcome, _, _) = Parse("--online", "--screenshot", "a.png");

        Assert.True(outcome.Options!.Host.NetworkReachable);
        // The frame count is filled in because a screenshot was asked for; without one it stays
        // null, as the test above shows.
        Assert.Equal(60, outcome.Options.Frames);
    }

    /// <summary>
    /// Some rows are well formed but out of bounds, such as 640x480 or a level of 0. Others fail by
    /// combination: --mode and --level need a --scene, and --offline contradicts --online. The rows
    /// testing a bad level name a scene as well, so that the level is the one thing wrong. Escape@0
    /// is refused because scripted frames count from 1.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("extra-word")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "wide")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--size", "640x480")]
    [InlineData("--size", "99999x720")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--seed", "many")]
    [InlineData("--frames", "many")]
    [InlineData("--level", "abc", "--scene", "GameplayScene")]
    [InlineData("--memory-mb", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--level", "0", "--scene", "GameplayScene")]
    [InlineData("--mode", "survival")]
    [InlineData("--level", "2")]
    [InlineData("--offline", "--online")]
    [InlineData("--data-dir")]
    [InlineData("--press", "Escape")]
    [InlineData("--press", "Nokey@3")]
    [InlineData("--press", "Escape@0")]
    public void A_bad_command_line_is_one_line_on_stderr_and_exit_code_2(params string[] args)
    {
        var (outcome, output, error) = Parse(args);

        Assert.False(outcome.ShouldRun);
        Assert.Equal(2, outcome.ExitCode);
        // Standard output stays empty, so a script reading it never mistakes an error for a
        // result.
        Assert.Equal("", output);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("veskaro: ", lines[0]);
        // Plain words: no .NET type names for a value that is not a number.
        Assert.DoesNotContain("System.", lines[0]);
        // A backtick would show that a generic type name had slipped into the message.
        Assert.DoesNotContain("`", lines[0]);
    }

    [Theory]
    [InlineData("--mode", "chess")]
    [InlineData("--level", "99")]
    [InlineData("--scene", "Nowhere")]
    public void A_start_the_game_has_not_got_is_one_plain_line_and_exit_code_2_before_any_window(params string[] args)
    {
        // Mode and level are refused without a scene, so GameplayScene is put in front of them;
        // otherwise the parser would stop them before the game is asked.
        var (outcome, _, _) = Parse(args[0] == "--scene" ? args : new[] { "--scene", "GameplayScene" }.Concat(args).ToArray());
        Assert.True(outcome.ShouldRun);
        var error = new StringWriter();
        // The real host entry point is run, and it has to return 2 before it opens a window, which
        // lets this test pass on a machine without a display.
        int code = Veskaro.Desktop.Hosting.DesktopHost.Run(outcome.Options!, new Veskaro.Game.VeskaroGame(), new StringWriter(), error);
        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("veskaro: ", lines[0]);
        // The message has to repeat the value that was refused, for example "chess".
        Assert.Contains(args[1], lines[0]);
    }

    [Fact]
    public void Help_lists_every_option_and_version_names_the_game()
    {
        var (help, helpText, _) = Parse("--help");
        var (version, versionText, _) = Parse("--version");

        // Help and version do not start the game, yet they count as success: ShouldRun is false
        // and the exit code is 0.
        Assert.Equal((false, 0), (help.ShouldRun, help.ExitCode));
        foreach (var option in new[] { "--data-dir", "--fullscreen", "--size", "--offline", "--online", "--ads", "--memory-mb", "--seed", "--scene", "--mode", "--level", "--screenshot", "--frames", "--help", "--version" })
            Assert.Contains(option, helpText);
        // This option is deliberately absent from the help text, so adding it there fails the
        // test.
        Assert.DoesNotContain("--list-scenes", helpText);
        Assert.Equal((false, 0), (version.ShouldRun, version.ExitCode));
        Assert.StartsWith("Veskaro ", versionText);
    }
}
