namespace Bladewarden.Platform.Ui;

/// <summary>Common anchor and pivot presets; the stretch presets fill the parent along an axis.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCenter,
    StretchRight,
    Stretch,
}
