namespace Bladewarden.Game.Menu;

/// <summary>The addresses the main screen's small buttons open (settings of the publisher).</summary>
public sealed record MenuLinks
{
    public string RateUs { get; init; } = "";

    public string MoreGames { get; init; } = "";

    public string PrivacyPolicy { get; init; } = "";
}
