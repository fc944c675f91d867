using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The ad facade's object, kept for the whole run, with the two network controllers on it when
/// the run has simulated networks. Every scene that asks for ads builds it; the first one stays.
/// </summary>
public static class AdSetup
{
    public const string ObjectName = "AdManager";

    public static AdManager Build(Engine engine)
    {
        if (AdManager.Of(engine) is { } kept)
        {
            return kept;
        }
        var holder = engine.CreateObject(ObjectName);
        var facade = holder.AddBehaviour<AdManager>();
        var launch = engine.System<AdLaunch>();
        if (launch.Simulated)
        {
            var simulation = engine.System<AdSimulation>();
            holder.AddBehaviour<MobileAdsController>(c => c.Wire(simulation.Network(launch.MobileProfile), launch.MobileSettings));
            holder.AddBehaviour<VideoAdsController>(c => c.Wire(simulation.Network(launch.VideoProfile), launch.VideoSettings));
        }
        return facade;
    }
}
