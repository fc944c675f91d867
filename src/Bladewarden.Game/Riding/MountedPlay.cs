using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// The level controller's side of riding: at each of the rider's four moments the buttons, the
/// control sets and the combat locks (nobody is hurt and the enemies hold still while the player
/// climbs on or off), the enemies opened to his weapon once he sits, the push of a forced
/// dismount, and the horse's health shown while he rides. It also counts the frames he spends with it.
/// </summary>
public sealed class MountedPlay : Behaviour
{
    /// <summary>The follow camera's state once the player is back on foot.</summary>
    public const string OnFootCamera = "Strafing";

    private readonly List<SceneObject> _enemies = [];
    private RidingControls _controls = RidingControls.None;
    private float _shownHealth = float.NaN;

    public void Wire(RidingControls controls) => _controls = controls;

    /// <summary>The start of mounting: the mount button and the walking controls go; no damage, no attacks, no moves.</summary>
    public void StartMounting()
    {
        _controls.MountButton?.SetActive(false);
        var locks = Engine.Level().Locks;
        locks.DontApplyDamage = true;
        locks.DontAttack = true;
        locks.DontMove = true;
        _controls.UnmountControls?.SetActive(false);
    }

    /// <summary>The end of mounting: the dismount button and the riding controls show, the locks go, and every enemy is open to the player's weapon.</summary>
    [CalledAs("OnEnd_Mounting")]
    public void EndMounting()
    {
        _controls.DismountButton?.SetActive(true);
        var locks = Engine.Level().Locks;
        locks.DontApplyDamage = false;
        locks.DontMove = false;
        locks.DontAttack = false;
        _controls.MountControls?.SetActive(true);
        _shownHealth = float.NaN;
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        for (var i = 0; i < _enemies.Count; i++)
        {
            Player.StrikeTarget.AllowWeaponDamage(_enemies[i]);
        }
    }

    /// <summary>The start of dismounting: the dismount button and the riding controls go; no damage, no attacks.</summary>
    public void StartDismounting()
    {
        _controls.DismountButton?.SetActive(false);
        var locks = Engine.Level().Locks;
        locks.DontApplyDamage = true;
        locks.DontAttack = true;
        _controls.MountControls?.SetActive(false);
    }

    /// <summary>The end of dismounting: attacks and damage are back, the walking controls show and the camera follows on foot.</summary>
    [CalledAs("OnEnd_DisMounting")]
    public void EndDismounting()
    {
        var locks = Engine.Level().Locks;
        locks.DontAttack = false;
        locks.DontApplyDamage = false;
        _controls.UnmountControls?.SetActive(true);
        Engine.Level().Controller?.Wiring.FollowCamera?.ChangeState(OnFootCamera);
    }

    /// <summary>A forced dismount: the level pushes the player down for a second.</summary>
    public void ForceDismount() => Engine.Level().Controller?.StartDismountPush();

    /// <summary>The horse died: nothing about mounting shows any more.</summary>
    public void HideMountingUi()
    {
        _controls.MountingUi?.SetActive(false);
        _controls.MountButton?.SetActive(false);
        _controls.DismountButton?.SetActive(false);
    }

    /// <summary>Only while the player rides: the horse's health (its second stat) in the bar and as "87.5%".</summary>
    [CalledAs("UpdateHorseStats")]
    public void UpdateHorseStats()
    {
        if (Engine.Level().Controller is not { IsRiding: true } controller
            || controller.Wiring.Horse?.GetBehaviour<HorseStats>() is not { Stats.Count: > HorseStats.HealthIndex } stats)
        {
            return;
        }
        var value = stats.Stats[HorseStats.HealthIndex].Value;
        _shownHealth = value;
        if (_controls.HorseHealthBar is { } bar)
        {
            bar.FillAmount = value / 100f;
        }
        if (_controls.HorseHealthPercent is { } text)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    protected override void OnLateFrame()
    {
        var controller = Engine.Level().Controller;
        if (controller?.Player?.GetBehaviour<Rider>() is not { } rider)
        {
            return;
        }
        if (rider.IsRiding)
        {
            Engine.System<RidingTally>().CountFrame();
            // Written only when it changed, so a steady ride makes no new text.
            if (controller.Wiring.Horse?.GetBehaviour<HorseStats>() is { } stats && stats.Health.Value != _shownHealth)
            {
                UpdateHorseStats();
            }
        }
    }
}
