using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, read from the X server's raw input events on a
/// connection of our own. raylib keeps only the button's state at each poll, so a click that goes down and up between
/// two frames (a touchpad tap, a quick click) never reaches it; the raw events keep it.
/// </summary>
internal sealed partial class RawMouseButtons : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    // XEvent is a union of 24 longs; the cookie and raw-event offsets are those of the 64-bit Xlib structures.
    private const int EventSize = 192, CookieExtension = 32, CookieType = 36, CookieData = 48, RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly nint _event = Marshal.AllocHGlobal(EventSize);

    private RawMouseButtons(nint display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>The reader, or null when the display has no raw input events (the caller falls back to raylib's state).</summary>
    public static RawMouseButtons? Open()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
                || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            XFlush(display);
            return new RawMouseButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>Whether the button is down after the last read.</summary>
    public bool Held { get; private set; }

    /// <summary>True when the button went down during the last read, even if it is up again.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True when the button went up during the last read.</summary>
    public bool Released { get; private set; }

    /// <summary>Reads the changes since the last call, oldest first; presses count only when <paramref name="overWindow"/> (raw events come from anywhere on the screen).</summary>
    public void Read(bool overWindow)
    {
        Pressed = Released = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            var type = Marshal.ReadInt32(_event, CookieType);
            var data = Marshal.ReadIntPtr(_event, CookieData);
            var left = data != 0 && Marshal.ReadInt32(data, RawDetail) == LeftButton;
            XFreeEventData(_display, _event);
            if (!left) continue;
            if (type == RawButtonPress && !Held && overWindow) Held = Pressed = true;
            else if (type == RawButtonRelease && Held) { Held = false; Released = true; }
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private static unsafe bool Select(nint display)
    {
        // Bits 15 and 16 of the event mask: raw button press and release.
        var bits = stackalloc byte[4];
        bits[0] = 0; bits[1] = 1 << (RawButtonPress % 8); bits[2] = 1 << (RawButtonRelease % 8); bits[3] = 0;
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        return XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")] private static partial int XPending(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(nint display, nint eventReturn);
    [LibraryImport("libX11.so.6")] private static partial int XGetEventData(nint display, nint cookie);
    [LibraryImport("libX11.so.6")] private static partial void XFreeEventData(nint display, nint cookie);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(nint display);
    [LibraryImport("libXi.so.6")] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")] private static partial int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}
