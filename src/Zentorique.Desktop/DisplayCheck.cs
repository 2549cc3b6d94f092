using System.Runtime.InteropServices;

namespace Zentorique.Desktop;

/// <summary>
/// raylib crashes inside InitWindow when GLFW finds no display, so on Linux the program first asks X
/// itself whether it can connect.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            nint display = OpenDisplay(0);
            if (display == 0)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                return string.IsNullOrEmpty(name)
                    ? "DISPLAY is not set (without a desktop, run under xvfb-run -a)"
                    : $"cannot connect to the X display \"{name}\"";
            }
            CloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            // No Xlib: only a Wayland session can have a window then, and GLFW will say if it cannot.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no X11 library and no Wayland display" : null;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
