namespace Bladewarden.Platform.Ads;

/// <summary>How a network serves one format: how often a load brings an ad, how long loading and showing take.</summary>
/// <param name="FillRate">The chance, 0 to 1, that a load brings an ad.</param>
/// <param name="LoadSeconds">Real seconds a load takes (a little more or less each time).</param>
/// <param name="ShowSeconds">Real seconds a full-screen ad runs before it may be closed.</param>
/// <param name="SkipAfter">Real seconds into the show from which it may be skipped.</param>
/// <param name="Rewarding">Watching it to the end earns a reward.</param>
public sealed record AdFormatProfile(float FillRate, float LoadSeconds, float ShowSeconds, float SkipAfter, bool Rewarding);
