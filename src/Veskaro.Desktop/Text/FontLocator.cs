/*
 * Picks a font file by asking fontconfig first and then probing a fixed list of paths. Each
 * handled failure of the query becomes null, which sends the search on to the list. Nothing is
 * cached, so another call starts the process again.
 */
using System.Diagnostics;

namespace Veskaro.Desktop.Text;

/// <summary>Finds a TrueType font on the system through fontconfig (fc-match), run with an argument list and never through a shell.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is preference: the first path that exists wins, so Segoe UI comes before Arial on
    /// Windows.
    /// </summary>
    private static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    /// <summary>The file of the system's sans-serif font, or null when none can be found.</summary>
    public static string? FindSans()
    {
        var found = AskFontconfig("sans-serif:style=Regular");
        if (found is not null) return found;
        foreach (var file in KnownFiles)
            if (File.Exists(file)) return file;
        return null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            // Prints the bare path, so the output needs only trimming before it is used as a file
            // name.
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            if (process.ExitCode != 0 || output.Length == 0 || !File.Exists(output)) return null;
            // fc-match gives its nearest match whatever the format, so a .ttc collection is turned
            // down here, while "Arial.TTF" passes once lower-cased.
            var extension = Path.GetExtension(output).ToLowerInvariant();
            return extension is ".ttf" or ".otf" ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed.
            return null;
        }
    }
}
