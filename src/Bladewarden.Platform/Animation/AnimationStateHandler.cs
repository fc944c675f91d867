namespace Bladewarden.Platform.Animation;

/// <summary>
/// Work attached to an animation state. Around a fade from A to B the calls come in this
/// order: B enter when the fade starts; each frame A update, then B update; A exit when
/// the fade ends. With a fade of 0 that is B enter, then A exit, in the same call.
/// </summary>
public abstract class AnimationStateHandler
{
    public virtual void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) { }

    /// <summary>Once per frame while the state plays, after its events of the frame.</summary>
    public virtual void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer) { }

    public virtual void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer) { }
}
