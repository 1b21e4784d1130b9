using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SoccerCup.Desktop.Tests.Support;

/// <summary>
/// Acts on an X display as its user would: moves the pointer and clicks through the XTEST
/// extension (as a real device does), looks at the screen and closes a window as a window
/// manager does.
/// </summary>
internal sealed class DisplayUser : IDisposable
{
    private const uint LeftButton = 1;
    private const int CurrentScreen = -1;
    private const int ZPixmap = 2;
    private const int ClientMessage = 33;
    private const int NoEventMask = 0;
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    private readonly nint display;

    private DisplayUser(nint display)
    {
        this.display = display;
    }

    /// <summary>Connects to <paramref name="displayName"/>; null when it, libX11 or libXtst cannot be had.</summary>
    public static DisplayUser? Open(string displayName)
    {
        try
        {
            nint display = XOpenDisplay(displayName);
            if (display == 0)
            {
                return null;
            }
            _ = XTestQueryExtension(display, out _, out _, out _, out _);
            return new DisplayUser(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The window titled <paramref name="title"/>, once there is one; null after <paramref name="timeout"/>.</summary>
    public nuint? WaitForWindow(string title, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out uint count) != 0 && children != 0)
            {
                nuint found = 0;
                for (int i = 0; i < count && found == 0; i++)
                {
                    var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (XFetchName(display, window, out nint name) != 0 && name != 0)
                    {
                        found = Marshal.PtrToStringUTF8(name) == title ? window : 0;
                        _ = XFree(name);
                    }
                }
                _ = XFree(children);
                if (found != 0)
                {
                    return found;
                }
            }
            Thread.Sleep(Poll);
        }
        return null;
    }

    /// <summary>Waits until the screen's pixel at (<paramref name="x"/>, <paramref name="y"/>) passes <paramref name="test"/>; false after <paramref name="timeout"/>.</summary>
    public bool WaitForPixel(int x, int y, Func<(byte R, byte G, byte B), bool> test, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            nint image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
            if (image != 0)
            {
                nuint pixel = XGetPixel(image, 0, 0);
                _ = XDestroyImage(image);
                if (test(((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel)))
                {
                    return true;
                }
            }
            Thread.Sleep(Poll);
        }
        return false;
    }

    /// <summary>How many of the screen's pixels in the rectangle pass <paramref name="test"/> (0 when it cannot be read).</summary>
    public int Count(int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        nint image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == 0)
        {
            return 0;
        }
        int n = 0;
        for (int j = 0; j < height; j++)
        {
            for (int i = 0; i < width; i++)
            {
                nuint pixel = XGetPixel(image, i, j);
                n += test(((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel)) ? 1 : 0;
            }
        }
        _ = XDestroyImage(image);
        return n;
    }

    /// <summary>Waits until <paramref name="condition"/> holds, looking again every poll; false after <paramref name="timeout"/>.</summary>
    public static bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition())
            {
                return true;
            }
            Thread.Sleep(Poll);
        }
        return false;
    }

    /// <summary>Presses and releases the key of an X key name such as "Right" or "Return".</summary>
    public void PressKey(string keyName)
    {
        uint code = XKeysymToKeycode(display, XStringToKeysym(keyName));
        _ = XTestFakeKeyEvent(display, code, 1, 0);
        _ = XTestFakeKeyEvent(display, code, 0, 0);
        _ = XSync(display, 0);
    }

    /// <summary>Resizes the window, as a user dragging its corner does.</summary>
    public void Resize(nuint window, int width, int height)
    {
        _ = XResizeWindow(display, window, (uint)width, (uint)height);
        _ = XSync(display, 0);
    }

    public void MoveTo(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
        _ = XFlush(display);
    }

    /// <summary>Presses and releases the left button <paramref name="count"/> times, sent in one go so that they reach the game between two of its frames.</summary>
    public void Click(int count) => Click(LeftButton, count);

    /// <summary>As <see cref="Click(int)"/>, for the device's button <paramref name="button"/> (1 left, 2 middle, 3 right, before any remapping).</summary>
    public void Click(uint button, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _ = XTestFakeButtonEvent(display, button, 1, 0);
            _ = XTestFakeButtonEvent(display, button, 0, 0);
        }
        _ = XSync(display, 0);
    }

    /// <summary>Swaps the left and right buttons in the server's pointer mapping, as a left-handed user's setting does.</summary>
    public void SwapLeftAndRightButtons()
    {
        var map = new byte[256];
        int count = XGetPointerMapping(display, map, map.Length);
        (map[0], map[2]) = (map[2], map[0]);
        Assert.Equal(0, XSetPointerMapping(display, map, count));
        _ = XSync(display, 0);
    }

    /// <summary>Asks the window to close, as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public void Close(nuint window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Format = 32,
        };
        message.Data[0] = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0);
        _ = XSendEvent(display, window, 0, NoEventMask, ref message);
        _ = XFlush(display);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    /// <summary>XClientMessageEvent, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public Longs Data;
    }

    [System.Runtime.CompilerServices.InlineArray(5)]
    private struct Longs
    {
        private nint first;
    }

    [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(nint display, nuint window, out nint name);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XGetPointerMapping(nint display, [Out] byte[] map, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSetPointerMapping(nint display, [In] byte[] map, int count);

    [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nuint XStringToKeysym([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libX11.so.6")]
    private static extern int XResizeWindow(nint display, nuint window, uint width, uint height);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
