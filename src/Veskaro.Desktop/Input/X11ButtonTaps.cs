using System.Runtime.InteropServices;

namespace Veskaro.Desktop.Input;

/// <summary>
/// Counts mouse-button presses as the X server saw them, through a second connection that listens to
/// raw input events. The window library only keeps the latest button state, so a click whose press and
/// release reach it within one frame (a touchpad tap at 25 frames a second) leaves no trace there.
/// Raw events go to every listener without taking them from the window, and each press is seen once.
/// Without X (Wayland, Windows, macOS) it reports nothing and the polled state is all there is.
/// </summary>
internal sealed unsafe class X11ButtonTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int XEventSize = 192;

    private nint _display;
    private readonly int _opcode;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private X11ButtonTaps(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The listener, or null where there is no X server or it lacks raw input.</summary>
    public static X11ButtonTaps? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            // 2.1 and later deliver raw events while the window holds a pointer grab (captured look).
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
            var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLen = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ButtonTaps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sets <paramref name="tapped"/> (left, right, middle) for every press since the last call.</summary>
    public void Drain(bool[] tapped)
    {
        if (_display == 0) return;
        byte* ev = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            if (cookie->EvType == XiRawButtonPress)
            {
                int button = ((XIRawEventHead*)cookie->Data)->Detail;
                // X numbers the buttons 1 left, 2 middle, 3 right; 4 and up are wheel steps.
                if (button == 1) tapped[0] = true;
                else if (button == 3) tapped[1] = true;
                else if (button == 2) tapped[2] = true;
            }
            XFreeEventData(_display, cookie);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern nint XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] private static extern int XPending(nint display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(nint display, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
