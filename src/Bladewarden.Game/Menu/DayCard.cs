using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>One day's button of the daily reward: its face, the look of a day that has come, today's highlight, the claimed tick and the celebration.</summary>
public sealed record DayCard
{
    public required UiImage Face { get; init; }

    /// <summary>The face of a day that has come this week (today and the days before it).</summary>
    public required Rgba ComeColor { get; init; }

    public required SceneObject Highlight { get; init; }

    public required SceneObject Tick { get; init; }

    public required SceneObject Celebration { get; init; }
}
