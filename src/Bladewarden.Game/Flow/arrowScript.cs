/*
 * Each frame moves the arrow to the player first, then turns it from that new position towards the
 * target; without a live target it keeps its last pose.
 */
#pragma warning disable IDE1006 // type and field names are the content's contract names
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>The guiding arrow: stands at the player and points along the ground at its target.</summary>
public sealed class arrowScript : Behaviour
{
    public SceneObject? target;
    public SceneObject? playerTransform;

    protected override void OnCreated() => Engine.System<LevelContext>().Join(this);

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    protected override void OnStarted() => playerTransform = Engine.Level().Controller?.player;

    protected override void OnFrame()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        // Looked up again here while the start-time lookup has left it null.
        playerTransform ??= Engine.Level().Controller?.player;
        if (playerTransform is not null)
        {
            Object.Position = playerTransform.Position;
        }
        var direction = Orientation.Flat(target.Position - Object.Position);
        // Squared length, so a flat distance of 0.0001 or less keeps the old rotation: there is no
        // direction to look in.
        if (direction.LengthSquared() > 1e-8f)
        {
            Object.Rotation = Orientation.Look(direction);
        }
    }
}
