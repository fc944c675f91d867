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
    public static RunSummary Of(Engine engine)
    {
        var controller = engine.Level().Controller;
        var inLevel = controller is not null && controller.Engine == engine && engine.Scenes.ActiveName == GameNames.Scenes.Level;
        return new(
            Scene: engine.Scenes.ActiveName,
            Level: inLevel ? engine.Prefs.GetInt(GameNames.Prefs.Level) : 0,
            Story: inLevel && engine.Session().StoryMode,
            Outcome: inLevel ? controller!.Outcome : "none",
            Stars: inLevel ? controller!.starsAwarded : 0,
            Health: inLevel ? controller!.player?.GetBehaviour<Player.PlayerHealth>()?.Health ?? 0 : 0,
            Wave: inLevel ? controller!.wave : 0,
            Frames: engine.Time.FrameCount,
            Cash: engine.Prefs.GetInt("Cash"),
            Gold: engine.Prefs.GetInt("Gold"),
            Exceptions: engine.ExceptionCount);
    }
}
