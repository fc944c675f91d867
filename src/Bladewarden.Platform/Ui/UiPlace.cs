using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>Where a new UI object goes: an anchor preset, the offset from it and the size.</summary>
public readonly record struct UiPlace(UiAnchor Anchor, Vector2 Offset, Vector2 Size)
{
    public static UiPlace At(UiAnchor anchor, float x, float y, float width, float height) =>
        new(anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Fills the parent, inset by a margin.</summary>
    public static UiPlace Fill(float margin = 0f) => new(UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>A size only, for children of a row or grid layout, which place them.</summary>
    public static UiPlace Sized(float width, float height) => At(UiAnchor.TopLeft, 0f, 0f, width, height);
}
