using System.Collections.Frozen;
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
    public const string Pickup = "pickup";
    public const string WeaponDrop = "weapon_drop";
    public const string Fanfare = "fanfare";
    public const string MusicLoop = "music_loop";

    private static readonly FrozenDictionary<string, AudioClip> Clips = Table(SoundRecipes.All);

    public static bool Has(string name) => Clips.ContainsKey(name);

    internal static IEnumerable<string> Names => Clips.Keys;

    /// <summary>The clip of a sound; an unknown name is a clear error.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw Unknown(name, Clips.Keys);

    /// <summary>Starts synthesising every clip on worker threads, so the first sound played does not wait.</summary>
    public static void PrepareInBackground()
    {
        foreach (var clip in Clips.Values)
        {
            clip.PrepareInBackground();
        }
    }

    /// <summary>One clip per recipe, synthesised when first needed; a name given twice is a clear error.</summary>
    internal static FrozenDictionary<string, AudioClip> Table(IEnumerable<SoundRecipe> recipes)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            if (!clips.TryAdd(recipe.Name, Synthesizer.Prepare(recipe)))
            {
                throw new InvalidOperationException($"sound '{recipe.Name}' is defined twice");
            }
        }
        return clips.ToFrozenDictionary(StringComparer.Ordinal);
    }

    internal static KeyNotFoundException Unknown(string name, IEnumerable<string> known) =>
        new($"no sound named '{name}'. Known: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
}
