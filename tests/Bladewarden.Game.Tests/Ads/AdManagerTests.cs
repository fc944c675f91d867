/*
 * Checks how the ad facade chooses between two fake networks, that it copes with having none, and
 * that one facade stays in charge per engine. Most tests set the fakes' loaded flags, build the
 * facade through Facade, send it an operation by its content name, and read which ads the fakes
 * recorded as shown. The last test checks the operation names alone.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    private readonly Engine _engine = new();
    private readonly FakeMobileNetwork _mobile = new();
    private readonly FakeVideoNetwork _video = new();

    public void Dispose()
    {
        // Some tests never create a facade, so there may be nothing to destroy.
        if (AdManager.Of(_engine) is { } facade)
        {
            _engine.DestroyNow(facade.Object);
        }
    }

    /// <summary>
    /// Registers both networks before the behaviour is added, so they are already there when the
    /// facade starts.
    /// </summary>
    private AdManager Facade()
    {
        _engine.System<AdNetworks>().Register(_mobile);
        _engine.System<AdNetworks>().Register(_video);
        return _engine.CreateObject("Ads").AddBehaviour<AdManager>();
    }

    /// <summary>
    /// The middle row has nothing loaded and still expects the video network: the fallback depends
    /// on the mobile ad being missing, not on the video ad being ready.
    /// </summary>
    [Theory]
    [InlineData(true, false, "mobile interstitial")]
    [InlineData(false, false, "video")]
    [InlineData(false, true, "video")]
    public void Interstitial_mobile_first_falls_back_to_the_video_network(bool mobileLoaded, bool videoLoaded, string shown)
    {
        _mobile.InterstitialLoaded = mobileLoaded;
        _video.IsLoadedVideoAd = videoLoaded;
        Facade().Object.Send("Interstitial_Mobile_First");
        // Joining both lists also proves that exactly one ad was shown, not one from each network.
        Assert.Equal([shown], _mobile.Shown.Concat(_video.Shown));
    }

    [Theory]
    [InlineData(true, "rewarded video")]
    [InlineData(false, "mobile rewarded")]
    public void Rewarded_video_first_tries_the_video_network_then_the_mobile_one(bool videoLoaded, string shown)
    {
        _video.IsLoadedRewardedVideoAd = videoLoaded;
        // A rewarded ad is shown on behalf of a waiting session, so one is offered before the
        // operation is sent.
        _engine.System<RewardedSessions>().Offer(RewardPurpose.Revive, new RewardProbe());
        Facade().Object.Send("RewardedAd_Video_First");
        Assert.Equal([shown], _mobile.Shown.Concat(_video.Shown));
    }

    /// <summary>
    /// Calls the methods directly on a facade with no networks registered; they must neither throw
    /// nor leave an exception counted by the engine.
    /// </summary>
    [Fact]
    public void Without_networks_the_facade_shows_nothing_and_finds_no_rewarded_video()
    {
        var facade = _engine.CreateObject("Ads").AddBehaviour<AdManager>();
        facade.ShowInterstitialVideoFirst();
        facade.ShowRewardedVideoFirst();
        facade.ShowBanner();
        Assert.False(_engine.System<AdNetworks>().RewardedVideoReady);
        Assert.Equal(0, _engine.ExceptionCount);
    }

    [Fact]
    public void The_first_facade_survives_scene_loads_and_later_copies_remove_themselves()
    {
        var first = Facade();
        // Added to the same engine while the first is alive, so this copy must destroy its own
        // object and leave the first registered.
        var second = _engine.CreateObject("Ads again").AddBehaviour<AdManager>();
        Assert.Same(first, AdManager.Of(_engine));
        Assert.True(second.Object.IsDestroyed);
        Assert.True(first.Object.IsPersistent);
    }

    [Theory]
    [InlineData("Interstitial_Mobile_First")]
    [InlineData("Interstitial_Video_First")]
    [InlineData("RewardedAd_Mobile_First")]
    [InlineData("RewardedAd_Video_First")]
    [InlineData("Mobile_Show_Banner")]
    [InlineData("Mobile_Hide_Banner")]
    [InlineData("Mobile_OpenAds")]
    public void Every_operation_scene_wiring_may_call_answers_to_its_content_name(string name) =>
        Assert.True(OperationTable.Has(typeof(AdManager), name, CallArgumentKind.None), name);
}
