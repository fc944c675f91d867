using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The addresses the game opens, from the data file a publisher edits: the game's store page
/// (rate), the publisher's other games, the privacy policy, another title's store page, and the
/// titles the in-house banners promote. A button whose link cannot be opened is hidden.
/// </summary>
public sealed record PublisherLinks
{
    public static PublisherLinks None { get; } = new();

    /// <summary>The game's own store page.</summary>
    public string Rate { get; init; } = "";

    public string MoreGames { get; init; } = "";

    public string Privacy { get; init; } = "";

    /// <summary>The store page of another title (the level-complete panel's "More games").</summary>
    public string OtherTitle { get; init; } = "";

    /// <summary>The promoted titles whose link can be opened, in the file's order.</summary>
    public IReadOnlyList<PromotedTitle> Promotions { get; init; } = [];

    /// <summary>What in the file was left out and why, for the log.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>Only absolute http and https addresses are opened; a button for any other is hidden.</summary>
    public static bool Openable(string link) => UrlPolicy.TryParseOpenable(link, out _);
}
