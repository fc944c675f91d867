using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>A subsystem's own recipes, added to the game's sounds the first time one of them is asked for.</summary>
public sealed class SoundBook
{
    private readonly Lazy<bool> _added;

    public SoundBook(IReadOnlyList<SoundRecipe> recipes) => _added = new Lazy<bool>(() =>
    {
        foreach (var recipe in recipes)
        {
            if (!GameSounds.Has(recipe.Name))
            {
                GameSounds.Add(recipe);
            }
        }
        return true;
    });

    public AudioClip Get(string name)
    {
        _ = _added.Value;
        return GameSounds.Get(name);
    }
}
