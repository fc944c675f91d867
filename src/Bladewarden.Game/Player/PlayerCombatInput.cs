#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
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
        var mounted = Engine.Level().ActiveLevel is { isMountingAnimal: true };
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
        controller?.gamePlayPanel?.SetActive(true);
        controller?.sideBlure?.SetActive(false);
    }

    public void Sound1()
    {
        var registry = Engine.Level().Registry;
        var female = Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        PlayAtCamera(female ? registry?._superHitStartSoundFemale : registry?.levelStartVocalSound1_Male);
    }

    public void BodyHitSound() => PlayAtCamera(Engine.Level().Registry?.bodyHitStarupSound);

    public void effect()
    {
        var registry = Engine.Level().Registry;
        if (registry?.GroundHitParticals_levelStart is { } template)
        {
            Engine.Spawn(template, Object.Position, Orientation.Look(Vector3.UnitY, Vector3.UnitZ));
        }
        PlayAtCamera(registry?.heavyHit2);
    }

    public void StartUpEnding()
    {
        var controller = Engine.Level().Controller;
        controller?.EnableEnmies();
        controller?.gamePlayPanel?.SetActive(true);
        controller?.startupCamera?.SetActive(false);
    }

    public void EnableEnemies() => Engine.Level().Controller?.EnableEnmies();

    private void PlayAtCamera(Platform.Audio.AudioClip? clip)
    {
        if (Engine.Level().Controller is { } controller)
        {
            controller.AddAudio(controller.SoundPosition, clip);
        }
    }
}
