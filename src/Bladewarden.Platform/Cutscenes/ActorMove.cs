using System.Numerics;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// One stretch of an actor's travel: from a pose to another over <see cref="Length"/> seconds,
/// turning over the first <see cref="TurnLength"/> of them. A place has no length.
/// </summary>
internal readonly record struct ActorMove(
    float Start,
    float Length,
    Vector3 From,
    Vector3 To,
    Quaternion FromTurn,
    Quaternion ToTurn,
    float TurnLength,
    Ease TurnEase)
{
    public Vector3 PositionAt(float time)
    {
        var t = TrackTime.Progress(time, Start, Length, Ease.Linear);
        return t >= 1f ? To : Vector3.Lerp(From, To, t);
    }

    public Quaternion RotationAt(float time)
    {
        var t = TrackTime.Progress(time, Start, TurnLength, TurnEase);
        return t >= 1f ? ToTurn : Quaternion.Slerp(FromTurn, ToTurn, t);
    }
}
