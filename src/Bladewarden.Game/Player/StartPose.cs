using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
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

    /// <summary>On a mounted level, the start has asked the rider to mount.</summary>
    public bool MountAsked { get; private set; }

    private LevelController? Controller => _input.Engine.Level().Controller;

    /// <summary>
    /// The start pose the first time on foot; on a mounted level the mount instead, also the first time
    /// only: the standing pose that asks for it comes back whenever the player stands on foot, and a
    /// player put down by the level must not be lifted back into the saddle.
    /// </summary>
    public void Begin()
    {
        var mounted = _input.Engine.Level().ActiveLevel is { IsMounted: true };
        if (!Shown && !mounted)
        {
            Shown = true;
            _input.Machine?.CrossFade("Start", 0.25f);
        }
        if (mounted && !MountAsked)
        {
            MountAsked = true;
            _input.StartRoutine(MountPlayer());
        }
    }

    /// <summary>Half a second of real time, then the rider mounts and the HUD shows.</summary>
    public IEnumerator MountPlayer()
    {
        yield return _input.Engine.Routines.Waits.Real(MountWait);
        _input.GetBehaviour<IRider>()?.MountAnimal();
        var controller = Controller;
        controller?.Wiring.Screens.Gameplay?.SetActive(true);
        controller?.Wiring.Screens.SideBlur?.SetActive(false);
    }

    public void Shout()
    {
        var registry = _input.Engine.Level().Assets;
        var female = _input.Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        FightSounds.PlayAtListener(_input.Engine, female ? registry?.FemaleStartShout : registry?.MaleStartShout);
    }

    public void BodyHit() => FightSounds.PlayAtListener(_input.Engine, _input.Engine.Level().Assets?.StartBodyHitSound);

    /// <summary>The stamp: dust thrown up from the ground and a heavy thud.</summary>
    public void Stamp()
    {
        var engine = _input.Engine;
        var registry = engine.Level().Assets;
        if (registry?.StartGroundHitEffect is { } template)
        {
            engine.Spawn(template, _input.Object.Position, Orientation.Look(Vector3.UnitY, Vector3.UnitZ));
        }
        FightSounds.PlayAtListener(engine, registry?.HeavyHitSound2);
    }

    public void End()
    {
        var controller = Controller;
        controller?.Services.WakeEnemies();
        controller?.Wiring.Screens.Gameplay?.SetActive(true);
        controller?.Wiring.StartupCamera?.SetActive(false);
    }

    public void WakeEnemies() => Controller?.Services.WakeEnemies();
}
