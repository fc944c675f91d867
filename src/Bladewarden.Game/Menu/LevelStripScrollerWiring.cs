using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>What the level strip's scrolling works on, built by the scene.</summary>
public sealed record LevelStripScrollerWiring
{
    public required UiScrollBar ScrollBar { get; init; }

    /// <summary>The scroll value that shows each level button, in button order.</summary>
    public required IReadOnlyList<float> Positions { get; init; }

    /// <summary>How far one arrow press scrolls.</summary>
    public required float ArrowStep { get; init; }

    public required UiButton PreviousButton { get; init; }

    public required UiButton NextButton { get; init; }
}
