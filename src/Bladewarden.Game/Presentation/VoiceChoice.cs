using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Presentation;

/// <summary>Which voice of a state's sounds a character speaks with: the second for a female character, else the first.</summary>
public static class VoiceChoice
{
    /// <summary>The clip for the animated character; a female character with a single clip in the list says nothing.</summary>
    public static AudioClip? For(AnimationStateMachine machine, IReadOnlyList<AudioClip> sounds)
    {
        var female = machine.Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        var index = female ? 1 : 0;
        return index < sounds.Count ? sounds[index] : null;
    }
}
