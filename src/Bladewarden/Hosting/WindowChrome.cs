using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// The window itself: opening and closing it, keeping it as the settings say (F11 switches
/// fullscreen), and screenshots on F12 (into the user's data folder) or on request.
/// </summary>
public sealed class WindowChrome : IDisposable
{
    private readonly ILog _log;
    private readonly Notices _notices;
    private readonly WindowSettings _window;
    private readonly string _libraryCaptures;
    private bool _screenshotRequested;

    public WindowChrome(ILog log, Notices notices, WindowSettings window)
    {
        _log = log;
        _notices = notices;
        _window = window;
        // The drawing library saves its own F12 captures in its starting folder; point it at a
        // private scratch folder that is removed on close, so only our copy reaches the user.
        _libraryCaptures = Path.Combine(Path.GetTempPath(), $"bladewarden-{Environment.ProcessId}");
    }

    public static string ScreenshotFolder => Path.Combine(UserDataPaths.Folder, "screenshots");

    /// <summary>Opens the window at the stored windowed size, then puts it as the settings say.</summary>
    public void Open(string title)
    {
        var (width, height) = (_window.OpeningSize.Width, _window.OpeningSize.Height);
        RaylibLog.Install();
        // Vsync and the frame cap follow the settings once the window is open.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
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
            throw new InvalidOperationException(DisplayCheck.Failure);
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        _window.ApplyIfChanged();
    }

    /// <summary>F11 and F12, read before the frame runs; then the window follows the settings.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            _window.ToggleFullscreen();
        }
        _window.ApplyIfChanged();
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            _screenshotRequested = true;
        }
    }

    /// <summary>False once the picture asked for on the command line could not be saved.</summary>
    public bool RequestedShotSaved { get; private set; } = true;

    /// <summary>Saves the frame being drawn, when F12 was pressed or <paramref name="path"/> is given.</summary>
    public void CaptureIfAsked(string? path)
    {
        if (_screenshotRequested)
        {
            // A key press in play: the player is told either way, and the game goes on.
            _screenshotRequested = false;
            var shot = Path.Combine(ScreenshotFolder, $"bladewarden-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            _notices.Post(TrySave(shot, out var problem) ? $"Screenshot saved to {shot}" : $"Could not save the screenshot: {problem}");
        }
        if (path is not null && !TrySave(path, out _))
        {
            RequestedShotSaved = false;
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

    private bool TrySave(string path, out string problem)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"its folder cannot be made ({e.Message})";
            _log.Error($"could not save the screenshot to {full}: {problem}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        problem = saved ? "" : "the file could not be written";
        if (saved)
        {
            _log.Info($"screenshot saved to {full}");
        }
        else
        {
            _log.Error($"could not save the screenshot to {full}");
        }
        return saved;
    }
}
