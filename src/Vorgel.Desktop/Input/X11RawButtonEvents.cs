/*
 * TryOpen connects to the display, checks the extension and selects raw button events on the root
 * window; when it gives null, RaylibInput falls back to Raylib's per-frame state. After that, each
 * Drain empties the connection's queue and hands primary-button events to the tracker in arrival
 * order. A press first goes through PointerOnOurWindow, which walks down the window tree and asks
 * IsOurs who owns each window; a release goes straight on. Dispose closes the connection, so no
 * Drain may follow it.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// Reads the primary button from XInput2 raw events on a display connection of its own. The window library
/// samples the button once a frame and misses a press and release that fall between two frames; raw events
/// arrive one by one. Raw events are root-wide, so a press counts only when the pointer is over a window of
/// this process (found by its _NET_WM_PID, which the window library sets) and the game has the focus.
/// </summary>
internal sealed unsafe partial class X11RawButtonEvents : IButtonEventSource
{
    private const int GenericEvent = 35;
    private const int XI_RawButtonPress = 15;
    private const int XI_RawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int PrimaryButton = 1;
    private const long XA_CARDINAL = 6;

    private readonly IntPtr _display;
    /// <summary>
    /// The extension's major opcode, given by the server at run time; Drain uses it to tell
    /// XInput's generic events from those of other extensions.
    /// </summary>
    private readonly int _opcode;
    private readonly IntPtr _root;
    private readonly IntPtr _pidAtom;
    private readonly Func<bool> _focused;
    /// <summary>
    /// Answers of IsOurs by window, the negative ones included, so a window's property is asked for
    /// only once.
    /// </summary>
    private readonly Dictionary<IntPtr, bool> _ours = new();
    private readonly long _pid = Environment.ProcessId;

    private X11RawButtonEvents(IntPtr display, int opcode, Func<bool> focused)
    {
        _display = display;
        _opcode = opcode;
        _focused = focused;
        _root = XDefaultRootWindow(display);
        _pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
    }

    /// <summary>Opens the connection; null where there is no X display or no XInput 2.1 (raw events of master devices).</summary>
    public static X11RawButtonEvents? TryOpen(Func<bool> focused)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // The extension is looked up before any XInput call is made; if either step fails, the
            // connection is closed here, as no instance will own it.
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtonEvents(display, opcode, focused);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool SelectRawButtons(IntPtr display)
    {
        // Goes in as the version this client wants and comes back as the one the server supports,
        // so a server with 2.0 is turned down.
        int major = 2, minor = 1;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1)) return false;
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        // One bit per event type: 15 sets bit 7 of byte 1 and 16 sets bit 0 of byte 2, so the four
        // bytes cover both.
        bits[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
        bits[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
        var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        // Sends the selection and waits until the server has handled it.
        XSync(display, 0);
        return true;
    }

    public void Drain(PrimaryButtonTracker tracker)
    {
        XEvent e;
        // XNextEvent blocks on an empty queue, so it is called only while something is pending;
        // otherwise the frame would stall.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->type != GenericEvent || cookie->extension != _opcode) continue;
            // The payload of a generic event is fetched separately; once fetched it must be freed,
            // which the finally does even when another button is skipped.
            if (XGetEventData(_display, cookie) == 0) continue;
            try
            {
                var raw = (XIRawEvent*)cookie->data;
                if (raw->detail != PrimaryButton) continue;
                if (cookie->evtype == XI_RawButtonPress)
                {
                    // The pointer is asked for now, while draining, and the focus is checked only
                    // when it is over a window of ours.
                    Vector2? at = PointerOnOurWindow();
                    tracker.Press(at != null && _focused(), at);
                }
                else if (cookie->evtype == XI_RawButtonRelease)
                {
                    // No window check is needed: the tracker ignores a release that ends no
                    // counted press.
                    tracker.Release();
                }
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
    }

    /// <summary>The pointer in the coordinates of the window of ours it is over, or null when it is over none.</summary>
    private Vector2? PointerOnOurWindow()
    {
        IntPtr window = _root;
        // Each step goes to the child under the pointer, since a window manager may put its own
        // frame around the game's window. The first step is the root, so at most seven windows
        // below it are tried.
        for (int depth = 0; depth < 8; depth++)
        {
            // Asked before the ownership test because x and y are relative to the window queried;
            // zero means the pointer is on another screen.
            if (XQueryPointer(_display, window, out _, out IntPtr child, out _, out _, out int x, out int y, out _) == 0) return null;
            if (window != _root && IsOurs(window)) return new Vector2(x, y);
            if (child == IntPtr.Zero) return null;
            window = child;
        }
        return null;
    }

    private bool IsOurs(IntPtr window)
    {
        if (_ours.TryGetValue(window, out bool ours)) return ours;
        ours = false;
        if (_pidAtom != IntPtr.Zero
            && XGetWindowProperty(_display, window, _pidAtom, 0, 1, 0, (IntPtr)XA_CARDINAL, out _, out int format,
                out nuint items, out _, out IntPtr data) == 0 && data != IntPtr.Zero)
        {
            // Xlib hands 32-bit items back as C longs, hence the long read. Format and count are
            // tested first, so data is read only when it holds one such item.
            ours = format == 32 && items == 1 && *(long*)data == _pid;
            XFree(data);
        }
        _ours[window] = ours;
        return ours;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>
    /// Laid over the XEvent buffer in Drain, so field order and widths must match Xlib's: its
    /// unsigned long is nuint here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public IntPtr data;
    }

    /// <summary>
    /// Only the leading fields of Xlib's struct. It is read in place through a pointer, so the rest
    /// can be left out, but everything up to detail must keep its place.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public int flags;
    }

    /// <summary>Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
        public int type;
    }

    /// <summary>
    /// Loaded at the first call into each; a library that is missing then shows as
    /// DllNotFoundException, which TryOpen turns into null.
    /// </summary>
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, XEvent* e);
    [LibraryImport(X11)] private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [LibraryImport(X11)] private static partial int XFree(IntPtr data);
    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    /// <summary>
    /// The length counts 32-bit units, so 1 is enough for a process id. A non-null data belongs to
    /// the caller, who frees it with XFree.
    /// </summary>
    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, IntPtr reqType, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
