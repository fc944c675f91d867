using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The player's weapon kind: the switching operations (the animation set and which model shows, in
/// the hand or on the back), and the automatic draw scheduled while the player runs with no enemy near.
/// </summary>
public sealed class WeaponSwitch : Behaviour
{
    /// <summary>The line the sword switch writes to the log.</summary>
    public const string SwordLogLine = "Called";

    /// <summary>The content's name of the automatic draw, <see cref="Equip"/>, scheduled by this name.</summary>
    public const string EquipName = "Equip";

    private const float EquipSpeed = 2f;
    private const float EquipDelay = 0.5f;
    private const int RiderLayer = 6;

    /// <summary>The draw-or-sheathe move, whose weapon handling is the equip behaviour's.</summary>
    private const string DrawMove = "HighBack";

    private const float DrawFade = 0.25f;

    /// <summary>An automatic draw is scheduled.</summary>
    public bool DrawScheduled { get; private set; }

    private LevelController? Controller => Engine.Level().Controller;

    private SceneObject? PlayerObject => Controller?.Player;

    private PlayerLoadout? PlayerInfo => PlayerObject?.GetBehaviour<PlayerLoadout>();

    /// <summary>The player's body speed: the length of its velocity.</summary>
    public static float BodySpeed(PlayerMover mover) => mover.Velocity.Length();

    /// <summary>Cross-fades to the draw-or-sheathe move.</summary>
    public static void PlayDrawMove(AnimationStateMachine? machine) => machine?.CrossFade(DrawMove, DrawFade);

    /// <summary>Asks the player's animation for the sword draw through its equip parameters.</summary>
    public static void SignalSwordDraw(AnimationStateMachine? machine)
    {
        machine?.SetInt("EquipItemID", 3);
        machine?.SetTrigger("EquipItem");
    }

