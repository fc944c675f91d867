using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level bot's answer to the heavy fighters. No guard stops the fire demon's breath, but a blow
/// breaks it off before the flames reach: the bot strikes into it at once. The mutant, the demon and
/// the boss strike from any state and hard: their blows are always guarded, whatever the guard luck.
/// </summary>
internal sealed class BotHeavyFoes
{
    /// <summary>How near a heavy fighter must stand for its blow or breath to matter.</summary>
    public const float Near = 2.6f;

    private const string BreathState = "Punch2";

    private readonly Engine _engine;
    private readonly List<SceneObject> _enemies = [];
    private bool _breathAnswered;

    internal BotHeavyFoes(Engine engine) => _engine = engine;

    /// <summary>True once for each breath that a demon near the player begins: the moment to strike into it.</summary>
    public bool StrikeIntoBreath(SceneObject player)
    {
        var breath = Any(player, breathOnly: true);
        var strike = breath && !_breathAnswered;
        _breathAnswered = breath;
        return strike;
    }

    /// <summary>A heavy fighter near the player has begun a blow (the demon's breath is none: it is not guarded).</summary>
    public bool BlowComing(SceneObject player) => !Any(player, breathOnly: true) && Any(player, breathOnly: false);

    /// <summary>The demon is drawing its breath now: a guard would only waste the moment.</summary>
    public bool Breathing(SceneObject player) => Any(player, breathOnly: true);

    private bool Any(SceneObject player, bool breathOnly)
    {
        _engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            if (!EnemyCast.IsHeavy(enemy.GetBehaviour<EnemyBrain>()?.Kind ?? EnemyKind.Unarmed)
                || Vector3.Distance(enemy.Position, player.Position) > Near
                || enemy.GetBehaviour<AnimationStateMachine>() is not { } machine)
            {
                continue;
            }
            if (breathOnly ? enemy.GetBehaviour<DemonLord>() is not null && Plays(machine, BreathState) : LevelBotArms.IsGuardable(enemy))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Plays(AnimationStateMachine machine, string state) =>
        machine.GetCurrentStateInfo(0).IsName(state) || machine.GetNextStateInfo(0).IsName(state);
}
