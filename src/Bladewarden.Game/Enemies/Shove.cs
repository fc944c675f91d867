using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>Pushes on fighters, who weigh as people do so a push of 100 reads as a shove.</summary>
public static class Shove
{
    /// <summary>Kilograms of a fighter's body.</summary>
    public const float FighterMass = 70f;

    /// <summary>Velocity lost per second by a pushed body, so a shove slides to a stop.</summary>
    public const float FighterDrag = 1.5f;

    /// <summary>The strength of the fight's pushes, as impulse or as force per frame.</summary>
    public const float Strength = 100f;

    /// <summary>
    /// An instant push: through the fighter's physics body when it has one, else through its
    /// mover's velocity (the player walks by his mover, which already applies gravity).
    /// </summary>
    public static void Impulse(SceneObject fighter, Vector3 impulse)
    {
        if (fighter.GetBehaviour<PhysicsBody>() is { Enabled: true } body)
        {
            body.AddImpulse(impulse);
            return;
        }
        if (fighter.GetBehaviour<PlayerMover>() is { } mover)
        {
            mover.SetVelocity(mover.Velocity + (impulse / FighterMass));
        }
    }

    /// <summary>Gives a fighter a body for its pushes, switched off until one comes (part of its build, so a push makes nothing).</summary>
    public static void KeepBody(SceneObject fighter) => fighter.AddBehaviour<PhysicsBody>(b =>
    {
        b.Enabled = false;
        b.Mass = FighterMass;
        b.Drag = FighterDrag;
    });

    /// <summary>
    /// Gives a fighter a body for the length of a push: one switched off (kept for pushes, or left
    /// by an earlier push), at rest, else a new one.
    /// </summary>
    public static PhysicsBody AddBody(SceneObject fighter)
    {
        var behaviours = fighter.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is PhysicsBody { Enabled: false } idle)
            {
                idle.Rest();
                idle.Enabled = true;
                return idle;
            }
        }
        return fighter.AddBehaviour<PhysicsBody>(b =>
        {
            b.Mass = FighterMass;
            b.Drag = FighterDrag;
        });
    }

    /// <summary>Switches the push's body off again, kept for the fighter's next push.</summary>
    public static void RemoveBody(PhysicsBody body)
    {
        if (!body.Object.IsDestroyed)
        {
            body.Enabled = false;
        }
    }
}
