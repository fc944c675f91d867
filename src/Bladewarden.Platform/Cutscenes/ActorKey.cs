using System.Numerics;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// One thing an actor does from <see cref="Time"/> on. <see cref="Point"/> is where it is placed,
/// walks to or turns towards; <see cref="Facing"/> the degrees about the up axis a place turns it
/// to (0 looks down -Z); <see cref="Duration"/> how long a walk or a turn takes; <see cref="State"/>
/// the state played (the walk state for a walk), <see cref="Fade"/> the seconds of its cross-fade,
/// <see cref="ThenState"/> the state a walk ends in.
/// </summary>
public readonly record struct ActorKey(
    float Time,
    ActorAction Action,
    Vector3 Point,
    float? Facing,
    float Duration,
    string? State,
    float Fade,
    string? ThenState)
{
    /// <summary>Whether the key moves or turns the actor (rather than only playing a state).</summary>
    public bool Moves => Action is ActorAction.Place or ActorAction.Walk or ActorAction.Face;
}
