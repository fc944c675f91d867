namespace Bladewarden.Game.Ads;

/// <summary>Another title of the publisher on an in-house banner: its name, a line about it, its store page and its colours (0xRRGGBB).</summary>
public sealed record PromotedTitle(string Title, string Tagline, string Link, uint Color, uint Accent);
