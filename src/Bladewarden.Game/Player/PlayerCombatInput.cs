#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's melee-combat input with the game's own operations. These are the level
/// start's: called by name from the player's animation during the start pose.
/// </summary>
public sealed partial class PlayerCombatInput : MeleeCombatInput
{
    private const float MountWait = 0.5f;

    /// <summary>The start pose has been entered.</summary>
    public bool firstTime;

    /// <summary>Look sensitivity: scales the look input; read from the stored "Sensitivity" at start.</summary>
    public float sensitivity = 1f;

    protected override void OnCreated()
    {
        base.OnCreated();
        Engine.System<LevelContext>().Join(this);
    }

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted()
    {
        sensitivity = Engine.Prefs.GetFloat(GameNames.Prefs.Sensitivity, 1f);
        TakeCombatParts();
    }

    protected override void CameraInput() =>
        Camera?.Orbit(Input.GetAxis(ControllerInputs.LookX) * sensitivity, Input.GetAxis(ControllerInputs.LookY) * sensitivity);

    public void StartupBegaing()
    {
        var mounted = Engine.Level().ActiveLevel is { IsMounted: true };
        if (!firstTime && !mounted)
        {
            firstTime = true;
            Machine?.CrossFade("Start", 0.25f);
        }
        if (mounted)
        {
            StartRoutine(MountPlayer());
        }
    }

    public IEnumerator MountPlayer()
    {
        yield return WaitRealSeconds(MountWait);
        GetBehaviour<IRider>()?.MountAnimal();
        var controller = Engine.Level().Controller;
        controller?.Wiring.Screens.Gameplay?.SetActive(true);
        controller?.Wiring.Screens.SideBlur?.SetActive(false);
    }

    public void Sound1()
    {
        var registry = Engine.Level().Assets;
        var female = Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        PlayAtCamera(female ? registry?.FemaleStartShout : registry?.MaleStartShout);
    }

    public void BodyHitSound() => PlayAtCamera(Engine.Level().Assets?.StartBodyHitSound);

    public void effect()
    {
        var registry = Engine.Level().Assets;
        if (registry?.StartGroundHitEffect is { } template)
        {
            Engine.Spawn(template, Object.Position, Orientation.Look(Vector3.UnitY, Vector3.UnitZ));
        }
        PlayAtCamera(registry?.HeavyHitSound2);
    }

    public void StartUpEnding()
    {
        var controller = Engine.Level().Controller;
        controller?.Services.WakeEnemies();
        controller?.Wiring.Screens.Gameplay?.SetActive(true);
        controller?.Wiring.StartupCamera?.SetActive(false);
    }

    public void EnableEnemies() => Engine.Level().Services?.WakeEnemies();

    private void PlayAtCamera(Platform.Audio.AudioClip? clip)
    {
        Engine.Level().Services?.PlayAtCamera(clip);
    }
}
