using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's melee-combat input with the game's own steps. It starts his attacks and combos,
/// keeps his target lock, refreshes what the enemies read of him at every physics step and throws
/// up the landing dust. The operations the player's animation calls by name are here, each handed
/// to the part that owns its concern: the target, the unarmed and sword impacts, the combos, the
/// finishing moves, the level start, the weapon.
/// </summary>
public sealed class PlayerCombatInput : MeleeCombatInput
{
    private readonly UnarmedStrikes _unarmed;
    private readonly SwordStrikes _sword;
    private readonly KnockOutMove _knockOut;
    private readonly SwordFinisher _finisher;
    private readonly SwordCombos _combos;

    // A strike's aim holds at least this many physics steps (long enough to turn round), and lets go once the strike is over.
    private const int AimSteps = 15;

    // Physics steps an aim has been held.
    private int _aimFrames;

    public PlayerCombatInput()
    {
        Lock = new TargetLock(this);
        Target = new StrikeTarget(this, Lock);
        _finisher = new SwordFinisher(this);
        _knockOut = new KnockOutMove(this, Target, _finisher);
        _unarmed = new UnarmedStrikes(this, Target, _knockOut);
        _sword = new SwordStrikes(this, Target, _knockOut);
        _combos = new SwordCombos(this, _knockOut);
        StartPose = new StartPose(this);
        Landing = new LandingDust(this);
        Weapon = new HeldWeapon(this);
    }

    /// <summary>The Lock button's target.</summary>
    public TargetLock Lock { get; }

    /// <summary>The finishing move's state.</summary>
    public KnockOutMove FinishingMove => _knockOut;

    /// <summary>The enemy of the sword's finishing move under way, if any.</summary>
    public SceneObject? FinishedEnemy => _finisher.Target;

    /// <summary>What the enemies read of the player's animation.</summary>
    public PlayerPoses Poses { get; } = new();

    public StrikeTarget Target { get; }

    public StartPose StartPose { get; }

    public LandingDust Landing { get; }

    public HeldWeapon Weapon { get; }

    /// <summary>Scales the look input; read from the stored "Sensitivity" at start, changed by the settings.</summary>
    public float LookSensitivity { get; set; } = 1f;

    /// <summary>How loud a swing is beside the blows that land.</summary>
    public const float SwishVolume = 0.45f;

    /// <summary>Where sword hit effects appear: the "ParticalPosition" child of the carried weapon.</summary>
    public SceneObject? EffectPoint
    {
        get => _sword.EffectPoint;
        set => _sword.EffectPoint = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Engine.System<LevelContext>().Join(this);
        Engine.System<Controls.ControlBindings>();
    }

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted()
    {
        LookSensitivity = Engine.Prefs.GetFloat(GameNames.Prefs.Sensitivity, 1f);
        Weapon.Ready();
        EffectPoint = Weapon.Equip?.Weapon?.FindDescendant(EquipController.EffectPointName) ?? EffectPoint;
        RefreshStates();
    }

    /// <summary>Look input orbits the camera; while locked, a sideways flick moves the lock instead and the camera keeps to the target.</summary>
    protected override void CameraInput()
    {
        var lookX = Input.GetAxis(ControllerInputs.LookX) * LookSensitivity;
        Lock.Refresh(lookX);
        if (Lock.IsLocked)
        {
            Camera?.Orbit(0f, Input.GetAxis(ControllerInputs.LookY) * LookSensitivity);
            return;
        }
        Camera?.Orbit(lookX, Input.GetAxis(ControllerInputs.LookY) * LookSensitivity);
    }

    /// <summary>The frame's input; the Lock button, which the controller reads as the strafing switch, also picks or lets go a target (not during a finishing move, whose enemy is done).</summary>
    protected override void InputHandle()
    {
        base.InputHandle();
        if (Input.GetButtonDown(ControllerInputs.Strafe) && Engine.System<FightReadability>().TargetLock && !_knockOut.InProgress)
        {
            Lock.Toggle(Camera?.Object.Forward ?? Object.Forward);
        }
    }

    /// <summary>The level's follow camera is the player's when he has none; it then follows him.</summary>
    protected override void RefreshCameraStates()
    {
        Camera ??= Engine.Level().Controller?.Wiring.FollowCamera;
        base.RefreshCameraStates();
    }

    /// <summary>The combo buttons, read after the weak attack, strong attack and block while attacks are allowed.</summary>
    protected override void AdditionalMeleeInput() => _combos.ReadButtons();

