namespace Bladewarden.Platform.Rendering;

/// <summary>Where text sits against its anchor point, left to right.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
