namespace Bladewarden.Platform.Ui;

/// <summary>Where a widget draws this frame: its rectangle in canvas units and in window pixels.</summary>
public readonly record struct UiDrawContext(UiBox Layout, UiBox Screen, float Scale, UiDrawList List, float Time)
{
    /// <summary>A length in canvas units as window pixels.</summary>
    public float Px(float canvasUnits) => canvasUnits * Scale;

    /// <summary>A part of the rectangle given in canvas units relative to its top-left corner, in pixels.</summary>
    public UiBox Part(float x, float y, float width, float height) =>
        new(Screen.X + (x * Scale), Screen.Y + (y * Scale), width * Scale, height * Scale);
}
