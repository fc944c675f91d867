using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// The action camera's glide after a finishing move's knock-out: from the pose the move gave it
/// toward the player's "CameraPosition2", by <see cref="Speed"/> times the frame time each frame.
/// </summary>
public sealed class MoveActionCamera : Behaviour
{
    /// <summary>The player's child the camera glides to.</summary>
    public const string SecondPointName = "CameraPosition2";

    /// <summary>The point glided to, taken from the player when the glide first starts.</summary>
    public SceneObject? SecondPoint { get; set; }

    public float Speed { get; set; } = 1.2f;

    protected override void OnStarted() =>
        SecondPoint ??= Engine.Level().Controller?.Player?.FindDescendant(SecondPointName);

    protected override void OnFrame()
    {
        if (SecondPoint is not { IsDestroyed: false } point)
        {
            return;
        }
        var share = Speed * Time.Delta;
        Object.Position = Vector3.Lerp(Object.Position, point.Position, Math.Clamp(share, 0f, 1f));
        Object.Rotation = Orientation.SlerpClamped(Object.Rotation, point.Rotation, share);
    }
}
