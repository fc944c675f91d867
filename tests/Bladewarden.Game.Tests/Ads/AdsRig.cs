using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>An engine with the ad facade and both simulated networks started and loaded, and no scene.</summary>
internal sealed class AdsRig : GameHarness
{
    public AdsRig(string faults = "", AdViewer viewer = AdViewer.WatchesToTheEnd, bool videoRewarded = true, bool quick = true, ulong seed = 1, MobileAdsSettings? mobile = null)
        : base(seed)
    {
        AdsOn.Configure(Engine, faults, viewer, videoRewarded, quick, seed);
        Engine.System<AdLaunch>().MobileSettings = mobile ?? new MobileAdsSettings();
        Facade = AdSetup.Build(Engine);
        Seconds(1f);
    }

    public AdManager Facade { get; }

    public RewardedSessions Sessions => Engine.System<RewardedSessions>();

    public AdSimulation Simulation => Engine.System<AdSimulation>();

    public AdNetworks Networks => Engine.System<AdNetworks>();

    public MobileAdsController Mobile => Facade.GetBehaviour<MobileAdsController>()!;

    public VideoAdsController Video => Facade.GetBehaviour<VideoAdsController>()!;

    public SimulatedAdNetwork MobileNetwork => Simulation.Networks[0];

    public SimulatedAdNetwork VideoNetwork => Simulation.Networks[1];

    /// <summary>Runs frames of <paramref name="seconds"/> each until no session waits, at most <paramref name="limit"/> of them.</summary>
    public void UntilSettled(float seconds = 0.5f, int limit = 200) => Until(Engine, () => Sessions.Current is null, seconds, limit);

    public static void Until(Engine engine, Func<bool> done, float seconds, int limit)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            engine.RunFrame(seconds);
        }
    }
}
