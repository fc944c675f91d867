/*
 * Plays one actor's track as two separate strands: moves, which set the pose, and state changes,
 * which go to the animation state machine. Bind splits the keys into those strands and refuses a
 * state that cannot be found. Take records the actor's starting pose and states and plans the
 * moves from them, so it has to run before Apply. Apply then picks the latest move and the latest
 * change for the given time, and Release gives root motion back.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Ease = Bladewarden.Platform.Tweening.Ease;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Moves an actor along its places, walks and turns and plays its states. The pose is worked
/// out from the time alone, so a skipped actor stands where a watched one ends. While the
/// timeline holds it, its clips' root motion is off (the track moves it); that is given back at the end.
/// </summary>
internal sealed class ActorRunner : TrackRunner
{
    /// <summary>A walker turns into its way over this long (or the whole walk, if shorter).</summary>
    public const float WalkTurnSeconds = 0.3f;

    private readonly SceneObject _actor;
    private readonly AnimationStateMachine? _machine;
    private readonly ActorKey[] _moveKeys;
    private readonly float[] _moveTimes;
    private readonly ActorMove[] _moves;
    private readonly StateChange[] _changes;
    private readonly float[] _changeTimes;
    /// <summary>
    /// Per layer, the state and its progress when the actor was taken; stays empty for an actor
    /// without a machine.
    /// </summary>
    private (int Hash, float Normalized)[] _startStates = [];
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private bool _rootMotion;
    /// <summary>
    /// True once a move has set the pose, so a step back before the first move restores the
    /// starting pose once and an actor not yet moved is left alone.
    /// </summary>
    private bool _moved;
    /// <summary>
    /// Index of the change last handed to the machine, -1 before there is one.
    /// </summary>
    private int _applied = -1;

    private ActorRunner(SceneObject actor, AnimationStateMachine? machine, ActorKey[] moveKeys, StateChange[] changes)
    {
        _actor = actor;
        _machine = machine;
        _moveKeys = moveKeys;
        _moveTimes = TrackTime.TimesOf(moveKeys, k => k.Time);
        _moves = new ActorMove[moveKeys.Length];
        _changes = changes;
        _changeTimes = TrackTime.TimesOf(changes, c => c.Time);
    }

    public static ActorRunner Bind(CutsceneBinder binder, ActorTrack track)
    {
        var actor = binder.Actor(track, track.Actor);
        // May be null: a track that only places, walks or turns needs no machine here, and Resolve
        // refuses the first state named without one.
        var machine = actor.GetBehaviour<AnimationStateMachine>();
        var moves = new List<ActorKey>();
        var changes = new List<StateChange>();
        for (var i = 0; i < track.Keys.Count; i++)
        {
            var key = track.Keys[i];
            if (key.Moves)
            {
                moves.Add(key);
            }
            if (key.State is { } state)
            {
                changes.Add(new StateChange(key.Time, Resolve(binder, track, i, "state", actor, machine, state), key.Fade));
            }
            // One walk can feed both strands: at time 2 with a duration of 3 it adds a move at 2,
            // its walk state at 2 and its closing state at 5, both with the same fade.
            if (key.ThenState is { } then)
            {
                changes.Add(new StateChange(key.Time + key.Duration, Resolve(binder, track, i, "then", actor, machine, then), key.Fade));
            }
        }
        // A walk's last state can come after keys that follow the walk's start; the order is stable.
        return new ActorRunner(actor, machine, [.. moves], [.. changes.OrderBy(c => c.Time)]);
    }

    public override void Take()
    {
        _startPosition = _actor.Position;
        _startRotation = _actor.Rotation;
        if (_machine is not null)
        {
            _rootMotion = _machine.ApplyRootMotion;
            _machine.ApplyRootMotion = false;
            _startStates = new (int, float)[_machine.LayerCount];
            for (var layer = 0; layer < _startStates.Length; layer++)
            {
                var info = _machine.GetCurrentStateInfo(layer);
                _startStates[layer] = (info.FullPathHash, info.NormalizedTime);
            }
        }
        PlanMoves();
    }

    public override void Apply(float time, bool jumped)
    {
        var m = TrackTime.LastAtOrBefore(_moveTimes, time);
        if (m >= 0)
        {
            _actor.SetPositionAndRotation(_moves[m].PositionAt(time), _moves[m].RotationAt(time));
            _moved = true;
        }
        else if (_moved)
        {
            _actor.SetPositionAndRotation(_startPosition, _startRotation);
            _moved = false;
        }
        var c = TrackTime.LastAtOrBefore(_changeTimes, time);
        // Acts only when the index changes; sending the change on each call would restart its
        // state again and again. If one step passes several changes, just the latest is played.
        if (c != _applied)
        {
            _applied = c;
            ChangeState(c, time, jumped);
        }
    }

    public override void Release()
    {
        // The pose and the playing state stay as Apply last left them.
        if (_machine is not null)
        {
            _machine.ApplyRootMotion = _rootMotion;
        }
    }

    // Each stretch starts where the one before it ends, from where the actor stood when taken.
    private void PlanMoves()
    {
        var position = _startPosition;
        var turn = _startRotation;
        for (var i = 0; i < _moveKeys.Length; i++)
        {
            var key = _moveKeys[i];
            // A walk turns within its first 0.3 s, or within all of it if shorter: a 0.2 s walk
            // turns for 0.2 s. The last arm serves Face, which keeps its position and turns over
            // the key's whole duration.
            _moves[i] = key.Action switch
            {
                ActorAction.Place => Placed(key, turn),
                ActorAction.Walk => new ActorMove(key.Time, key.Duration, position, key.Point, turn, Towards(position, key.Point, turn), Math.Min(WalkTurnSeconds, key.Duration), Ease.OutQuad),
                _ => new ActorMove(key.Time, key.Duration, position, position, turn, Towards(position, key.Point, turn), key.Duration, Ease.InOutQuad),
            };
            // The next move starts from this one's end pose, which is why the plan needs no time
            // and gives the same poses when skipped.
            position = _moves[i].To;
            turn = _moves[i].ToTurn;
        }
    }

    private void ChangeState(int c, float time, bool jumped)
    {
        if (_machine is null)
        {
            return;
        }
        if (c < 0)
        {
            // Time went back before the first change, so each layer returns to the state and
            // progress Take recorded; a layer whose hash was 0 is passed over.
            for (var layer = 0; layer < _startStates.Length; layer++)
            {
                if (_startStates[layer].Hash != 0)
                {
                    _machine.Play(_startStates[layer].Hash, layer, _startStates[layer].Normalized);
                }
            }
            return;
        }
        var change = _changes[c];
        var layerIndex = change.State.Layer.Index;
        // After a jump a fade is pointless, so the state is played directly at the progress that
        // fits the time. Watched normally, a change without a fade starts at 0 and one with a fade
        // blends in.
        if (jumped || change.Fade <= 0f)
        {
            _machine.Play(change.State.FullPathHash, layerIndex, jumped ? change.NormalizedAt(time) : 0f);
        }
        else
        {
            _machine.CrossFade(change.State.FullPathHash, change.Fade, layerIndex);
        }
    }

    private static ActorMove Placed(in ActorKey key, Quaternion turn)
    {
        // Without a facing the actor keeps the turn the move before left it with. A facing of 90
        // looks down -X.
        var facing = key.Facing is { } degrees ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Orientation.Deg2Rad) : turn;
        return new ActorMove(key.Time, 0f, key.Point, key.Point, facing, facing, 0f, Ease.Linear);
    }

    private static Quaternion Towards(Vector3 from, Vector3 to, Quaternion otherwise)
    {
        var way = Orientation.Flat(to - from);
        // Points within about 0.001 of each other give no usable direction, so the current turn is
        // kept.
        return way.LengthSquared() > 1e-6f ? Orientation.Look(way) : otherwise;
    }

    private static MachineState Resolve(CutsceneBinder binder, ActorTrack track, int key, string field, SceneObject actor, AnimationStateMachine? machine, string state)
    {
        if (machine is null)
        {
            throw binder.Refuse(track, $"keys[{key}].{field}", $"the actor '{track.Actor}' ('{actor.Name}') has no animation state machine to play '{state}' on");
        }
        // A machine without a controller ends in the same refusal, since the null lookup falls
        // through to the throw.
        return machine.Controller?.FindState(state)
            ?? throw binder.Refuse(track, $"keys[{key}].{field}", $"the actor '{track.Actor}' ('{actor.Name}', controller '{machine.Controller?.Name}') has no state '{state}'");
    }
}
