using System.Diagnostics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Device;

/// <summary>
/// Hands an address to the system's opener. Only http, https and mailto addresses ever leave the game,
/// and they leave exactly as the game wrote them: a parsed form would re-case escapes ("%3a" to "%3A")
/// and tests would check a string the system never sees.
/// </summary>
public interface IUrlOpener
{
    void Open(string address);
}

/// <summary>Starts the platform's opener program with the address as its single argument; no shell is involved.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(address);
        using var process = Process.Start(info);
    }
}

/// <summary>Remembers opened addresses instead of opening them (the test host's opener).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}

public static class UrlPolicy
{
    private static readonly string[] Allowed = { "http", "https", "mailto" };

    /// <summary>True for absolute http, https and mailto addresses; anything else (file:, javascript:, a bare path) is refused.</summary>
    public static bool TryParse(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 8192) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (!Allowed.Contains(parsed.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        if (parsed.Scheme != "mailto" && string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    internal static void Open(IUrlOpener opener, string url)
    {
        if (!TryParse(url, out _))
        {
            Log.Warn($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return;
        }
        try
        {
            opener.Open(url!.Trim());
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open '{url}': {ex.Message}");
        }
    }
}
