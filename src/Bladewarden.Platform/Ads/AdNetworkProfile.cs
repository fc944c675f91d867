using System.Collections.Frozen;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// One simulated network: its name, the formats it serves and how, how long it takes to start,
/// and a number that keeps its random draws apart from another network's.
/// </summary>
public sealed record AdNetworkProfile
{
    public required string Name { get; init; }

    public required FrozenDictionary<AdFormat, AdFormatProfile> Formats { get; init; }

    /// <summary>Real seconds from the start request to the network being ready.</summary>
    public float StartSeconds { get; init; } = 0.5f;

    /// <summary>Mixed into the run's seed, so each network draws its own numbers.</summary>
    public ulong SeedSalt { get; init; }

    /// <summary>The network of banners, interstitials, rewarded videos, rewarded interstitials and app-open ads.</summary>
    public static AdNetworkProfile Mobile { get; } = new()
    {
        Name = "Kitefold Ads",
        SeedSalt = 0x4B17_E0F0_1D00_0001UL,
        Formats = new Dictionary<AdFormat, AdFormatProfile>
        {
            [AdFormat.Banner] = new(FillRate: 0.95f, LoadSeconds: 0.8f, ShowSeconds: 0f, SkipAfter: 0f, Rewarding: false),
            [AdFormat.Interstitial] = new(FillRate: 0.9f, LoadSeconds: 1.5f, ShowSeconds: 5f, SkipAfter: 5f, Rewarding: false),
            [AdFormat.Rewarded] = new(FillRate: 0.85f, LoadSeconds: 2f, ShowSeconds: 15f, SkipAfter: 0f, Rewarding: true),
            [AdFormat.RewardedInterstitial] = new(FillRate: 0.8f, LoadSeconds: 2f, ShowSeconds: 10f, SkipAfter: 0f, Rewarding: true),
            [AdFormat.AppOpen] = new(FillRate: 0.9f, LoadSeconds: 1f, ShowSeconds: 4f, SkipAfter: 0f, Rewarding: false),
        }.ToFrozenDictionary(),
    };

    /// <summary>The network of a skippable interstitial video and a rewarded video.</summary>
    public static AdNetworkProfile Video { get; } = new()
    {
        Name = "Flickerbay Video",
        SeedSalt = 0x7F1C_BA70_1D00_0002UL,
        StartSeconds = 0.7f,
        Formats = new Dictionary<AdFormat, AdFormatProfile>
        {
            [AdFormat.Interstitial] = new(FillRate: 0.9f, LoadSeconds: 1.5f, ShowSeconds: 6f, SkipAfter: 3f, Rewarding: false),
            [AdFormat.Rewarded] = new(FillRate: 0.9f, LoadSeconds: 2f, ShowSeconds: 12f, SkipAfter: 0f, Rewarding: true),
        }.ToFrozenDictionary(),
    };

    /// <summary>The ad unit the network publishes for testing a format.</summary>
    public string TestUnit(AdFormat format) => "test-" + format.ToString().ToLowerInvariant();

    /// <summary>How this network serves a format; a format it does not serve never fills.</summary>
    public AdFormatProfile For(AdFormat format) =>
        Formats.TryGetValue(format, out var profile) ? profile : new AdFormatProfile(0f, 0.5f, 0f, 0f, false);

    /// <summary>The same network with one format served differently (tests, tuning).</summary>
    public AdNetworkProfile With(AdFormat format, AdFormatProfile profile)
    {
        var formats = new Dictionary<AdFormat, AdFormatProfile>(Formats) { [format] = profile };
        return this with { Formats = formats.ToFrozenDictionary() };
    }
}
