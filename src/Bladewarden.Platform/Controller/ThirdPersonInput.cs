using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Reads the player's movement and look input each frame and steps the
/// <see cref="PlayerMover"/> each fixed step, with hooks before and after that step.
/// At the end of its first frame it binds the follow camera (<see cref="RefreshCameraStates"/>).
/// </summary>
public class ThirdPersonInput : Behaviour
{
    private bool _cameraBound;
    private bool _lookReady;
    private AnimationStateMachine? _machine;

    public PlayerMover Mover { get; private set; } = null!;

    /// <summary>The character's animation, found on the object (also when added after this input).</summary>
    public AnimationStateMachine? Machine => _machine ??= GetBehaviour<AnimationStateMachine>();

    public FollowCamera? Camera { get; set; }

    /// <summary>While set, no input is read: the character stands and the camera holds.</summary>
    public bool LockInput { get; set; }

    public InputSystem Input => Engine.Input;

    protected internal override void OnCreated()
    {
        Mover = GetBehaviour<PlayerMover>() ?? Object.AddBehaviour<PlayerMover>();
        Mover.SteppedExternally = true;
        Mover.StrafingChanged += OnStrafingChanged;
        Engine.System<ControllerBindings>();
    }

    protected internal sealed override void OnFrame()
    {
        if (LockInput)
        {
            Mover.SetInput(Vector2.Zero, false, false);
        }
        else
        {
            InputHandle();
        }
        _lookReady = _cameraBound;
        if (!_cameraBound)
        {
            _cameraBound = true;
            Mover.Machine ??= Machine;
            RefreshCameraStates();
        }
    }

    protected internal sealed override void OnFixedStep()
    {
        BeforeFixedStep();
        Mover.Step(Time.FixedDelta);
        AfterFixedStep();
    }

    /// <summary>The frame's input, in order; the base reads movement, look, then the action button.</summary>
    protected virtual void InputHandle()
    {
        MoveInput();
        CameraInput();
        ActionInput();
    }

    /// <summary>Axes "Horizontal"/"Vertical", sprint, walk, jump and the strafing toggle.</summary>
    protected virtual void MoveInput()
    {
        var move = HoldMovement ? Vector2.Zero : new Vector2(Input.GetAxis(ControllerInputs.Horizontal), Input.GetAxis(ControllerInputs.Vertical));
        Mover.SetInput(move, Input.GetButton(ControllerInputs.Sprint), Input.GetButton(ControllerInputs.Walk));
        if (Input.GetButtonDown(ControllerInputs.Jump) && !HoldMovement)
        {
            Mover.Jump();
        }
        if (Input.GetButtonDown(ControllerInputs.Strafe))
        {
            Mover.SetStrafing(!Mover.IsStrafing);
        }
    }

    /// <summary>
    /// Look axes turn the follow camera's orbit, from the second frame on: a window's first
    /// pointer reading jumps from the corner to wherever the pointer rests.
    /// </summary>
    protected virtual void CameraInput()
    {
        if (_lookReady)
        {
            Camera?.Orbit(Input.GetAxis(ControllerInputs.LookX), Input.GetAxis(ControllerInputs.LookY));
        }
    }

    /// <summary>The "Action" button performs the action trigger the player stands in.</summary>
    protected virtual void ActionInput()
    {
        if (Input.GetButtonDown(ControllerInputs.Action))
        {
            GetBehaviour<ActionTriggerFinder>()?.Perform();
        }
    }

    /// <summary>True while movement input is ignored (attacking, for instance).</summary>
    protected virtual bool HoldMovement => false;

    /// <summary>Before the mover's fixed step.</summary>
    protected virtual void BeforeFixedStep() { }

    /// <summary>After the mover's fixed step: grounded, jump flag and landing are current.</summary>
    protected virtual void AfterFixedStep() { }

    /// <summary>
    /// Binds the follow camera: the first one in the scene when none is set; it targets this
    /// object and movement follows its view. Subclasses may pick the camera first.
    /// </summary>
    protected virtual void RefreshCameraStates()
    {
        Camera ??= FindCamera();
        if (Camera is null)
        {
            return;
        }
        Camera.Target = Object;
        Mover.View = Camera.Object;
    }

    /// <summary>Switches the follow camera's state by name; false without a camera or such a state.</summary>
    public bool ChangeCameraState(string name) => Camera?.ChangeState(name) ?? false;

    private void OnStrafingChanged(PlayerMover mover, bool strafing)
    {
        var state = Camera?.State.Name;
        if (state is "Default" or "Strafing")
        {
            Camera!.ChangeState(strafing ? "Strafing" : "Default");
        }
    }

    private FollowCamera? FindCamera()
    {
        var roots = Engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var camera = roots[i].GetBehaviourInChildren<FollowCamera>();
            if (camera is not null)
            {
                return camera;
            }
        }
        return null;
    }
}
