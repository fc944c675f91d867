using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The point inside a sword or staff fighter from which its strokes are cast at the player: every
/// frame it turns to look at him along the ground.
/// </summary>
public sealed class StrokeRayPoint : Behaviour
{
    protected override void OnFrame()
    {
        if (Engine.Level().PlayerInput is not { } input)
        {
            return;
        }
        var toward = Orientation.Flat(input.Object.Position - Object.Position);
        if (toward.LengthSquared() > 1e-8f)
        {
            Object.Rotation = Orientation.Look(Vector3.Normalize(toward));
        }
    }
}
