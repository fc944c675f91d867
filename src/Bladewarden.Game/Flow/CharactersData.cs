namespace Bladewarden.Game.Flow;

/// <summary>The character catalogue: one entry per character, in the order of the showroom and the player templates.</summary>
public sealed class CharactersData
{
    public IReadOnlyList<CharacterEntry> Characters { get; init; } = [];

    /// <summary>The catalogue read from the packed characters file.</summary>
    public static CharactersData Load() => new() { Characters = CharacterCatalog.Load() };
}
