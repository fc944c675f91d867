using System.Numerics;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Enemies;

/// <summary>The shuriken an enemy has to throw at the end of its walk-back, the throw, and the star leaving the hand.</summary>
public sealed class ShurikenSupply
{
    private readonly EnemyBrain _brain;
    private LeftHandMarker? _hand;

    internal ShurikenSupply(EnemyBrain brain) => _brain = brain;

    /// <summary>Shuriken still to throw at the end of the current walk-back.</summary>
    public int Count { get; private set; }

    /// <summary>Set when a walk-back is ordered, cleared when a throw starts.</summary>
    public bool ThrowReady { get; private set; }

    private EnemyDesign Design => _brain.Settings?.Design ?? EnemyDesign.Default;

    /// <summary>A new count for the next walk-back, from the designer's range.</summary>
    internal void Draw() => Count = _brain.Engine.Random.Range(Design.MinShuriken, Design.MaxShuriken);

    internal void Rearm() => ThrowReady = true;

    /// <summary>Starts the throw of one star.</summary>
    internal void Throw()
    {
        ThrowReady = false;
        Count--;
        _brain.Machine?.SetTrigger(Design.ThrowsWithEffect ? "particalShuriken" : "shurikenThrow");
    }

    /// <summary>
    /// The star leaves the left hand (unturned) toward the player's position of this moment, with the
    /// throw's whoosh where the thrower stands; the next walk-back may throw again.
    /// </summary>
    internal ShurikenStar? Release()
    {
        var level = _brain.Engine.Level();
        if (level.Assets?.EnemyShuriken is not { } template)
        {
            return null;
        }
        _hand ??= _brain.GetBehaviourInChildren<LeftHandMarker>();
        var thrower = _brain.Object;
        var at = _hand?.Object.Position ?? thrower.Position;
        var copy = _brain.Engine.System<ProjectilePools>().Take(template, at, Quaternion.Identity);
        // The whoosh plays from the star, which leaves from the thrower's hand: nothing is built per throw.
        if (level.Assets.WhooshSound is { } whoosh)
        {
            copy.GetBehaviour<Platform.Audio.AudioSource>()?.PlayOneShot(whoosh);
        }
        var star = copy.GetBehaviour<ShurikenStar>();
        star?.Launch(thrower, level.Controller?.Player?.Position ?? level.PlayerInput?.Object.Position ?? thrower.Position + thrower.Forward);
        Rearm();
        return star;
    }
}
