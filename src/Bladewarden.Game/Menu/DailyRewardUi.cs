using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>What the scene builds for the daily reward: the pop-up, its title, the seven day cards (Sunday first), the claim button with its pulse, a note.</summary>
public sealed record DailyRewardUi
{
    public required SceneObject Panel { get; init; }

    public required UiText Title { get; init; }

    public required IReadOnlyList<DayCard> Days { get; init; }

    public required UiButton ClaimButton { get; init; }

    /// <summary>The claim button's attention pulse, stopped once the day is claimed.</summary>
    public required Tween ClaimPulse { get; init; }

    /// <summary>A line under the days: what the player can do now.</summary>
    public required UiText Note { get; init; }
}
