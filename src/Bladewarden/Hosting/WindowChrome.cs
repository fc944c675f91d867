using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// The window itself: opening and closing it, fullscreen on F11 and screenshots on F12
/// (into the user's data folder) or on request.
/// </summary>
public sealed class WindowChrome : IDisposable
{
    private readonly ILog _log;
    private readonly string _libraryCaptures;
    private bool _screenshotRequested;

    public WindowChrome(ILog log)
    {
        _log = log;
        // The drawing library saves its own F12 captures in its starting folder; point it at a
        // private scratch folder that is removed on close, so only our copy reaches the user.
        _libraryCaptures = Path.Combine(Path.GetTempPath(), $"bladewarden-{Environment.ProcessId}");
    }

    public static string ScreenshotFolder => Path.Combine(UserDataPaths.Folder, "screenshots");

    public void Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var workingFolder = Directory.GetCurrentDirectory();
        Directory.CreateDirectory(_libraryCaptures);
        Directory.SetCurrentDirectory(_libraryCaptures);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Directory.SetCurrentDirectory(workingFolder);
        }
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window (is a display available? try --headless)");
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
    }

    /// <summary>F11 and F12, read before the frame runs.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            _screenshotRequested = true;
        }
    }

    /// <summary>Saves the frame being drawn, when F12 was pressed or <paramref name="path"/> is given.</summary>
    public void CaptureIfAsked(string? path)
    {
        if (path is null && !_screenshotRequested)
        {
            return;
        }
        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            Save(Path.Combine(ScreenshotFolder, $"bladewarden-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
        if (path is not null)
        {
            Save(path);
        }
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
        try
        {
            Directory.Delete(_libraryCaptures, recursive: true);
        }
        catch (IOException)
        {
            // A leftover scratch folder in the temp folder does no harm.
        }
    }

    private static void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
            return;
        }
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    private void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            _log.Info($"screenshot saved to {full}");
        }
        else
        {
            _log.Error($"could not save the screenshot to {full}");
        }
    }
}
