namespace Bladewarden.Platform.Ui;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the amount.</summary>
    None,

    /// <summary>From the left (or the right when filling from the end).</summary>
    Horizontal,

    /// <summary>From the bottom (or the top when filling from the end).</summary>
    Vertical,

    /// <summary>A clockwise sweep from the top (counter-clockwise when filling from the end).</summary>
    Radial,
}
