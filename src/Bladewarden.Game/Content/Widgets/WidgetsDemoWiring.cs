using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>The widgets the demo brings to life, built by the widgets scene.</summary>
public sealed record WidgetsDemoWiring
{
    /// <summary>Focused, with its mark, when the scene starts, so the keys and the pad work at once.</summary>
    public required UiButton FirstFocus { get; init; }

    public required UiImage Health { get; init; }

    public required UiText HealthText { get; init; }

    public required IReadOnlyList<UiImage> Stats { get; init; }

    /// <summary>The radial cool-down sweep over the clock.</summary>
    public required UiImage Sweep { get; init; }

    /// <summary>The vertical fill of the tank.</summary>
    public required UiImage Tank { get; init; }

    public required UiScrollStrip Strip { get; init; }

    public required UiButton StripPrevious { get; init; }

    public required UiButton StripNext { get; init; }

    /// <summary>The message that slides in from the top ("show") and back out ("hide").</summary>
    public required SceneObject Toast { get; init; }

    public required UiText ToastText { get; init; }
}
