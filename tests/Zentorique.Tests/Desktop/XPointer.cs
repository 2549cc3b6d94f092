using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// A mouse for window tests: an X display of its own (so no other test's window lies over the one it
/// clicks), a top-level window found there by its title, and clicks through the XTest extension, as a
/// user's hand would make them, with a chosen time between press and release.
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
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (Find(title) is { } corner)
                return corner;
            Thread.Sleep(50);
        }
        return null;
    }

    /// <summary>Presses the left button at a screen point and releases it after <paramref name="held"/>.</summary>
    public void Click(Vector2 screen, TimeSpan held)
    {
        XTestFakeMotionEvent(_display, -1, (int)screen.X, (int)screen.Y, 0);
        XFlush(_display);
        // Long enough for the hover look the pointer brings to be drawn, so the click meets a still window.
        Thread.Sleep(300);
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XFlush(_display);
        if (held > TimeSpan.Zero)
            Thread.Sleep(held);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    private Vector2? Find(string title)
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
                    return new Vector2(attributes.X, attributes.Y);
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

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);
    [DllImport(X11)] private static extern int XFetchName(nint display, nint window, out nint name);
    [DllImport(X11)] private static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport(XTest)] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
