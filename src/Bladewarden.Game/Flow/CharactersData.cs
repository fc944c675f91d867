#pragma warning disable IDE1006 // field names are the content's contract names
namespace Bladewarden.Game.Flow;

/// <summary>The character catalogue: one record per character, in the order of the showroom and the player templates.</summary>
public sealed class CharactersData
{
    public List<Data> data = [];

    /// <summary>The catalogue read from the packed characters file.</summary>
    public static CharactersData Load() => new() { data = [.. CharacterCatalog.Load()] };
}
