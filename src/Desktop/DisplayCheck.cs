using System.Runtime.InteropServices;

namespace Restorer.Desktop;

/// <summary>Tells, before any window code runs, whether there is a display to open a window on (the window library crashes without one).</summary>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";
    private const string Advice = "set DISPLAY to a running X server or run under xvfb-run (xvfb-run -a ./run.sh)";

    /// <summary>Null when a window can be opened; otherwise a message for the player that starts with "No display available".</summary>
    public static string? FindProblem()
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11)) return ProblemOpening(x11);
        // The window library here speaks X11 only: under Wayland it needs XWayland, which sets DISPLAY.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return $"No display available: DISPLAY is not set, and WAYLAND_DISPLAY alone is not enough because the game window needs X11 (XWayland sets DISPLAY); {Advice}.";
        return $"No display available: neither DISPLAY nor WAYLAND_DISPLAY is set; {Advice}.";
    }

    private static string? ProblemOpening(string display)
    {
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"No display available: {X11Library} cannot be loaded ({e.Message}); install it with " +
                   "'sudo apt-get install -y --no-install-recommends libx11-6', or run ./run.sh, which does.";
        }

        if (connection == IntPtr.Zero) return $"No display available: cannot open the X display '{display}' named by DISPLAY; {Advice}.";
        XCloseDisplay(connection);
        return null;
    }

    [DllImport(X11Library)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11Library)]
    private static extern int XCloseDisplay(IntPtr display);
}
