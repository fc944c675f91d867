using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The scene-wide parts of the level now loaded, for the rest of the level to reach: one per
/// engine, each part joining when it is created (the latest wins) and leaving when it goes.
/// </summary>
public sealed class LevelContext : EngineSystem
{
    /// <summary>The level controller.</summary>
    public GameManager? Controller { get; private set; }

    /// <summary>The level definitions: waves, clock, stars, the level root to activate.</summary>
    public LevelManager? Definitions { get; private set; }

    /// <summary>The active level root's anchors.</summary>
    public Level? ActiveLevel { get; private set; }

    /// <summary>The level's shared sounds, effects, templates and animation sets.</summary>
    public DataScript? Registry { get; private set; }

    /// <summary>The arrow that guides the player to the next meeting point.</summary>
    public arrowScript? Arrow { get; private set; }

    /// <summary>The player's combat input.</summary>
    public PlayerCombatInput? PlayerInput { get; private set; }

    internal void Join(Behaviour part)
    {
        switch (part)
        {
            case GameManager controller: Controller = controller; break;
            case LevelManager definitions: Definitions = definitions; break;
            case Level level: ActiveLevel = level; break;
            case DataScript registry: Registry = registry; break;
            case arrowScript arrow: Arrow = arrow; break;
            case PlayerCombatInput input: PlayerInput = input; break;
        }
    }

    internal void Leave(Behaviour part)
    {
        Controller = Controller == part ? null : Controller;
        Definitions = Definitions == part ? null : Definitions;
        ActiveLevel = ActiveLevel == part ? null : ActiveLevel;
        Registry = Registry == part ? null : Registry;
        Arrow = Arrow == part ? null : Arrow;
        PlayerInput = PlayerInput == part ? null : PlayerInput;
    }
}