    [CalledAs("Use_Sword")]
    public void UseSword()
    {
        Engine.Log.Info(SwordLogLine);
        SetKind(WeaponKind.Sword);
        var own = Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) == 0;
        SetAnimation(own ? PlayerInfo?.OwnSwordSet : Engine.Level().Assets?.PlayerSwordAnimations);
    }

    [CalledAs("UseHammar")]
    public void UseHammer() => ShowKind(WeaponKind.Hammer, GameNames.Weapons.Hammer, Engine.Level().Assets?.PlayerSwordAnimations);

    public void UseAxe() => ShowKind(WeaponKind.Axe, GameNames.Weapons.Axe, Engine.Level().Assets?.PlayerSwordAnimations);

    [CalledAs("Unarmed")]
    public void UseFists()
    {
        SetKind(WeaponKind.Unarmed);
        SetAnimation(Engine.Level().Assets?.PlayerUnarmedAnimations);
        HideWeaponModels();
    }

    /// <summary>The staff, with the staff set; its hit effects appear at the first child of the staff model in the hand.</summary>
    [CalledAs("UseBunt")]
    public void UseStaff()
    {
        ShowKind(WeaponKind.Staff, GameNames.Weapons.Staff, Engine.Level().Assets?.PlayerStaffAndTorchAnimations);
        var model = Holder<RightHandWeaponHolder>()?.Find(GameNames.Weapons.Staff) is { } group && PlayerInfo is { } info && info.ModelIndex < group.ChildCount
            ? group.GetChild(info.ModelIndex)
            : null;
        if (Engine.Level().PlayerInput is { } input && model is { ChildCount: > 0 })
        {
            input.EffectPoint = model.GetChild(0);
        }
    }

    /// <summary>The torch; every character but the first swings it with the staff set.</summary>
    public void UseTorch()
    {
        var own = Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) == 0;
        ShowKind(WeaponKind.Torch, GameNames.Weapons.Torch, own ? null : Engine.Level().Assets?.PlayerStaffAndTorchAnimations);
    }

    /// <summary>The automatic draw, called by name half a second after it was scheduled; riding in one of the rider's moves during play cancels it.</summary>
    [CalledAs(EquipName)]
    public void Equip()
    {
        if (!DrawScheduled)
        {
            return;
        }
        var machine = Controller?.PlayerMachine;
        if (machine is not null && machine.LayerCount > RiderLayer)
        {
            var state = machine.GetCurrentStateInfo(RiderLayer);
            if ((state.IsName("A") || state.IsName("B") || state.IsName("C")) && Controller is { IsRiding: true, IsRunning: true })
            {
                DrawScheduled = false;
                return;
            }
        }
        PlayDrawMove(machine);
    }

    /// <summary>Schedules the automatic draw half a second from now, replacing one already scheduled.</summary>
    public void ScheduleDraw()
    {
        DrawScheduled = true;
        CancelCalls(EquipName);
        CallAfter(EquipName, EquipDelay);
    }

    /// <summary>The weapon came out another way (for an attack): no automatic draw is waited for.</summary>
    public void ClearScheduledDraw() => DrawScheduled = false;

    /// <summary>Switches off every model under both weapon holders; the kind groups stay on.</summary>
    [CalledAs("MakePlayerWeaponsDisable")]
    public void HideWeaponModels()
    {
        ClearModels(Holder<RightHandWeaponHolder>());
        ClearModels(Holder<BackWeaponHolder>());
    }

    /// <summary>Shows the current model of a kind: in the hand when the player's description says the weapon is out, else on the back.</summary>
    [CalledAs("EnableWeapons")]
    public void ShowWeapons(string group)
    {
        if (PlayerInfo is { ShowsWeaponInHand: true })
        {
            ShowModel(Holder<RightHandWeaponHolder>()?.Find(group));
        }
        else
        {
            ShowModel(Holder<BackWeaponHolder>()?.Find(group));
        }
    }

    /// <summary>Switches on the current model (child <c>weaponIndex</c>) of a kind group.</summary>
    [CalledAs("EnableOrignalWeapons")]
    [CalledAs("EnableDummyWeapons")]
    public void ShowModel(SceneObject? group)
    {
        var i = PlayerInfo?.ModelIndex ?? 0;
        if (group is not null && i >= 0 && i < group.ChildCount)
        {
            group.GetChild(i).SetActive(true);
        }
    }

    /// <summary>Shows a kind group with only its current model on.</summary>
    [CalledAs("EnableWeapon")]
    public void ShowOnly(SceneObject? group)
    {
        if (group is null)
        {
            return;
        }
        HideModels(group);
        group.SetActive(true);
        ShowModel(group);
    }

    /// <summary>Switches off every model of a kind group.</summary>
    [CalledAs("DisableWeapon")]
    public void HideModels(SceneObject? group)
    {
        if (group is null)
        {
            return;
        }
        for (var i = 0; i < group.ChildCount; i++)
        {
            group.GetChild(i).SetActive(false);
        }
    }

    /// <summary>
    /// The equip rule of the frame, while the player strafes on foot: running faster than 2 with no
    /// enemy alive or near schedules the draw once; slowing down with none alive clears it. False when
    /// a draw is already scheduled while running with none alive: the rest of the frame's work waits.
    /// </summary>
    internal bool ApplyEquipRule(PlayerMover mover, int livingEnemies)
    {
        if (Controller is { IsRiding: true } || !mover.IsStrafing)
        {
            return true;
        }
        var fast = BodySpeed(mover) > EquipSpeed;
        if (livingEnemies == 0)
        {
            if (!fast)
            {
                DrawScheduled = false;
                return true;
            }
            if (DrawScheduled)
            {
                return false;
            }
            ScheduleDraw();
        }
        else if (!Controller!.Services.EnemyInRange() && !DrawScheduled && fast)
        {
            ScheduleDraw();
        }
        return true;
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    private void ShowKind(WeaponKind kind, string group, AnimationController? animation)
    {
        SetKind(kind);
        SetAnimation(animation);
        HideWeaponModels();
        ShowWeapons(group);
    }

    private void SetKind(WeaponKind kind)
    {
        if (PlayerInfo is { } info)
        {
            info.Kind = kind;
        }
    }

    // The new set goes on where the player stands in the old one.
    private void SetAnimation(AnimationController? animation)
    {
        if (animation is not null && Controller?.PlayerMachine is { } machine)
        {
            machine.SwapController(animation);
        }
    }

    private SceneObject? Holder<T>() where T : class => (PlayerObject?.GetBehaviourInChildren<T>(includeInactive: true) as Behaviour)?.Object;

    private static void ClearModels(SceneObject? holder)
    {
        if (holder is null)
        {
            return;
        }
        for (var g = 0; g < holder.ChildCount; g++)
        {
            var group = holder.GetChild(g);
            for (var i = 0; i < group.ChildCount; i++)
            {
                group.GetChild(i).SetActive(false);
            }
        }
    }
}
