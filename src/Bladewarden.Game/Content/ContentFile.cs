using System.Text.Json;

namespace Bladewarden.Game.Content;

/// <summary>
/// Reads the game's JSON data files, which ship inside the game assembly, and walks
/// them with checks that name the file and the field when something is off.
/// </summary>
public sealed class ContentFile
{
    private ContentFile(string name, JsonElement root)
    {
        Name = name;
        Root = new ContentNode(this, root, "");
    }

    public string Name { get; }

    public ContentNode Root { get; }

    // The project packs Content/Data/*.json under this prefix.
    private const string ResourcePrefix = "Bladewarden.Game.Content.Data.";

    /// <summary>Opens a data file by its name under Content/Data (for example "levels.json").</summary>
    public static ContentFile Open(string name)
    {
        var assembly = typeof(ContentFile).Assembly;
        var resource = ResourcePrefix + name;
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new ContentException(name, "(file)", "is not packed into the game");
        using var reader = new StreamReader(stream);
        return Parse(name, reader.ReadToEnd());
    }

    /// <summary>Parses data given as text, as <see cref="Open"/> does for a packed file.</summary>
    public static ContentFile Parse(string name, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new ContentFile(name, doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new ContentException(name, $"line {e.LineNumber + 1}", "is not valid JSON: " + e.Message);
        }
    }

    internal static IEnumerable<string> PackedNames() =>
        typeof(ContentFile).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Select(n => n[ResourcePrefix.Length..]);
}
