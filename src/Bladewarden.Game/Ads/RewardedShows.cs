using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>Which session each rewarded show of a network is for, so news of an old show never reaches a newer session.</summary>
internal sealed class RewardedShows
{
    private readonly Dictionary<int, int> _sessionOfShow = [];
    private readonly Engine _engine;

    public RewardedShows(Engine engine) => _engine = engine;

    public void Bind(int show, RewardedSession session) => _sessionOfShow[show] = session.Id;

    /// <summary>Passes news of a show to its session; news of a show no session asked for is counted as ignored.</summary>
    public void Report(int show, RewardedEvent news) =>
        _engine.System<RewardedSessions>().Report(_sessionOfShow.TryGetValue(show, out var id) ? id : 0, news);
}
