using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>One thing the painter draws, in window pixels. Which fields matter depends on <see cref="Kind"/>.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public UiBox Box;
    public Rgba Color;
    public float Radius;
    public float Thickness;
    public ImageAsset? Image;
    public UiBox Source;
    public NineSlice Slice;
    public float StartAngle;
    public float SweepAngle;
    public ReadOnlyMemory<char> Text;
    public float FontSize;
    public bool Bold;
    public TextEffect Effect;
    public Rgba EffectColor;
}
