using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// An object the player turns by dragging with the attack button held ("Fire1"); let go, it
/// snaps back to no turn at once. While it is turned the cursor is held captured.
/// </summary>
public sealed class RotateObject : Behaviour
{
    public float Sensitivity { get; set; } = 1f;

    public bool IsRotating { get; private set; }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetButton(ControllerInputs.WeakAttack))
        {
            IsRotating = true;
            var drag = new Quaternion(
                input.GetAxis(ControllerInputs.LookY) * Sensitivity * Time.Delta,
                input.GetAxis(ControllerInputs.LookX) * Sensitivity * Time.Delta,
                0f,
                1f);
            // The drag's turn is built unnormalised, as designed; the pose keeps a true rotation.
            Object.Rotation = Quaternion.Normalize(drag * Object.Rotation);
        }
        else
        {
            IsRotating = false;
            Object.Rotation = Quaternion.Identity;
        }
        if (IsRotating)
        {
            input.RequestCursorCapture();
        }
    }
}
