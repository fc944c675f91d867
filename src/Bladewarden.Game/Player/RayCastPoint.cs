/*
 * Turns its object toward the player on each frame, and leaves it alone while the level has no
 * player input.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>The point an enemy casts its hit rays from, kept turned toward the player.</summary>
public sealed class RayCastPoint : Behaviour
{
    public Vector3 dir;
    public Quaternion rot = Quaternion.Identity;

    protected override void OnFrame()
    {
        if (Engine.Level().PlayerInput is not { } input)
        {
            return;
        }
        dir = Orientation.Flat(input.Object.Position - Object.Position);
        // At the player's own spot dir is too short to normalize, so rot keeps its last value,
        // identity at first.
        if (dir.LengthSquared() > 1e-8f)
        {
            rot = Orientation.Look(Vector3.Normalize(dir));
        }
        Object.Rotation = rot;
    }
}
