using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>Maps canvas units to window pixels: a per-axis scale and an offset, composed down the tree.</summary>
public readonly record struct UiTransform(Vector2 Scale, Vector2 Offset)
{
    public static UiTransform Uniform(float scale) => new(new Vector2(scale), Vector2.Zero);

    public Vector2 Apply(Vector2 p) => (p * Scale) + Offset;

    public UiBox Apply(in UiBox box) => UiBox.FromMinMax(Apply(box.Min), Apply(box.Min + box.Size));

    /// <summary>This transform after a local scale about a pivot point and a shift, both in canvas units.</summary>
    public UiTransform Then(Vector2 pivot, Vector2 scale, Vector2 shift)
    {
        var local = pivot - (pivot * scale) + shift;
        return new UiTransform(scale * Scale, (local * Scale) + Offset);
    }
}
