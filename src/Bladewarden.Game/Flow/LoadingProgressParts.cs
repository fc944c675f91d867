using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>What a loading panel shows and how: its percentage text, an optional bar, the curve the percentage follows.</summary>
public sealed record LoadingProgressParts
{
    public UiText? Percentage { get; init; }

    /// <summary>A bar filled to the percentage shown, when the panel has one.</summary>
    public UiImage? Bar { get; init; }

    /// <summary>The percentage (0 to 100) over the seconds the panel is shown.</summary>
    public ValueCurve Curve { get; init; } = ValueCurve.Linear(0f, 0f, 1.5f, 100f);

    /// <summary>The panel lets the load activate itself at the curve's end.</summary>
    public bool ReleasesAtEnd { get; init; } = true;
}
