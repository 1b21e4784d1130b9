using System.Runtime.InteropServices;

namespace SoccerCup.Desktop;

/// <summary>
/// A second connection to the X server that hears every press and release of the left mouse
/// button as the server records it (XInput 2.1 raw events on the root window), whether or not the
/// window library's once-a-frame look at the button caught it. libX11 and libXi are loaded only
/// here and only when asked for: without them, or without XInput 2.1, <see cref="Open"/> says why
/// and the game reads the mouse as before.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    /// <summary>The X button number of the left button, before any user remapping.</summary>
    private const int LeftButton = 1;
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    /// <summary>Bytes of the event mask: enough for the bits of <see cref="RawButtonRelease"/>.</summary>
    private const int MaskBytes = (RawButtonRelease >> 3) + 1;
    /// <summary>The largest button number the pointer mapping is read for.</summary>
    private const int MappedButtons = 32;

    private readonly nint display;
    private readonly int extension;
    private readonly X11Functions native;
    private bool disposed;

    private X11RawButtons(X11Functions functions, nint display, int extension)
    {
        native = functions;
        this.display = display;
        this.extension = extension;
    }

    /// <summary>Connects to the display named (that of DISPLAY when null) and asks for its raw button events; null, with the reason, when that cannot be had.</summary>
    public static X11RawButtons? Open(string? displayName, out string? problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = "it is read this way only on Linux";
            return null;
        }
        var functions = X11Functions.Load(out problem);
        if (functions is null)
        {
            return null;
        }
        nint name = displayName is null ? 0 : Marshal.StringToCoTaskMemUTF8(displayName);
        nint display = functions.OpenDisplay((byte*)name);
        Marshal.FreeCoTaskMem(name);
        if (display == 0)
        {
            problem = "the X server refused a second connection";
            return null;
        }
        int opcode;
        int firstEvent;
        int firstError;
        int major = 2;
        int minor = 1;
        fixed (byte* extensionName = "XInputExtension\0"u8)
        {
            if (functions.QueryExtension(display, extensionName, &opcode, &firstEvent, &firstError) == 0)
            {
                functions.CloseDisplay(display);
                problem = "the X server has no XInput extension";
                return null;
            }
        }
        // Asking for 2.1 also tells the server to send raw events to the root window whatever grabs are active.
        if (functions.QueryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            functions.CloseDisplay(display);
            problem = $"the X server has XInput {major}.{minor}, not 2.1";
            return null;
        }
        byte* mask = stackalloc byte[MaskBytes];
        new Span<byte>(mask, MaskBytes).Clear();
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var selection = new EventMask { DeviceId = AllMasterDevices, Length = MaskBytes, Mask = mask };
        functions.SelectEvents(display, functions.DefaultRootWindow(display), &selection, 1);
        // A round trip: every press from here on is heard.
        functions.Sync(display);
        problem = null;
        return new X11RawButtons(functions, display, opcode);
    }

    /// <summary>Hands every left-button event the server recorded since the last call to <paramref name="clicks"/>.</summary>
    public void Drain(MissedClicks clicks, bool overWindow)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var buffer = default(EventBuffer);
        var cookie = (GenericEventCookie*)&buffer;
        while (native.Pending(display) > 0)
        {
            native.NextEvent(display, &buffer);
            if (cookie->Type != GenericEvent || cookie->Extension != extension
                || cookie->EventType is not (RawButtonPress or RawButtonRelease)
                || native.GetEventData(display, cookie) == 0)
            {
                continue;
            }
            var raw = (RawEvent*)cookie->Data;
            if (LogicalButton(raw->Detail) == LeftButton)
            {
                if (cookie->EventType == RawButtonPress)
                {
                    clicks.RawPress(overWindow);
                }
                else
                {
                    clicks.RawRelease();
                }
            }
            native.FreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            native.CloseDisplay(display);
        }
    }

    /// <summary>Raw events carry the button as the device sent it; the window sees it through the user's pointer mapping.</summary>
    private int LogicalButton(int physical)
    {
        if (physical < 1 || physical > MappedButtons)
        {
            return physical;
        }
        byte* map = stackalloc byte[MappedButtons];
        int count = native.GetPointerMapping(display, map, MappedButtons);
        return physical <= count ? map[physical - 1] : physical;
    }

    /// <summary>Room for any X event (the C union XEvent is 24 longs).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventBuffer
    {
        private fixed long words[24];
    }

    /// <summary>XGenericEventCookie.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The head of XIRawEvent, up to the button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    /// <summary>XIEventMask.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    /// <summary>The few libX11 and libXi functions used, looked up at run time so that neither library is needed to start.</summary>
    private sealed class X11Functions
    {
        private delegate* unmanaged<byte*, nint> openDisplay;
        private delegate* unmanaged<nint, int> closeDisplay;
        private delegate* unmanaged<nint, nuint> defaultRootWindow;
        private delegate* unmanaged<nint, byte*, int*, int*, int*, int> queryExtension;
        private delegate* unmanaged<nint, int> pending;
        private delegate* unmanaged<nint, EventBuffer*, int> nextEvent;
        private delegate* unmanaged<nint, GenericEventCookie*, int> getEventData;
        private delegate* unmanaged<nint, GenericEventCookie*, void> freeEventData;
        private delegate* unmanaged<nint, int, int> sync;
        private delegate* unmanaged<nint, byte*, int, int> getPointerMapping;
        private delegate* unmanaged<nint, int*, int*, int> queryVersion;
        private delegate* unmanaged<nint, nuint, EventMask*, int, int> selectEvents;

        public static X11Functions? Load(out string? problem)
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib))
            {
                problem = "libX11.so.6 is not installed";
                return null;
            }
            if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
            {
                problem = "libXi.so.6 is not installed";
                return null;
            }
            var missing = new List<string>();
            nint Export(nint library, string name)
            {
                if (NativeLibrary.TryGetExport(library, name, out var function))
                {
                    return function;
                }
                missing.Add(name);
                return 0;
            }
            var functions = new X11Functions
            {
                openDisplay = (delegate* unmanaged<byte*, nint>)Export(xlib, "XOpenDisplay"),
                closeDisplay = (delegate* unmanaged<nint, int>)Export(xlib, "XCloseDisplay"),
                defaultRootWindow = (delegate* unmanaged<nint, nuint>)Export(xlib, "XDefaultRootWindow"),
                queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)Export(xlib, "XQueryExtension"),
                pending = (delegate* unmanaged<nint, int>)Export(xlib, "XPending"),
                nextEvent = (delegate* unmanaged<nint, EventBuffer*, int>)Export(xlib, "XNextEvent"),
                getEventData = (delegate* unmanaged<nint, GenericEventCookie*, int>)Export(xlib, "XGetEventData"),
                freeEventData = (delegate* unmanaged<nint, GenericEventCookie*, void>)Export(xlib, "XFreeEventData"),
                sync = (delegate* unmanaged<nint, int, int>)Export(xlib, "XSync"),
                getPointerMapping = (delegate* unmanaged<nint, byte*, int, int>)Export(xlib, "XGetPointerMapping"),
                queryVersion = (delegate* unmanaged<nint, int*, int*, int>)Export(xi, "XIQueryVersion"),
                selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)Export(xi, "XISelectEvents"),
            };
            if (missing.Count > 0)
            {
                problem = $"{string.Join(", ", missing)} missing from libX11 or libXi";
                return null;
            }
            problem = null;
            return functions;
        }

        public nint OpenDisplay(byte* name) => openDisplay(name);

        public void CloseDisplay(nint display) => closeDisplay(display);

        public nuint DefaultRootWindow(nint display) => defaultRootWindow(display);

        public int QueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError) => queryExtension(display, name, opcode, firstEvent, firstError);

        public int Pending(nint display) => pending(display);

        public void NextEvent(nint display, EventBuffer* buffer) => nextEvent(display, buffer);

        public int GetEventData(nint display, GenericEventCookie* cookie) => getEventData(display, cookie);

        public void FreeEventData(nint display, GenericEventCookie* cookie) => freeEventData(display, cookie);

        public void Sync(nint display) => sync(display, 0);

        public int GetPointerMapping(nint display, byte* map, int count) => getPointerMapping(display, map, count);

        public int QueryVersion(nint display, int* major, int* minor) => queryVersion(display, major, minor);

        public void SelectEvents(nint display, nuint window, EventMask* masks, int count) => selectEvents(display, window, masks, count);
    }
}
