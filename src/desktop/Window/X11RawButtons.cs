using System.Runtime.InteropServices;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Counts mouse button presses as the X server reports them, through a connection of our own. The window
/// library keeps only the button's state at the end of each frame, so a press released within the same
/// frame leaves no trace there; the server's raw input events keep every press. Raw events come from the
/// whole screen: the caller counts them only while its window has the focus and the pointer.
/// Without X11 or its input extension (XInput 2) it counts nothing.
/// </summary>
public sealed unsafe partial class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;

    // XEvent is a union of 24 longs; XGenericEventCookie and XIRawEvent are read at their x86-64/arm64 offsets.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte* _event = (byte*)NativeMemory.AllocZeroed(EventSize);

    /// <summary>Presses counted since the last <see cref="Read"/>: 0 left, 1 right, 2 middle.</summary>
    private readonly int[] _presses = new int[3];

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display named by DISPLAY; null where there is no X11 or no XInput 2.</summary>
    public static X11RawButtons? Open(string? display)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display))
        {
            return null;
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return null;
            }

            int major = 2, minor = 0;
            if (XQueryExtension(connection, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(connection, ref major, ref minor) != 0)
            {
                XCloseDisplay(connection);
                return null;
            }

            // XIMaskLen(XI_LASTEVENT) bytes; only the raw press bit is set.
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] = 1 << (RawButtonPress & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(connection, XDefaultRootWindow(connection), &mask, 1);
            XFlush(connection);
            return new X11RawButtons(connection, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes every event waiting (never blocks) and returns the presses of <paramref name="button"/> since the last call for it.</summary>
    public int Read(int button)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + CookieExtension) != _opcode || XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            if (*(int*)(_event + CookieEvtype) == RawButtonPress)
            {
                var detail = *(int*)(*(byte**)(_event + CookieData) + RawDetail);
                // X numbers buttons 1 left, 2 middle, 3 right.
                var index = detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (index >= 0)
                {
                    _presses[index]++;
                }
            }

            XFreeEventData(_display, _event);
        }

        var presses = _presses[button];
        _presses[button] = 0;
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
