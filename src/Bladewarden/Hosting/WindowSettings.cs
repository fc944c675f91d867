using Bladewarden.Game.Settings;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// Keeps the window as the player's settings say: windowed at the chosen size (centred on its
/// monitor), borderless over the whole monitor, or fullscreen; vsync on or off; the frame cap.
/// Looks again only when a stored value changed, and changes only what differs.
/// </summary>
public sealed class WindowSettings
{
    private readonly GameSettings _settings;
    private int _seenVersion = -1;
    private WindowMode? _mode;
    private WindowSize? _size;
    private bool? _vsync;
    private int? _cap;

    public WindowSettings(GameSettings settings) => _settings = settings;

    /// <summary>The size the window opens at: the stored windowed size.</summary>
    public WindowSize OpeningSize => _settings.WindowSize;

    /// <summary>F11: fullscreen, or back to a window, stored like the settings screen's choice.</summary>
    public void ToggleFullscreen() =>
        _settings.WindowMode = _settings.WindowMode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed;

    /// <summary>Once per drawn frame, before drawing.</summary>
    public void ApplyIfChanged()
    {
        var version = _settings.Engine.Prefs.Version;
        if (version == _seenVersion)
        {
            return;
        }
        _seenVersion = version;
        var mode = _settings.WindowMode;
        var size = _settings.WindowSize;
        if (mode != _mode || (mode == WindowMode.Windowed && size != _size))
        {
            Place(mode, size);
            _mode = mode;
            _size = size;
        }
        if (_settings.VSync != _vsync)
        {
            _vsync = _settings.VSync;
            if (_vsync.Value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
        if (_settings.FrameCap != _cap)
        {
            _cap = _settings.FrameCap;
            Raylib.SetTargetFPS(_cap.Value);
        }
    }

    private static void Place(WindowMode mode, WindowSize size)
    {
        var fullscreen = Raylib.IsWindowFullscreen();
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen && mode != WindowMode.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }
        if (borderless && mode != WindowMode.Borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var monitor = Raylib.GetCurrentMonitor();
        switch (mode)
        {
            case WindowMode.Windowed:
                Raylib.SetWindowSize(size.Width, size.Height);
                var at = Raylib.GetMonitorPosition(monitor);
                var x = (int)at.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - size.Width) / 2);
                var y = (int)at.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - size.Height) / 2);
                Raylib.SetWindowPosition(x, y);
                break;
            case WindowMode.Borderless when !borderless || fullscreen:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen when !fullscreen:
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
    }
}
