using System.Collections.Frozen;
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

    private static readonly FrozenDictionary<string, Lazy<AudioClip>> Clips = Table(SoundRecipes.All);

    public static bool Has(string name) => Clips.ContainsKey(name);

    internal static IEnumerable<string> Names => Clips.Keys;

    /// <summary>The clip of a sound; an unknown name is a clear error.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw Unknown(name, Clips.Keys);

    /// <summary>One clip per recipe, synthesised on first use; a name given twice is a clear error.</summary>
    internal static FrozenDictionary<string, Lazy<AudioClip>> Table(IEnumerable<SoundRecipe> recipes)
    {
        var clips = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            if (!clips.TryAdd(recipe.Name, new Lazy<AudioClip>(() => Synthesizer.Render(recipe))))
            {
                throw new InvalidOperationException($"sound '{recipe.Name}' is defined twice");
            }
        }
        return clips.ToFrozenDictionary(StringComparer.Ordinal);
    }

    internal static KeyNotFoundException Unknown(string name, IEnumerable<string> known) =>
        new($"no sound named '{name}'. Known: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
}
