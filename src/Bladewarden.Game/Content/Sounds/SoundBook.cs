using System.Collections.Frozen;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>A subsystem's own recipes beside the game's sounds, each synthesised when its samples are first needed.</summary>
public sealed class SoundBook(IReadOnlyList<SoundRecipe> recipes)
{
    private readonly FrozenDictionary<string, AudioClip> _clips = GameSounds.Table(recipes);

    /// <summary>The clip of one of the book's sounds or of the game's; the game's own come first.</summary>
    public AudioClip Get(string name)
    {
        if (GameSounds.Has(name))
        {
            return GameSounds.Get(name);
        }
        return _clips.TryGetValue(name, out var clip) ? clip : throw GameSounds.Unknown(name, _clips.Keys.Concat(GameSounds.Names));
    }
}
