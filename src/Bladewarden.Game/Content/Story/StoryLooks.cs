using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The looks the story's people are built with: the hero (the story hero of the catalogue), the
/// people of the story by role, and the enemy kinds the levels place, who look as they fight.
/// </summary>
public static class StoryLooks
{
    public const string Hero = "hero";

    /// <summary>The people of the story by role: clothes that say who they are at a glance.</summary>
    private static readonly Dictionary<string, CharacterDescription> People = new(StringComparer.Ordinal)
    {
        ["girl"] = new() { Build = BodyBuild.Slim, Height = 0.9f, Skin = Rgba.FromHex(0xE0B090), Outfit = Rgba.FromHex(0xE8D8B0), Trousers = Rgba.FromHex(0x6A8AB0), Shoes = Rgba.FromHex(0x7A3A2A), Hair = Rgba.FromHex(0x3A1A0A) },
        ["friend"] = new() { Build = BodyBuild.Average, Height = 1.02f, Skin = Rgba.FromHex(0xB88060), Outfit = Rgba.FromHex(0x2E4A3A), Trousers = Rgba.FromHex(0x2A2A2A), Shoes = Rgba.FromHex(0x1A1A1A), Hair = Rgba.FromHex(0x101010) },
        ["nurse"] = new() { Build = BodyBuild.Slim, Skin = Rgba.FromHex(0xD8A880), Outfit = Rgba.FromHex(0xF2F2F0), Trousers = Rgba.FromHex(0xF2F2F0), Shoes = Rgba.FromHex(0xE0E0E0), Hair = Rgba.FromHex(0x5A3A1A) },
        ["docker"] = new() { Build = BodyBuild.Heavy, Skin = Rgba.FromHex(0xA87050), Outfit = Rgba.FromHex(0x2A4A7A), Trousers = Rgba.FromHex(0x4A3A2A), Shoes = Rgba.FromHex(0x2A2018), Hair = Rgba.FromHex(0x8A8A8A) },
        ["foreman"] = new() { Build = BodyBuild.Heavy, Height = 1.03f, Skin = Rgba.FromHex(0xC08A60), Outfit = Rgba.FromHex(0xE0A020), Trousers = Rgba.FromHex(0x5A4A3A), Shoes = Rgba.FromHex(0x3A2A1A), Hair = null },
        ["elder"] = new() { Build = BodyBuild.Slim, Height = 0.95f, Skin = Rgba.FromHex(0xC89A78), Outfit = Rgba.FromHex(0x8A7A5A), Trousers = Rgba.FromHex(0x6A5A40), Shoes = Rgba.FromHex(0x3A2A1A), Hair = Rgba.FromHex(0xE8E8E0) },
        ["monk"] = new() { Build = BodyBuild.Average, Skin = Rgba.FromHex(0xC89070), Outfit = Rgba.FromHex(0x9A2A1A), Trousers = Rgba.FromHex(0xC86A20), Shoes = Rgba.FromHex(0x3A2A1A), Hair = null },
    };

    /// <summary>Every look a story may name: the hero, the people, the enemy kinds.</summary>
    public static IReadOnlyList<string> Names { get; } = [Hero, .. People.Keys.Order(StringComparer.Ordinal), .. LevelEnemy.Kinds];

    public static bool IsEnemy(string look) => LevelEnemy.Kinds.Contains(look);

    /// <summary>The look of a role; <paramref name="hero"/> is the story hero's, <paramref name="index"/> varies enemies of one kind.</summary>
    public static CharacterDescription For(string look, CharacterDescription hero, int index) =>
        look == Hero ? hero
        : People.TryGetValue(look, out var person) ? person
        : EnemyLooks.For(EnemyKinds.Parse(look), index);
}
