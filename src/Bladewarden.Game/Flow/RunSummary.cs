using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>The state of a run as the one-line report at exit gives it.</summary>
public sealed record RunSummary(
    string Scene,
    int Level,
    bool Story,
    string Outcome,
    int Stars,
    int Health,
    int Wave,
    long Frames,
    int Cash,
    int Gold,
    int Exceptions)
{
    /// <summary>The player's state that finished the level's last enemy ("" when none did).</summary>
    public string Finish { get; init; } = "";

    /// <summary>Enemy strikes begun, and those begun while the striker was outside the follow camera's picture.</summary>
    public int Strikes { get; init; }

    public int OffscreenStrikes { get; init; }
    /// <summary>Weapons the player took up from the ground in the level.</summary>
    public int Pickups { get; init; }

    /// <summary>The frames a story cutscene was playing in.</summary>
    public long CutsceneFrames { get; init; }

    /// <summary>The frames the player spent with a horse, from the start of mounting to the end of dismounting.</summary>
    public long MountedFrames { get; init; }

    /// <summary>What the daily reward paid in this run.</summary>
    public Payout DailyPaid { get; init; }

    /// <summary>What the spin wheel paid in this run.</summary>
    public Payout SpinPaid { get; init; }

    /// <summary>Rewarded videos asked for in this run.</summary>
    public int AdSessions { get; init; }

    /// <summary>Rewarded videos that paid their reward.</summary>
    public int AdPaid { get; init; }

    /// <summary>Rewarded videos that paid nothing (skipped, failed, or their scene left).</summary>
    public int AdDeclined { get; init; }

    /// <summary>Ad network callbacks that came late, twice or for another video, and were ignored.</summary>
    public int AdIgnored { get; init; }

    public static RunSummary Of(Engine engine)
    {
        var controller = engine.Level().Controller;
        var end = engine.Level().End;
        var sessions = engine.System<Ads.RewardedSessions>();
        var inLevel = controller is not null && controller.Engine == engine && engine.Scenes.ActiveName == GameNames.Scenes.Level;
        return new(
            Scene: engine.Scenes.ActiveName,
            Level: inLevel ? engine.Prefs.GetInt(GameNames.Prefs.Level) : 0,
            Story: inLevel && engine.Session().StoryMode,
            Outcome: inLevel ? end?.Outcome ?? "none" : "none",
            Stars: inLevel ? end?.StarsAwarded ?? 0 : 0,
            Health: inLevel ? controller!.Player?.GetBehaviour<Player.PlayerHealth>()?.Health ?? 0 : 0,
            Wave: inLevel ? controller!.Waves.Wave : 0,
            Frames: engine.Time.FrameCount,
            Cash: engine.Prefs.GetInt(GameNames.Prefs.Cash),
            Gold: engine.Prefs.GetInt(GameNames.Prefs.Gold),
            Exceptions: engine.ExceptionCount)
        {
            Finish = engine.System<Presentation.FightTally>().Finish,
            Strikes = engine.System<Presentation.FightTally>().Strikes,
            OffscreenStrikes = engine.System<Presentation.FightTally>().OffscreenStrikes,
            Pickups = inLevel ? engine.Level().Pickups?.Taken ?? 0 : 0,
            CutsceneFrames = engine.System<Story.CutsceneTally>().Frames,
            MountedFrames = engine.System<Riding.RidingTally>().Frames,
            DailyPaid = engine.System<RewardsPaid>().Daily,
            SpinPaid = engine.System<RewardsPaid>().Spin,
            AdSessions = sessions.Opened,
            AdPaid = sessions.Paid,
            AdDeclined = sessions.Declined,
            AdIgnored = sessions.Ignored,
        };
    }
}
