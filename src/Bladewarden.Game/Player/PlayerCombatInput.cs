using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's melee-combat input with the game's own steps. It starts his attacks, refreshes
/// what the enemies read of him at every physics step and throws up the landing dust. The
/// operations the player's animation calls by name are here, each handed to the part that owns
/// its concern: the target, the unarmed and sword impacts, the knock-out, the level start, the weapon.
/// </summary>
public sealed class PlayerCombatInput : MeleeCombatInput
{
    private readonly UnarmedStrikes _unarmed;
    private readonly SwordStrikes _sword;
    private readonly KnockOutMove _knockOut;

    public PlayerCombatInput()
    {
        Target = new StrikeTarget(this);
        _knockOut = new KnockOutMove(this, Target);
        _unarmed = new UnarmedStrikes(this, Target, _knockOut);
        _sword = new SwordStrikes(this, Target, _knockOut);
        StartPose = new StartPose(this);
        Landing = new LandingDust(this);
        Weapon = new HeldWeapon(this);
    }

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
    }

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted()
    {
        LookSensitivity = Engine.Prefs.GetFloat(GameNames.Prefs.Sensitivity, 1f);
        Weapon.Ready();
        EffectPoint = Weapon.Equip?.Weapon?.FindDescendant(EquipController.EffectPointName) ?? EffectPoint;
        RefreshStates();
    }

    protected override void CameraInput() =>
        Camera?.Orbit(Input.GetAxis(ControllerInputs.LookX) * LookSensitivity, Input.GetAxis(ControllerInputs.LookY) * LookSensitivity);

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

    /// <summary>Copies the strike layer's current state for the enemies.</summary>
    public void RefreshStates()
    {
        if (Machine is { } machine)
        {
            Poses.Refresh(machine);
        }
    }

    /// <summary>True while the player lies, stands up, dies or performs a finishing move: enemies leave him alone.</summary>
    public bool IsInSpecialPose() => Poses.IsSpecial();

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
}
