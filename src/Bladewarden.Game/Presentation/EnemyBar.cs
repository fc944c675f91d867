using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>The status display's enemy panel kept on one enemy: its name, bar and percentage, and no panel when there is none to show.</summary>
public sealed class EnemyBar
{
    private readonly LevelHud? _hud;

    private EnemyBar(LevelHud? hud) => _hud = hud;

    public static EnemyBar None { get; } = new(null);

    public static EnemyBar Of(LevelHud? hud) => hud is null ? None : new EnemyBar(hud);

    /// <summary>Shows the enemy's health, or hides the panel for no enemy or a dead one.</summary>
    public void Show(SceneObject? enemy)
    {
        if (_hud is null)
        {
            return;
        }
        var health = enemy is { IsDestroyed: false } && enemy.CompareTag(GameNames.Tags.Enemy) ? enemy.GetBehaviour<EnemyHealth>() : null;
        var shown = health is { Health: > 0 };
        _hud.EnemyPanel?.SetActive(shown);
        if (!shown)
        {
            return;
        }
        if (_hud.EnemyName is { } name && !ReferenceEquals(name.Text, health!.DisplayName))
        {
            name.Text = health.DisplayName;
        }
        if (_hud.EnemyHealthBar is { } bar)
        {
            bar.FillAmount = health!.Health / (float)Player.HealthManager.MaxHealth;
        }
        _hud.EnemyHealthPercent?.SetNumber(health!.Health, "%");
    }
}
