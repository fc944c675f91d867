using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>Gives an engine the simulated networks, as the command line's --ads sim does, with quick loads that always fill unless told otherwise.</summary>
internal static class AdsOn
{
    public static readonly AdFormatProfile QuickRewarded = new(FillRate: 1f, LoadSeconds: 0.1f, ShowSeconds: 2f, SkipAfter: 0f, Rewarding: true);
    public static readonly AdFormatProfile QuickInterstitial = new(FillRate: 1f, LoadSeconds: 0.1f, ShowSeconds: 1f, SkipAfter: 0.5f, Rewarding: false);

    /// <param name="engine">The engine, before its first scene asks for ads.</param>
    /// <param name="faults">The fault list, as --ad-faults takes it.</param>
    /// <param name="viewer">Who closes the full-screen ads.</param>
    /// <param name="videoRewarded">Whether the video network's rewarded video ever fills (without it the facade falls back to the mobile network).</param>
    /// <param name="quick">Quick loads that always fill and short ads; else the networks as they ship.</param>
    /// <param name="seed">The run's seed, which the networks draw from.</param>
    public static void Configure(Engine engine, string faults = "", AdViewer viewer = AdViewer.WatchesToTheEnd, bool videoRewarded = true, bool quick = true, ulong seed = 1)
    {
        var launch = engine.System<AdLaunch>();
        launch.Simulated = true;
        if (quick)
        {
            launch.MobileProfile = Quick(AdNetworkProfile.Mobile, true);
            launch.VideoProfile = Quick(AdNetworkProfile.Video, videoRewarded);
        }
        var simulation = engine.System<AdSimulation>();
        simulation.Seed = seed;
        simulation.Faults = AdFaults.TryParse(faults, out var parsed, out var error) ? parsed : throw new ArgumentException(error);
        simulation.Viewer = viewer;
    }

    private static AdNetworkProfile Quick(AdNetworkProfile profile, bool rewardedFills)
    {
        foreach (var format in profile.Formats.Keys)
        {
            var quick = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial ? QuickRewarded : QuickInterstitial;
            profile = profile.With(format, format == AdFormat.Rewarded && !rewardedFills ? quick with { FillRate = 0f } : quick);
        }
        return profile with { StartSeconds = 0.1f };
    }
}
