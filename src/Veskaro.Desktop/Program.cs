/*
 * Parses the arguments, then either exits with the parser's code or runs the game and returns the
 * host's result.
 */
using Veskaro.Desktop.CommandLine;
using Veskaro.Desktop.Hosting;
using Veskaro.Game;

namespace Veskaro.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args, Console.Out, Console.Error);
        if (!parsed.ShouldRun) return parsed.ExitCode;
        return DesktopHost.Run(parsed.Options!, new VeskaroGame(), Console.Out, Console.Error);
    }
}