    protected override void WeakAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.WeakAttack))
        {
            StartAttack(strong: false);
        }
    }

    protected override void StrongAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.StrongAttack))
        {
            StartAttack(strong: true);
        }
    }

    protected override void BeforeFixedStep()
    {
        RefreshStates();
        base.BeforeFixedStep();
        ReleaseSpentAim();
    }

    protected override void AfterFixedStep() => Landing.Step();

    /// <summary>Picks and faces the target, then either finishes the last enemy or draws the weapon and hands the chain its trigger.</summary>
    public void StartAttack(bool strong)
    {
        if (Engine.Level().Locks.DontAttack)
        {
            return;
        }
        FaceNearestEnemy();
        if (_knockOut.IsFinishingBlow())
        {
            _knockOut.Begin();
            return;
        }
        ActivateWeaponOnAttack();
        // Every strike is heard as it is swung, landing or not.
        if (Engine.Level().Assets?.WhooshSound is { } swish)
        {
            Engine.System<Platform.Audio.AudioSystem>().Play(swish, SwishVolume);
        }
        if (strong)
        {
            TriggerStrongAttack();
        }
        else
        {
            TriggerWeakAttack();
        }
    }

    /// <summary>The combo attack of that number: picks and faces the target, then finishes the last enemy or starts the attack.</summary>
    public void TriggerSwordCombo(int attackId) => _combos.Trigger(attackId);

    /// <summary>The armed finishing move on the current target.</summary>
    [CalledAs("TriggerSword_Reg")]
    public void BeginSwordFinish()
    {
        if (Target.Current is { } target)
        {
            _finisher.Begin(target);
        }
    }

    [CalledAs("SwordRegHit")]
    public void CutInFinish() => _finisher.Cut();

    [CalledAs("SwordReg")]
    public void ReleaseFinished() => _finisher.Release();

    /// <summary>The finishing move's end: the action camera closes (or, after the level's last blow, the victory).</summary>
    [CalledAs("ActionCamera_Disable")]
    public void CloseActionCamera() => ActionCameraClosing.Close(Engine);

    /// <summary>The victory view: the animation's victory flag down and the follow camera in its victory framing.</summary>
    [CalledAs("ChangeCameraState")]
    public void ShowVictoryView()
    {
        Machine?.SetBool("Victory", false);
        ChangeCameraState("Victory");
    }

    /// <summary>The finishing move is over once the action camera has closed.</summary>
    internal void EndFinishingMove() => _knockOut.EndSwordFinish();

    /// <summary>Copies the strike layer's current state for the enemies.</summary>
    public void RefreshStates()
    {
        if (Machine is { } machine)
        {
            Poses.Refresh(machine);
        }
    }

    /// <summary>True while the player lies, stands up, dies or performs a finishing move: enemies leave him alone.</summary>
    /// <remarks>The move counts from its start, before its pose has faded in: a blow landing in that fade would knock the player out of the move and leave the fight locked.</remarks>
    public bool IsInSpecialPose() => Poses.IsSpecial() || _knockOut.InProgress;

    [CalledAs("Rotate")]
    public void FaceNearestEnemy() => Target.ChooseAndFace();

    [CalledAs("Check4Hit")]
    public void CheckUnarmedHit(int attack) => _unarmed.Check(attack);

    [CalledAs("Check4SwordHit")]
    public void CheckSwordHit(int reaction) => _sword.Check(reaction);

    [CalledAs("Check4EnemyBlock")]
    public void OfferParry(int reaction) => _sword.OfferParry(reaction);

    [CalledAs("LevelKo")]
    public void ShowKnockOut() => _knockOut.ShowBanner();

    public void HideKnockOutBanner() => _knockOut.HideBanner();

    [CalledAs("StartupBegaing")]
    public void BeginStartPose() => StartPose.Begin();

    public IEnumerator MountPlayer() => StartPose.MountPlayer();

    [CalledAs("Sound1")]
    public void PlayStartShout() => StartPose.Shout();

    [CalledAs("BodyHitSound")]
    public void PlayBodyHitSound() => StartPose.BodyHit();

    [CalledAs("effect")]
    public void StampGround() => StartPose.Stamp();

    [CalledAs("StartUpEnding")]
    public void EndStartPose() => StartPose.End();

    /// <summary>After a revive: the enemies' brains back on.</summary>
    public void EnableEnemies() => StartPose.WakeEnemies();

    /// <summary>Applies the current weapon kind again.</summary>
    public void WeaponSelection() => Weapon.ApplyKindAgain();

    public void ActivateWeaponOnAttack() => Weapon.DrawForAttack();

    // A strike's aim holds the player to its target while the strike lasts, then lets go.
    private void ReleaseSpentAim()
    {
        if (Mover.AimTarget is null)
        {
            _aimFrames = 0;
            return;
        }
        _aimFrames++;
        if (!IsAttacking && _aimFrames > AimSteps)
        {
            Mover.AimTarget = null;
        }
    }

    /// <summary>The grab moment of the bend-down: the held weapon falls, the pickup's goes into the hand.</summary>
    [CalledAs("PickUpItem")]
    public void GrabPickup() => Engine.Level().Pickups?.Grab();

    /// <summary>The held weapon falls where the hand holds it, as its lying model; the fists drop nothing.</summary>
    [CalledAs("DropWeapon")]
    public void DropHeldWeapon() => GetBehaviour<CarriedWeapons>()?.DropHeldAsPickup();
}
