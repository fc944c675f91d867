using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The level start as the player's animation plays it: the start pose once (or the mount on a
/// mounted level), its shout, body hit and stamp, and at its end the enemies woken and the HUD shown.
/// </summary>
public sealed class StartPose
{
    private const float MountWait = 0.5f;

    private readonly PlayerCombatInput _input;

    internal StartPose(PlayerCombatInput input) => _input = input;

    /// <summary>The start pose has been entered.</summary>
    public bool Shown { get; private set; }

    private GameManager? Controller => _input.Engine.Level().Controller;

    /// <summary>The start pose the first time on foot; on a mounted level the mount instead, at every call.</summary>
    public void Begin()
    {
        var mounted = _input.Engine.Level().ActiveLevel is { isMountingAnimal: true };
        if (!Shown && !mounted)
        {
            Shown = true;
            _input.Machine?.CrossFade("Start", 0.25f);
        }
        if (mounted)
        {
            _input.StartRoutine(MountPlayer());
        }
    }

    /// <summary>Half a second of real time, then the rider mounts and the HUD shows.</summary>
    public IEnumerator MountPlayer()
    {
        yield return _input.Engine.Routines.Waits.Real(MountWait);
        _input.GetBehaviour<IRider>()?.MountAnimal();
        var controller = Controller;
        controller?.gamePlayPanel?.SetActive(true);
        controller?.sideBlure?.SetActive(false);
    }

    public void Shout()
    {
        var registry = _input.Engine.Level().Registry;
        var female = _input.Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        LevelSounds.PlayAtListener(_input.Engine, female ? registry?._superHitStartSoundFemale : registry?.levelStartVocalSound1_Male);
    }

    public void BodyHit() => LevelSounds.PlayAtListener(_input.Engine, _input.Engine.Level().Registry?.bodyHitStarupSound);

    /// <summary>The stamp: dust thrown up from the ground and a heavy thud.</summary>
    public void Stamp()
    {
        var engine = _input.Engine;
        var registry = engine.Level().Registry;
        if (registry?.GroundHitParticals_levelStart is { } template)
        {
            engine.Spawn(template, _input.Object.Position, Orientation.Look(Vector3.UnitY, Vector3.UnitZ));
        }
        LevelSounds.PlayAtListener(engine, registry?.heavyHit2);
    }

    public void End()
    {
        var controller = Controller;
        controller?.EnableEnmies();
        controller?.gamePlayPanel?.SetActive(true);
        controller?.startupCamera?.SetActive(false);
    }

    public void WakeEnemies() => Controller?.EnableEnmies();
}
