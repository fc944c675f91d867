namespace Bladewarden.Platform.Ui;

/// <summary>Border widths in image pixels that keep their size when an image is stretched.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int border) => new(border, border, border, border);

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
