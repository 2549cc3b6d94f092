using System.Runtime.InteropServices;

namespace Zentorique.Desktop;

/// <summary>
/// raylib crashes inside InitWindow when GLFW finds no display, so on Linux the program first connects
/// to X itself. The connection is held until the window has its own: an X server that resets when its
/// last client leaves (Xvfb does by default) would otherwise still be resetting when GLFW connects,
/// and GLFW would find no display after all.
/// </summary>
internal sealed partial class DisplayCheck : IDisposable
{
    private nint _display;

    private DisplayCheck(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can be tried; otherwise why not, in one line.</summary>
    public string? Problem { get; }

    public static DisplayCheck Connect()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayCheck(0, null);
        try
        {
            nint display = OpenDisplay(0);
            if (display != 0)
                return new DisplayCheck(display, null);
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            return new DisplayCheck(0, string.IsNullOrEmpty(name)
                ? "DISPLAY is not set (without a desktop, run under xvfb-run -a)"
                : $"cannot connect to the X display \"{name}\"");
        }
        catch (DllNotFoundException)
        {
            // No Xlib: only a Wayland session can have a window then, and GLFW will say if it cannot.
            return new DisplayCheck(0, string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no X11 library and no Wayland display" : null);
        }
    }

    /// <summary>Lets the connection go; call once the window is open (or could not be).</summary>
    public void Dispose()
    {
        if (_display != 0)
            CloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
