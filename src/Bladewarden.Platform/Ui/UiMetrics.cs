namespace Bladewarden.Platform.Ui;

/// <summary>Sizes of the game's one UI style, in canvas units (1920x1080 reference).</summary>
public static class UiMetrics
{
    public const float TitleSize = 72f;
    public const float HeadingSize = 48f;
    public const float ButtonTextSize = 38f;
    public const float BodySize = 32f;
    public const float CaptionSize = 24f;

    public const float PanelRadius = 28f;
    public const float ButtonRadius = 20f;
    public const float SmallRadius = 12f;

    public const float ButtonHeight = 96f;
    public const float SmallButtonHeight = 72f;
    public const float IconButtonSize = 96f;

    /// <summary>How far a button face sits above its darker lip; a press sinks it by this.</summary>
    public const float ButtonLip = 8f;

    public const float PanelPadding = 40f;
    public const float Spacing = 20f;

    public const float SliderHeight = 56f;
    public const float ScrollBarHeight = 24f;
    public const float BarHeight = 28f;
}
