using System.Numerics;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level controller: starts the level, keeps whether it runs and who its player is, and does
/// the level's per-frame work in its fixed order: count the enemies, the equip rule, the test
/// switch, the waves, the music fade, the dismount push. Its parts own the rest (the waves, the
/// music, the shared services here; the clock, the level end, the rewards, the panels and the
/// weapons as behaviours beside it, see <see cref="LevelFlow"/>).
/// </summary>
public sealed class LevelController : Behaviour
{
    /// <summary>The content's name of <see cref="EndDismountPush"/>, the delayed call that ends a push.</summary>
    public const string EndDismountPushName = "DismountingFalse";

    private const float DismountPushSeconds = 1f;

    private static readonly Vector3 DismountPush = new(0f, -3.14f, 0f);

    public LevelController()
    {
        Waves = new WaveDirector(this);
        Music = new LevelMusic(this);
        Services = new LevelServices(this);
    }

    /// <summary>What the scene handed the controller.</summary>
    public LevelWiring Wiring { get; private set; } = new();

    public WaveDirector Waves { get; }

    public LevelMusic Music { get; }

    public LevelServices Services { get; }

    /// <summary>
    /// The level runs: the clock counts, the waves open and the enemies pick targets. Set when the
    /// mission panel closes, by the story and scene starts and by a revive; cleared at victory,
    /// failure, the player's death and the level end.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>The player character of this level, spawned by the definitions or the story start.</summary>
    public SceneObject? Player { get; private set; }

    /// <summary>The controller's own audio source, the button click; found when the level starts.</summary>
    public AudioSource? ClickSound { get; private set; }

    /// <summary>A forced dismount pushes the player down.</summary>
    public bool IsDismounting { get; private set; }

    /// <summary>The end of the current dismount push is scheduled.</summary>
    public bool IsDismountEndScheduled { get; private set; }

    /// <summary>The player's animation state machine, or null without a player.</summary>
    public AnimationStateMachine? PlayerMachine => Player?.GetBehaviour<AnimationStateMachine>();

    /// <summary>The player sits on the horse (the rider component says so).</summary>
    public bool IsRiding => Player?.GetBehaviour<IRider>() is { IsRiding: true };

    public void Wire(LevelWiring wiring) => Wiring = wiring;

    public void StartRunning() => IsRunning = true;

    public void StopRunning() => IsRunning = false;

    public void SetPlayer(SceneObject? player) => Player = player;

    /// <summary>Spawns the player at a spawn point and makes it the level's player.</summary>
    public SceneObject SpawnPlayer(Template template, SceneObject spawnPoint)
    {
        Player = Engine.Spawn(template, spawnPoint.Position, spawnPoint.Rotation);
        return Player;
    }

    /// <summary>An alternative start for a scene control: the gameplay panel, the enemy brains awake, the level running.</summary>
    public void StartGame()
    {
        Wiring.Screens.Gameplay?.SetActive(true);
        Services.WakeEnemyBrains();
        IsRunning = true;
    }

    /// <summary>The story level's start, called by name after its opening: the sword drawn and the level running.</summary>
    public void StartLevel()
    {
        WeaponSwitch.SignalSwordDraw(PlayerMachine);
        IsRunning = true;
    }

    /// <summary>The close of the action camera at the end of a finishing move; the player's input answers to the same name.</summary>
    [CalledAs("ActionCamera_Disable")]
    public void CloseActionCamera() => Presentation.ActionCameraClosing.Close(Engine);

    /// <summary>Starts a forced-dismount push: the player is pushed down until the push ends a second later.</summary>
    public void StartDismountPush() => IsDismounting = true;

    /// <summary>Ends a forced-dismount push, so that a later one is ended the same way.</summary>
    [CalledAs(EndDismountPushName)]
    public void EndDismountPush()
    {
        IsDismounting = false;
        IsDismountEndScheduled = false;
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    protected override void OnStarted()
    {
        var level = Engine.Level();
        level.Locks.Clear();
        ClickSound = GetBehaviour<AudioSource>();
        Wiring.Hud.Cash?.SetNumber(Engine.Prefs.GetInt(GameNames.Prefs.Cash));
        level.Definitions?.ActivateLevel();
        if (level.Clock is { } clock)
        {
            clock.Start(level.Definitions?.Numbers.ClockSeconds ?? clock.Seconds);
        }
        if (!Engine.Session().StoryMode)
        {
            Wiring.Screens.Mission?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        Waves.CountLiving();
        var mover = Player?.GetBehaviour<PlayerMover>();
        if (mover is null || Player!.IsDestroyed)
        {
            return;
        }
        if (Engine.Level().Weapons is { } weapons && !weapons.ApplyEquipRule(mover, Waves.LivingEnemies))
        {
            return;
        }
        if (Wiring.KnockOutEveryEnemy)
        {
            Services.KnockOutEveryEnemy();
        }
        if (Waves.LivingEnemies == 0 && IsRunning)
        {
            Waves.Advance();
        }
        Music.FadeOnceEnded(Time.Delta);
        if (IsDismounting)
        {
            PushDismount(mover);
        }
    }

    private void PushDismount(PlayerMover mover)
    {
        mover.SetVelocity(DismountPush);
        if (!IsDismountEndScheduled)
        {
            IsDismountEndScheduled = true;
            CallAfter(EndDismountPushName, DismountPushSeconds);
        }
    }
}
