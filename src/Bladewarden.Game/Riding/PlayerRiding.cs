using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// The player's side of the rider component: the level's horse is the one he rides, his rider
/// weapon takes its side from the nearest enemy, and each of the rider's moments reaches the
/// level (<see cref="MountedPlay"/>). Climbing on draws his weapon; climbing off resets the rider
/// weapon's combat state.
/// </summary>
public sealed class PlayerRiding : Behaviour, IRider, IForcedDismount
{
    private readonly MountedAttackSide _side = new();
    private Rider? _rider;
    private RiderWeapon? _weapon;

    /// <summary>From the start of mounting to the end of dismounting.</summary>
    public bool IsRiding => _rider?.IsRiding == true;

    /// <summary>Mounts the level's horse (the start of a mounted level).</summary>
    public void MountAnimal()
    {
        Take();
        _rider?.MountHorse(LevelHorse());
    }

    public void ForceDismount() => _rider?.ForceDismount();

    // The level has one mount button, on screen too: in the saddle it climbs off (the keys and pad do so by the rider's own dismount input).
    protected override void OnFrame()
    {
        if (_rider is { IsMounted: true } && Engine.Input.GetButtonDown(RiderInputs.Mount))
        {
            _rider.DismountHorse();
        }
    }

    protected override void OnCreated() => Take();

    protected override void OnStarted()
    {
        if (_rider is not null)
        {
            _rider.Horse = LevelHorse();
        }
    }

    protected override void OnDestroyed()
    {
        if (_rider is null)
        {
            return;
        }
        _rider.MountStarted -= OnMountStarted;
        _rider.MountEnded -= OnMountEnded;
        _rider.DismountStarted -= OnDismountStarted;
        _rider.DismountEnded -= OnDismountEnded;
        _rider.ForcedDismount -= OnForcedDismount;
    }

    // Finds the rider's parts once, whether the player starts first or is told to mount first.
    private void Take()
    {
        if (_rider is not null)
        {
            return;
        }
        _rider = GetBehaviour<Rider>();
        _weapon = GetBehaviour<RiderWeapon>();
        if (_weapon is not null)
        {
            _weapon.SideRule = _side.Choose;
        }
        if (_rider is null)
        {
            return;
        }
        _rider.MountStarted += OnMountStarted;
        _rider.MountEnded += OnMountEnded;
        _rider.DismountStarted += OnDismountStarted;
        _rider.DismountEnded += OnDismountEnded;
        _rider.ForcedDismount += OnForcedDismount;
    }

    private Horse? LevelHorse() => Engine.Level().Controller?.Wiring.Horse?.GetBehaviour<Horse>();

    private void OnMountStarted(Rider rider)
    {
        Engine.Level().Riding?.StartMounting();
        GetBehaviour<EquipController>()?.DrawForMounting();
    }

    private void OnMountEnded(Rider rider) => Engine.Level().Riding?.EndMounting();

    private void OnDismountStarted(Rider rider) => Engine.Level().Riding?.StartDismounting();

    private void OnDismountEnded(Rider rider)
    {
        Engine.Level().Riding?.EndDismounting();
        _weapon?.ResetCombat();
    }

    private void OnForcedDismount(Rider rider) => Engine.Level().Riding?.ForceDismount();
}
