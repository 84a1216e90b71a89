using System.Runtime.InteropServices;

namespace Desktop.App;

/// <summary>Tells, before any window call, whether there is a display to open a window on.</summary>
public static partial class DisplayCheck
{
    /// <summary>The line printed when a windowed run finds no display.</summary>
    public const string NoDisplayMessage = "No display found: run under xvfb-run -a, or use --headless";

    /// <summary>
    /// Opens the display the window will use, or returns null when there is none. On Linux the window library speaks X11
    /// only, and handed a display that points nowhere (a stale DISPLAY, or a Wayland socket alone) it crashes the
    /// process instead of failing, so the display is tried here first. Keep the result until the window is open, then
    /// dispose of it: an X server resets when its last client leaves, and a window opened during the reset fails.
    /// </summary>
    public static IDisposable? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new Connection(IntPtr.Zero);
        }

        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            IntPtr display = XOpenDisplay(null);
            return display == IntPtr.Zero ? null : new Connection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library there is no window to open either.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }
}
