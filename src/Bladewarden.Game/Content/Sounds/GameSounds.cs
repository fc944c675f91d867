using System.Collections.Concurrent;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>
/// The game's clips by name, each synthesised once per process when its samples are first
/// needed and shared (clips are never changed after they are made). Runs without a sound
/// device never need them.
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

    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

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
        if (!Clips.TryAdd(recipe.Name, Synthesizer.Prepare(recipe)))
        {
            throw new InvalidOperationException($"sound '{recipe.Name}' is defined twice");
        }
    }

    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>The clip of a sound; an unknown name is a clear error.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"no sound named '{name}'. Known: {string.Join(", ", Clips.Keys.Order(StringComparer.Ordinal))}");

    /// <summary>Starts synthesising every clip on worker threads, so the first sound played does not wait.</summary>
    public static void PrepareInBackground()
    {
        foreach (var clip in Clips.Values)
        {
            clip.PrepareInBackground();
        }
    }
}
