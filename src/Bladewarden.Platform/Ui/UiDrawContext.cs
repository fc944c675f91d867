namespace Bladewarden.Platform.Ui;

/// <summary>Where a widget draws this frame: its rectangle in canvas units and in window pixels.</summary>
public readonly record struct UiDrawContext(UiBox Layout, UiBox Screen, float Scale, UiDrawList List, float Time)
{
    /// <summary>A length in canvas units as window pixels.</summary>
    public float Px(float canvasUnits) => canvasUnits * Scale;
}
