using System.Runtime.InteropServices;

namespace Veskaro.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card the ALSA library prints some thirty lines of its own to
/// stderr while the mixer looks for a device. The game says once, in its own log, that it is silent;
/// this turns ALSA's printing off before the device is opened.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to silence.
        }
    }

    // ALSA's handler takes a format and variable arguments; the fixed ones are all it needs to be called safely.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int err, nint format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(nint handler);
}
