using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The level strip's interface: one button per level, the star total and the strip's scrolling.</summary>
public sealed record LevelStripUi
{
    /// <summary>The button of level number i + 1 at index i.</summary>
    public required IReadOnlyList<UiButton> Buttons { get; init; }

    public required UiText StarTotal { get; init; }

    /// <summary>The face of a level button whose successor is open.</summary>
    public required ImageAsset PlayedFace { get; init; }

    public required LevelStripScroller Scroller { get; init; }
}
