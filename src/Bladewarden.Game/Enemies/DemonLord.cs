using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The fire demon's breath, driven by its animations: the flames start with a roar, stop, and burn
/// the player wherever he stands when the breath reaches him.
/// </summary>
public sealed class DemonLord : Behaviour
{
    /// <summary>Clip event where the breath begins.</summary>
    public const string FireStartEvent = "PlayFireParticals";

    /// <summary>Clip event where the breath ends.</summary>
    public const string FireStopEvent = "StopFireParticals";

    /// <summary>Clip event where the breath reaches the player.</summary>
    public const string BurnEvent = "FireDemage";

    /// <summary>What the fire adds to the player's own damage value.</summary>
    public const int ExtraBurn = 10;

    /// <summary>The player's reaction to a burn that leaves him standing.</summary>
    public const string BurnReaction = "Sword_Hit_C_1";

    private const float ReactionFade = 0.001f;

    private DemonFire _fire = new(null, null, null, null, null);

    public bool Breathing => _fire.Flames is { IsPlaying: true };

    /// <summary>Takes the flames and sounds; called by the scene builder before the demon starts.</summary>
    public void Wire(DemonFire fire) => _fire = fire;

    [CalledAs(FireStartEvent)]
    public void StartFire()
    {
        _fire.Flames?.Play();
        SetGlow(true);
        FightSounds.PlayAt(Engine, Object.Position, _fire.FireSound);
    }

    [CalledAs(FireStopEvent)]
    public void StopFire()
    {
        _fire.Flames?.Stop();
        SetGlow(false);
    }

    /// <summary>
    /// The breath reaches the player, with no test of distance or facing: his own damage value, then
    /// 10 more; he reels when he keeps more health than the demon's own damage value.
    /// </summary>
    [CalledAs(BurnEvent)]
    public void Burn()
    {
        var level = Engine.Level();
        if (level.Controller?.Player is not { } player || player.GetBehaviour<PlayerHealth>() is not { } health)
        {
            return;
        }
        health.ApplyDamage(health.OnFootContactDamage);
        var input = level.PlayerInput;
        input?.GetBehaviour<PlayerHealth>()?.ApplyDamage(ExtraBurn);
        if (health.Health > (GetBehaviour<EnemyHealth>()?.OnFootContactDamage ?? 0))
        {
            input?.Machine?.CrossFade(BurnReaction, ReactionFade);
        }
        var female = player.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        FightSounds.PlayAt(Engine, Object.Position, female ? _fire.FemaleBurnSound : _fire.MaleBurnSound);
    }

    private void SetGlow(bool on)
    {
        if (_fire.Glow is { } glow)
        {
            glow.Enabled = on;
        }
    }
}
