using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A sound for an animation state: when the state is entered, one of <see cref="Sounds"/> plays once
/// where the animated object stands, from a copy of <see cref="AudioObject"/> (or an object named
/// "audioObject", pooled) that goes when the sound ends. <see cref="Choose"/> picks the clip (nothing
/// when it gives none); without it the first one plays.
/// </summary>
public sealed class StateSound : AnimationStateHandler
{
    /// <summary>The name of the object made to play the sound when no audio object is designated.</summary>
    public const string AudioObjectName = "audioObject";

    /// <summary>Players of sounds kept for reuse: more than a crowd starts at once.</summary>
    public const int HolderPoolSize = 16;

    private static readonly Template Holder = new(AudioObjectName, engine =>
    {
        var holder = engine.CreateObject(AudioObjectName);
        holder.AddBehaviour<AudioSource>();
        return holder;
    })
    {
        PoolSize = HolderPoolSize,
    };

    public IReadOnlyList<AudioClip> Sounds { get; init; } = [];

    /// <summary>The object copied to play the sound; it should carry an audio source.</summary>
    public Template? AudioObject { get; init; }

    /// <summary>The game's rule for which clip plays for this character, or none.</summary>
    public Func<AnimationStateMachine, IReadOnlyList<AudioClip>, AudioClip?>? Choose { get; init; }

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer)
    {
        var clip = Choose is null ? (Sounds.Count > 0 ? Sounds[0] : null) : Choose(machine, Sounds);
        if (clip is null)
        {
            return;
        }
        var engine = machine.Engine;
        var at = machine.Object.Position;
        var holder = engine.Spawn(AudioObject ?? Holder, at, machine.Object.Rotation);
        var source = holder.GetBehaviour<AudioSource>() ?? holder.AddBehaviour<AudioSource>();
        source.Loop = false;
        source.Clip = clip;
        source.Play();
        holder.Destroy(clip.Duration);
    }
}
