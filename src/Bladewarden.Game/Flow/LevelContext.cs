using Bladewarden.Game.Player;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The scene-wide parts of the level now loaded, for the rest of the level to reach: one per
/// engine, each behaviour joining when it is created (the latest wins) and leaving when it goes;
/// the controller's own parts come with it.
/// </summary>
public sealed class LevelContext : EngineSystem
{
    private AssetRegistry? _registry;

    /// <summary>The level controller: whether the level runs, its player, the per-frame order.</summary>
    public LevelController? Controller { get; private set; }

    /// <summary>The level definitions: the level root to activate, the level's numbers, the mission text.</summary>
    public LevelDefinitions? Definitions { get; private set; }

    /// <summary>The active level root's anchors.</summary>
    public Level? ActiveLevel { get; private set; }

    /// <summary>The level's shared sounds, effects, templates and animation sets.</summary>
    public LevelAssets? Assets => _registry?.Assets;

    /// <summary>The player's combat input.</summary>
    public PlayerCombatInput? PlayerInput { get; private set; }

    /// <summary>The level clock.</summary>
    public LevelClock? Clock { get; private set; }

    /// <summary>The level end: completion, failure, stars and the end panels' buttons.</summary>
    public LevelEnd? End { get; private set; }

    /// <summary>After the result: the claim, the rate prompt, the doubled reward and the revive.</summary>
    public LevelRewards? Rewards { get; private set; }

    /// <summary>The handlers of the mission, gameplay, pause, settings and map panels, and the scene loading.</summary>
    public LevelPanelHandlers? Panels { get; private set; }

    /// <summary>The player's weapon switching and the automatic draw.</summary>
    public WeaponSwitch? Weapons { get; private set; }

    /// <summary>The weapons lying in the level, the pickup and drop buttons.</summary>
    public WeaponPickups? Pickups { get; private set; }

    /// <summary>The story operations on the controller: the start without cutscenes, the last cutscene.</summary>
    public StoryLevelFlow? StoryFlow { get; private set; }

    /// <summary>The story level's cutscenes (story mode only).</summary>
    public CutsceneManager? Cutscenes { get; private set; }

    /// <summary>The level's side of riding: the rider's moments, the horse's status, the mount button.</summary>
    public Riding.MountedPlay? Riding { get; private set; }

    /// <summary>Who reads the combat locks finds them here, with or without a level: a level clears them when it starts and when it goes.</summary>
    public CombatLocks Locks { get; } = new();

    /// <summary>The waves: the enemies counted this frame, the wave open, the finishing move.</summary>
    public WaveDirector? Waves => Controller?.Waves;

    /// <summary>The music heard in the level.</summary>
    public LevelMusic? Music => Controller?.Music;

    /// <summary>One-shot sounds, turning, spawning and switching the enemies' brains.</summary>
    public LevelServices? Services => Controller?.Services;

    /// <summary>The status display.</summary>
    public LevelHud? Hud => Controller?.Wiring.Hud;

    /// <summary>The level's panels.</summary>
    public LevelScreens? Screens => Controller?.Wiring.Screens;

    /// <summary>The arrow that guides the player to the next meeting point.</summary>
    public GuideArrow? Arrow => Controller?.Wiring.Arrow;

    internal void Join(Behaviour part)
    {
        switch (part)
        {
            case LevelController controller: Controller = controller; break;
            case LevelDefinitions definitions: Definitions = definitions; break;
            case Level level: ActiveLevel = level; break;
            case AssetRegistry registry: _registry = registry; break;
            case PlayerCombatInput input: PlayerInput = input; break;
            case LevelClock clock: Clock = clock; break;
            case LevelEnd end: End = end; break;
            case LevelRewards rewards: Rewards = rewards; break;
            case LevelPanelHandlers panels: Panels = panels; break;
            case WeaponSwitch weapons: Weapons = weapons; break;
            case WeaponPickups pickups: Pickups = pickups; break;
            case StoryLevelFlow story: StoryFlow = story; break;
            case CutsceneManager cutscenes: Cutscenes = cutscenes; break;
            case Riding.MountedPlay riding: Riding = riding; break;
        }
    }

    internal void Leave(Behaviour part)
    {
        if (Controller == part)
        {
            Locks.Clear();
        }
        Controller = Controller == part ? null : Controller;
        Definitions = Definitions == part ? null : Definitions;
        ActiveLevel = ActiveLevel == part ? null : ActiveLevel;
        _registry = _registry == part ? null : _registry;
        PlayerInput = PlayerInput == part ? null : PlayerInput;
        Clock = Clock == part ? null : Clock;
        End = End == part ? null : End;
        Rewards = Rewards == part ? null : Rewards;
        Panels = Panels == part ? null : Panels;
        Weapons = Weapons == part ? null : Weapons;
        Pickups = Pickups == part ? null : Pickups;
        StoryFlow = StoryFlow == part ? null : StoryFlow;
        Cutscenes = Cutscenes == part ? null : Cutscenes;
        Riding = Riding == part ? null : Riding;
    }
}
