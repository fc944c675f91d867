namespace Bladewarden.Platform.Ui;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, rounded by <see cref="UiDrawCommand.Radius"/>.</summary>
    Rect,

    /// <summary>The outline of a rectangle, rounded by Radius, Thickness wide.</summary>
    Outline,

    /// <summary>A part (Source, 0..1 of the image) of an image stretched over Box.</summary>
    Sprite,

    /// <summary>An image with fixed corners: Slice in image pixels, drawn Thickness pixels per image pixel.</summary>
    NineSlice,

    /// <summary>A pie of Box (optionally of Image) from StartAngle over SweepAngle degrees, clockwise from the top.</summary>
    Pie,

    /// <summary>One line of text with its top-left corner at Box.X, Box.Y.</summary>
    Text,

    /// <summary>Restricts what follows to Box (already intersected with the clip around it).</summary>
    PushClip,

    /// <summary>Returns to the clip that held before the matching PushClip.</summary>
    PopClip,
}
