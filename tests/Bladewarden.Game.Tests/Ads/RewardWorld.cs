using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>
/// A small fight with the ad facade and both simulated networks, where a rewarded video for any
/// purpose can be asked for again and again and its show made of any callbacks: the menu's reward
/// part pays coins and unlocks, a level's reward part doubles the payout and revives the player.
/// </summary>
internal sealed class RewardWorld
{
    /// <summary>Real seconds of each frame while a session settles.</summary>
    public const float Step = 0.5f;

    private readonly MenuRewards _menu;
    private readonly LevelRewards _level;
    private int _unlockIndex;

    /// <param name="viaVideo">The video network serves the rewarded videos; else it never fills and the facade falls back to the mobile network.</param>
    /// <param name="workerThread">The networks make their callbacks from a worker thread.</param>
    public RewardWorld(bool viaVideo, bool workerThread)
    {
        Scene = new FightScene();
        ViaVideo = viaVideo;
        AdsOn.Configure(Engine, workerThread ? "thread" : "", videoRewarded: viaVideo);
        Facade = AdSetup.Build(Engine);
        _menu = Engine.CreateObject("MenuRewards").AddBehaviour<MenuRewards>();
        _level = Engine.Level().Rewards!;
        Engine.Level().Screens!.Failed!.SetActive(false);
        Scene.Seconds(1f);
    }

    public FightScene Scene { get; }

    public Engine Engine => Scene.Engine;

    public bool ViaVideo { get; }

    public AdManager Facade { get; }

    public RewardedSessions Sessions => Engine.System<RewardedSessions>();

    private SimulatedAdNetwork Network => Engine.System<AdSimulation>().Networks[ViaVideo ? 1 : 0];

    /// <summary>Asks for a video for <paramref name="purpose"/> whose show makes <paramref name="callbacks"/>, lets it settle and says what it did.</summary>
    public RewardRun Run(RewardPurpose purpose, IReadOnlyList<AdScriptStep> callbacks)
    {
        ReadyTheVideo();
        var (before, ask, effect) = Prepare(purpose);
        var opened = Sessions.Opened;
        Network.PlayNextShowAs(callbacks);
        ask();
        if (Sessions.Opened != opened + 1)
        {
            return new RewardRun(Opened: false, Settlements: 0, Paid: false, Effect: Effect.None, Revived: false, Failed: false);
        }
        var session = Sessions.Current!;
        var settled = Sessions.Paid + Sessions.Declined;
        AdsRig.Until(Engine, () => Sessions.Current is null, Step, 200);
        Engine.RunFrame(Step);
        var revived = purpose == RewardPurpose.Revive && Engine.Level().Controller!.IsRunning;
        var failed = purpose == RewardPurpose.Revive && Engine.Level().Screens!.Failed!.ActiveSelf;
        return new RewardRun(true, Sessions.Paid + Sessions.Declined - settled, session.Outcome == RewardOutcome.Paid, effect(before), revived, failed);
    }

    // The video network's rewarded video is marked ready before each request, so the facade picks it.
    private void ReadyTheVideo()
    {
        if (!ViaVideo)
        {
            return;
        }
        var video = Facade.GetBehaviour<VideoAdsController>()!;
        video.LoadRewardedVideoAd();
        AdsRig.Until(Engine, () => video.IsLoadedRewardedVideoAd, 0.1f, 50);
        if (!video.IsLoadedRewardedVideoAd)
        {
            throw new InvalidOperationException("the video network's rewarded video did not load again");
        }
    }

    // What to read before, how to ask, and what the reward did.
    private (int Before, Action Ask, Func<int, Effect> Effect) Prepare(RewardPurpose purpose)
    {
        var prefs = Engine.Prefs;
        switch (purpose)
        {
            case RewardPurpose.Coins:
                return (prefs.GetInt(GameNames.Prefs.Cash), _menu.WatchVideoForCoins,
                    before => prefs.GetInt(GameNames.Prefs.Cash) - before == MenuRewards.CoinVideoReward ? Effect.Paid : prefs.GetInt(GameNames.Prefs.Cash) == before ? Effect.None : Effect.Wrong);
            case RewardPurpose.Unlock:
                var key = GameNames.Prefs.StoryUnlockPrefix + (++_unlockIndex).ToString(CultureInfo.InvariantCulture);
                return (0, () => _menu.WatchVideoToUnlockStory(_unlockIndex + 1), _ => prefs.GetInt(key) == 1 ? Effect.Paid : Effect.None);
            case RewardPurpose.Double:
                var doubling = Engine.CreateObject("DoubleReward").AddBehaviour<LevelRewards>();
                return (0, doubling.DoubleReward, _ =>
                {
                    var doubled = doubling.Doubled;
                    Engine.DestroyNow(doubling.Object);
                    return doubled ? Effect.Paid : Effect.None;
                });
            default:
                Scene.Health.Health = 0;
                Engine.Level().Controller!.StopRunning();
                Engine.Level().Screens!.Failed!.SetActive(false);
                _level.OfferRevive();
                return (0, Facade.ShowRewardedVideoFirst, _ => Engine.Level().Controller!.IsRunning ? Effect.Paid : Effect.None);
        }
    }
}

/// <summary>What one request for a rewarded video came to.</summary>
internal readonly record struct RewardRun(bool Opened, int Settlements, bool Paid, Effect Effect, bool Revived, bool Failed);

/// <summary>What a reward did to the game.</summary>
internal enum Effect
{
    None,
    Paid,
    Wrong,
}
