using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>The level's status display: the cash, the clock, the player's and the fought enemy's name, bar and percentage.</summary>
public sealed record LevelHud
{
    public UiText? Cash { get; init; }

    public UiText? Clock { get; init; }

    public UiText? PlayerName { get; init; }

    public UiImage? PlayerHealthBar { get; init; }

    public UiText? PlayerHealthPercent { get; init; }

    /// <summary>The enemy's panel, shown while there is an enemy to show.</summary>
    public SceneObject? EnemyPanel { get; init; }

    public UiText? EnemyName { get; init; }

    public UiImage? EnemyHealthBar { get; init; }

    public UiText? EnemyHealthPercent { get; init; }
}
