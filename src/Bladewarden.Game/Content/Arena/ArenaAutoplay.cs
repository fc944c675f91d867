using System.Collections;
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The yard's player bot: fetches the sword, then walks (or sprints) from dummy to dummy
/// and works each one over with combos, a strong attack, a block, a strafe and a jump.
/// It only touches the on-screen controls' axes and buttons, as a player's thumbs would.
/// </summary>
public sealed class ArenaAutoplay : Behaviour
{
    private const float ReachSeconds = 6f;

    // Where the bot stops before striking, centre to centre: a sword's length away.
    private const float StrikeDistance = 1.3f;

    // The orbit is held a little off the player's back, on the sword side, so strikes read from three quarters.
    private const float CameraOffsetDegrees = -60f;

    private TouchScript _touch = null!;

    public MeleeCombatInput? Player { get; set; }

    public SceneObject? SwordStand { get; set; }

    public IReadOnlyList<SceneObject> Dummies { get; set; } = [];

    /// <summary>Full rounds over every dummy so far.</summary>
    public int Rounds { get; private set; }

    protected override void OnStarted()
    {
        _touch = Engine.System<TouchScript>();
        if (Player is null)
        {
            Engine.Log.Warn($"{Object.Name}: the arena bot has no player to drive");
            return;
        }
        StartRoutine(Play());
    }

    protected override void OnDisabled() => Steer(Vector2.Zero);

    private IEnumerator Play()
    {
        yield return WaitSeconds(0.5f);
        if (SwordStand is not null)
        {
            yield return StartRoutine(WalkTo(SwordStand.Position, 0.5f));
            _touch.Press(ControllerInputs.Action);
            yield return WaitSeconds(0.4f);
        }
        while (Dummies.Count > 0)
        {
            for (var i = 0; i < Dummies.Count; i++)
            {
                yield return StartRoutine(WalkTo(Dummies[i].Position, StrikeDistance));
                yield return StartRoutine(WorkOver());
            }
            Rounds++;
        }
    }

    private IEnumerator WorkOver()
    {
        for (var i = 0; i < 3; i++)
        {
            _touch.Press(ControllerInputs.WeakAttack);
            yield return WaitSeconds(0.4f);
        }
        yield return WaitSeconds(0.6f);
        _touch.Press(ControllerInputs.StrongAttack);
        yield return WaitSeconds(1.1f);
        _touch.Hold(ControllerInputs.Block, true);
        yield return WaitSeconds(0.6f);
        _touch.Hold(ControllerInputs.Block, false);
        _touch.Press(ControllerInputs.Strafe);
        Steer(new Vector2(-1f, -0.2f));
        yield return WaitSeconds(0.5f);
        Steer(new Vector2(1f, -0.2f));
        yield return WaitSeconds(0.5f);
        Steer(Vector2.Zero);
        _touch.Press(ControllerInputs.Strafe);
        _touch.Press(ControllerInputs.Jump);
        yield return WaitSeconds(1f);
    }

    // Steers toward a point in the camera's frame until within reach, sprinting when far.
    private IEnumerator WalkTo(Vector3 target, float reach)
    {
        var player = Player!.Object;
        var give = ReachSeconds;
        while (give > 0f)
        {
            var to = Orientation.Flat(target - player.Position);
            var distance = to.Length();
            if (distance <= reach)
            {
                break;
            }
            var (forward, right) = Player.Mover.ViewAxes();
            var direction = to / distance;
            Steer(new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)));
            _touch.Hold(ControllerInputs.Sprint, distance > 4f);
            FollowWithCamera();
            give -= Time.Delta;
            yield return null;
        }
        _touch.Hold(ControllerInputs.Sprint, false);
        Steer(Vector2.Zero);
        _touch.SetAxis(ControllerInputs.LookX, 0f);
        Player.Mover.FaceDirection(target - player.Position);
    }

    // Turns the orbit toward the player's back, as a thumb on the look area would.
    private void FollowWithCamera()
    {
        var camera = Player!.Camera;
        if (camera is null)
        {
            return;
        }
        var behind = Orientation.ToEulerDegrees(Player.Object.Rotation).Y + CameraOffsetDegrees;
        var error = behind - camera.Yaw;
        error -= 360f * MathF.Floor((error + 180f) / 360f);
        _touch.SetAxis(ControllerInputs.LookX, Math.Clamp(-error * 0.02f, -1f, 1f));
    }

    private void Steer(Vector2 move)
    {
        _touch?.SetAxis(ControllerInputs.Horizontal, move.X);
        _touch?.SetAxis(ControllerInputs.Vertical, move.Y);
    }
}
