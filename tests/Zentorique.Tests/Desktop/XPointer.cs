using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// A mouse for window tests: an X display of its own (so no other test's window lies over the one it
/// clicks), a top-level window found there by its title, clicks through the XTest extension, as a
/// user's hand would make them, with a chosen time between press and release, and the screen's
/// pixels read back so a test waits for what the window shows rather than for a guessed time.
/// </summary>
internal sealed class XPointer : IDisposable
{
    private readonly Process _server;
    private readonly nint _display;

    public XPointer(int width, int height)
    {
        _server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // Xvfb writes its display number once it takes connections.
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")).Trim();
        _display = XOpenDisplay(Display);
        if (_display == 0)
            throw new InvalidOperationException($"Cannot open the X display {Display}.");
    }

    /// <summary>The value of DISPLAY for a program to show its window here.</summary>
    public string Display { get; }

    /// <summary>The window's top-left corner on the screen, once a window of that title is shown; null if none comes in time.</summary>
    public Vector2? WaitForWindow(string title, TimeSpan limit)
    {
        Vector2? corner = null;
        WaitUntil(() => (corner = WindowCorner(title)) != null, limit);
        return corner;
    }

    /// <summary>Where the shown window of that title has its top-left corner now; null if there is none.</summary>
    public Vector2? WindowCorner(string title) => Find(title)?.Corner;

    /// <summary>Moves the pointer to a screen point, without pressing.</summary>
    public void MoveTo(Vector2 screen)
    {
        XTestFakeMotionEvent(_display, -1, (int)screen.X, (int)screen.Y, 0);
        XSync(_display, false);
    }

    /// <summary>Presses the left button where the pointer is and releases it after <paramref name="held"/>.</summary>
    public void Click(TimeSpan held)
    {
        Press();
        if (held > TimeSpan.Zero)
            Thread.Sleep(held);
        Release();
    }

    /// <summary>The left button goes down where the pointer is, as at the start of a drag.</summary>
    public void Press()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XSync(_display, false);
    }

    /// <summary>The left button comes up where the pointer is.</summary>
    public void Release()
    {
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, false);
    }

    /// <summary>Presses the left button where the pointer is, or lets it go: a drag is a press, moves and a release.</summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0);
        XSync(_display, false);
    }

    /// <summary>The colour of a screen pixel as the X server shows it now.</summary>
    public (byte R, byte G, byte B) PixelAt(Vector2 screen) => Grab((int)screen.X, (int)screen.Y, 1, 1)[0];

    /// <summary>The pixels of a screen area, row by row, as the X server shows them now.</summary>
    public (byte R, byte G, byte B)[] Grab(int x, int y, int width, int height)
    {
        nint image = XGetImage(_display, XDefaultRootWindow(_display), x, y, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException($"Cannot read the screen area {width}x{height} at ({x}, {y}).");
        try
        {
            var pixels = new (byte, byte, byte)[width * height];
            for (int row = 0; row < height; row++)
                for (int column = 0; column < width; column++)
                {
                    ulong value = XGetPixel(image, column, row);
                    pixels[row * width + column] = ((byte)(value >> 16), (byte)(value >> 8), (byte)value);
                }
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>
    /// Waits until a screen area has shown the same pixels for <paramref name="quiet"/>: the program has
    /// drawn what it was about to and sleeps between frames. False if it never settles in time.
    /// </summary>
    public bool WaitUntilStill(int x, int y, int width, int height, TimeSpan quiet, TimeSpan limit)
    {
        var last = Grab(x, y, width, height);
        var unchanged = Stopwatch.StartNew();
        return WaitUntil(() =>
        {
            var now = Grab(x, y, width, height);
            if (!now.AsSpan().SequenceEqual(last))
                unchanged.Restart();
            last = now;
            return unchanged.Elapsed >= quiet;
        }, limit, TimeSpan.FromMilliseconds(100));
    }

    /// <summary>Polls a condition until it holds or the time is up; whether it held.</summary>
    public static bool WaitUntil(Func<bool> condition, TimeSpan limit, TimeSpan? every = null)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (condition())
                return true;
            if (clock.Elapsed > limit)
                return false;
            Thread.Sleep(every ?? TimeSpan.FromMilliseconds(50));
        }
    }

    /// <summary>Asks the window of that title to close, as its title bar's close button does; false if there is none.</summary>
    public bool Close(string title)
    {
        if (Find(title) is not { } found)
            return false;
        // An XClientMessageEvent in the 24 longs of an XEvent: type, serial, send_event, display,
        // window, message type, format, then the data: the protocol and its time.
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = found.Window;
        message[5] = XInternAtom(_display, "WM_PROTOCOLS", false);
        message[6] = 32;
        message[7] = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        if (XSendEvent(_display, found.Window, false, 0, message) == 0)
            return false;
        XSync(_display, false);
        return true;
    }

    private (nint Window, Vector2 Corner)? Find(string title)
    {
        nint root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out nint children, out uint count) == 0)
            return null;
        try
        {
            for (int i = 0; i < count; i++)
            {
                nint window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, window, out nint name) == 0 || name == 0)
                    continue;
                string? shown = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (shown == title && XGetWindowAttributes(_display, window, out var attributes) != 0 && attributes.MapState == 2)
                    return (window, new Vector2(attributes.X, attributes.Y));
            }
            return null;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    // The leading fields of XWindowAttributes, then room for the rest.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 16)]
        public long[] Rest;
    }

    private const int ZPixmap = 2;
    private const int ClientMessage = 33;
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);
    [DllImport(X11)] private static extern int XFetchName(nint display, nint window, out nint name);
    [DllImport(X11)] private static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern int XSync(nint display, bool discard);
    [DllImport(X11)] private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport(X11)] private static extern ulong XGetPixel(nint image, int x, int y);
    [DllImport(X11)] private static extern int XDestroyImage(nint image);
    [DllImport(X11)] private static extern long XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(nint display, nint window, bool propagate, long mask, long[] message);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport(XTest)] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
