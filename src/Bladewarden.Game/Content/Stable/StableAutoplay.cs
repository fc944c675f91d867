using System.Collections;
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.Stable;

/// <summary>
/// The stable's scripted demo: walk up to the horse and mount, ride down the lane cutting at
/// the straw men on either side, ride into the stable wall, rear and dismount, mount again,
/// gallop round the paddock, trot back and dismount, then do it all again. It only touches
/// the on-screen controls.
/// </summary>
public sealed class StableAutoplay : Behaviour
{
    private const float Walking = 0.5f;
    private const float LaneEnd = StableGrounds.WallFace + 0.5f;

    private TouchScript _touch = null!;
    private FollowCamera? _camera;

    // Where the bot holds the camera, degrees round from behind the rider (above 0 to the rider's right); NaN leaves it alone.
    private float _view = float.NaN;

    public Rider? Rider { get; set; }

    public IReadOnlyList<StrawTarget> Targets { get; set; } = [];

    /// <summary>Whole rounds of the demo so far.</summary>
    public int Rounds { get; private set; }

    protected override void OnStarted()
    {
        _touch = Engine.System<TouchScript>();
        if (Rider is null)
        {
            Engine.Log.Warn($"{Object.Name}: the stable demo has no rider to drive");
            return;
        }
        StartRoutine(Play());
    }

    protected override void OnFrame() => HoldView();

    protected override void OnDisabled() => Steer(Vector2.Zero);

    private IEnumerator Play()
    {
        var rider = Rider!;
        var home = rider.Object.Position;
        while (true)
        {
            yield return WaitSeconds(0.5f);
            var horse = rider.Horse!;
            yield return StartRoutine(Go(() => horse.NearerSide(rider.Object.Position).Position, 1f, 1f, 8f));
            _view = -110f;
            _touch.Press(RiderInputs.Mount);
            yield return StartRoutine(Until(() => rider.IsMounted, 5f));
            _view = 40f;
            yield return StartRoutine(Go(() => new Vector3(0f, 0f, 3f), 1.2f, Walking, 6f));
            yield return StartRoutine(RideTheLane());
            _view = float.NaN;
            yield return StartRoutine(Go(() => new Vector3(0f, 0f, LaneEnd - 3f), 0.2f, Walking, 3f));
            Steer(Vector2.Zero);
            yield return WaitSeconds(0.8f);
            _touch.Press(StableControls.Rear);
            yield return WaitSeconds(2.2f);
            yield return StartRoutine(GetDown());
            yield return StartRoutine(Go(() => horse.Object.Position + (horse.Object.Right * -3f), 0.5f, 1f, 4f));
            yield return WaitSeconds(0.6f);
            yield return StartRoutine(Go(() => horse.NearerSide(rider.Object.Position).Position, 1f, 1f, 8f));
            _touch.Press(RiderInputs.Mount);
            yield return StartRoutine(Until(() => rider.IsMounted, 5f));
            yield return StartRoutine(Go(() => new Vector3(9f, 0f, -6f), 2f, 1f, 8f));
            _touch.Hold(ControllerInputs.Sprint, true);
            yield return StartRoutine(Go(() => new Vector3(9f, 0f, 14f), 3f, 1f, 8f));
            yield return StartRoutine(Go(() => new Vector3(-9f, 0f, 14f), 3f, 1f, 8f));
            _touch.Hold(ControllerInputs.Sprint, false);
            yield return StartRoutine(Go(() => new Vector3(-2f, 0f, 6f), 1.5f, 1f, 8f));
            Steer(Vector2.Zero);
            yield return StartRoutine(GetDown());
            yield return StartRoutine(Go(() => home, 0.5f, 1f, 8f));
            Rounds++;
        }
    }

    // Down the lane at a walk, a cut at each straw man as he comes abreast, on his side.
    private IEnumerator RideTheLane()
    {
        var rider = Rider!.Object;
        for (var i = 0; i < Targets.Count; i++)
        {
            var target = Targets[i].Object;
            var ahead = new Vector3(0f, 0f, target.Position.Z + 0.7f);
            yield return StartRoutine(Go(() => ahead, 0.15f, Walking, 6f, stopThere: false));
            var right = Vector3.Dot(target.Position - rider.Position, rider.Right) > 0f;
            _touch.Press(right ? ControllerInputs.WeakAttack : ControllerInputs.StrongAttack);
        }
    }

    // Steers (on foot or on horseback) toward a moving mark until within reach, turning the camera behind.
    // Stops, turns the camera to the side and climbs down.
    private IEnumerator GetDown()
    {
        _view = -60f;
        yield return WaitSeconds(1.2f);
        _touch.Press(RiderInputs.Dismount);
        yield return StartRoutine(Until(() => Rider!.Phase == RidingPhase.OnFoot, 5f));
        _view = float.NaN;
    }

    private IEnumerator Go(Func<Vector3> mark, float reach, float firmness, float give, bool stopThere = true)
    {
        var rider = Rider!;
        var mover = rider.GetBehaviour<PlayerMover>()!;
        while (give > 0f)
        {
            var to = Orientation.Flat(mark() - rider.Object.Position);
            var distance = to.Length();
            if (distance <= reach)
            {
                break;
            }
            var (forward, right) = mover.ViewAxes();
            var direction = to / distance;
            Steer(new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * firmness);
            give -= Time.Delta;
            yield return null;
        }
        if (stopThere)
        {
            Steer(Vector2.Zero);
        }
    }

    private IEnumerator Until(Func<bool> done, float give)
    {
        while (!done() && give > 0f)
        {
            give -= Time.Delta;
            yield return null;
        }
    }

    // Turns the orbit toward the held view, as a thumb on the look area would.
    private void HoldView()
    {
        _camera ??= Rider?.GetBehaviour<ThirdPersonInput>()?.Camera;
        if (_camera is null || Rider is null)
        {
            return;
        }
        if (float.IsNaN(_view))
        {
            _touch.SetAxis(ControllerInputs.LookX, 0f);
            return;
        }
        var wanted = Orientation.ToEulerDegrees(Rider.Object.Rotation).Y + _view;
        var error = wanted - _camera.Yaw;
        error -= 360f * MathF.Floor((error + 180f) / 360f);
        _touch.SetAxis(ControllerInputs.LookX, MathF.Abs(error) < 2f ? 0f : Math.Clamp(-error * 0.03f, -1f, 1f));
    }

    private void Steer(Vector2 move)
    {
        _touch?.SetAxis(ControllerInputs.Horizontal, move.X);
        _touch?.SetAxis(ControllerInputs.Vertical, move.Y);
    }
}
