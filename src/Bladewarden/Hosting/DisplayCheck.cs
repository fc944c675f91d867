using System.Runtime.InteropServices;

namespace Bladewarden.Hosting;

/// <summary>
/// Whether a window can open, asked before the drawing library is: when it cannot reach a
/// display it crashes inside its window set-up instead of failing. Its Linux build speaks
/// X11 only, so on Linux that means an X display that answers and offers OpenGL.
/// </summary>
public static class DisplayCheck
{
    public const string Failure = "could not open a window; use --headless";

    public static bool CanOpenWindow(out string reason)
    {
        reason = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? X11Problem() ?? "" : "";
        return reason.Length == 0;
    }

    private static string? X11Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no X display: DISPLAY is not set";
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"the display {name} does not answer";
            }
            try
            {
                return GlxQueryExtension(display, out _, out _) ? null : $"the display {name} offers no OpenGL";
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException e)
        {
            return $"a system library is missing ({e.Message})";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool GlxQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
