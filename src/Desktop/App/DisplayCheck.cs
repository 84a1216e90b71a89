using System.Runtime.InteropServices;

namespace Desktop.App;

/// <summary>Tells, before any window call, whether there is a display to open a window on.</summary>
public static partial class DisplayCheck
{
    /// <summary>The line printed when a windowed run finds no display.</summary>
    public const string NoDisplayMessage = "No display found: run under xvfb-run -a, or use --headless";

    /// <summary>
    /// True on Windows and macOS; on Linux only when the X display named by DISPLAY really opens. The window library
    /// speaks X11 only, and handed a display that points nowhere (a stale DISPLAY, or a Wayland socket alone) it
    /// crashes the process instead of failing, so the display is tried here first.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        try
        {
            IntPtr display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library there is no window to open either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
