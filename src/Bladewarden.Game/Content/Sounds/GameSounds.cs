using System.Collections.Concurrent;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>
/// The game's clips by name, each synthesised once per process on first use and shared
/// (clips are never changed after they are made).
/// </summary>
public static class GameSounds
{
    public const string Punch = "punch";
    public const string Clang = "clang";
    public const string Whoosh = "whoosh";
    public const string BodyFall = "body_fall";
    public const string Click = "click";
    public const string Shout = "shout";
    public const string MusicLoop = "music_loop";

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);

    static GameSounds()
    {
        foreach (var recipe in SoundRecipes.All)
        {
            Add(recipe);
        }
    }

    /// <summary>Adds a recipe (content issues add their own sounds); a name can be given once.</summary>
    public static void Add(SoundRecipe recipe)
    {
        if (!Clips.TryAdd(recipe.Name, new Lazy<AudioClip>(() => Synthesizer.Render(recipe))))
        {
            throw new InvalidOperationException($"sound '{recipe.Name}' is defined twice");
        }
    }

    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>The clip of a sound; an unknown name is a clear error.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip)
            ? clip.Value
            : throw new KeyNotFoundException($"no sound named '{name}'. Known: {string.Join(", ", Clips.Keys.Order(StringComparer.Ordinal))}");

    /// <summary>Synthesises every clip now, so the first use does not wait.</summary>
    public static void Prepare()
    {
        foreach (var clip in Clips.Values)
        {
            _ = clip.Value;
        }
    }
}
