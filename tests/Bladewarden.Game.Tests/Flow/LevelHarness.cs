using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>The real level scene, headless, for one level: frames, seconds and the main pieces by name.</summary>
internal sealed class LevelHarness
{
    public const float Frame = 1f / 60f;

    public LevelHarness(int level, bool story = false, bool closeIntro = false, bool autoplay = false)
    {
        Engine = new Engine(new EngineServices { Log = Log });
        GameSetup.Configure(Engine);
        Engine.Session().StoryMode = story;
        Engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        Engine.System<LevelLaunch>().CloseIntro = closeIntro;
        Engine.System<GameOptions>().Autoplay = autoplay;
        Engine.Scenes.LoadNow(LevelScene.Name);
    }

    public MemoryLog Log { get; } = new();

    public Engine Engine { get; }

    public GameManager Controller => Engine.Level().Controller!;

    public LevelManager Definitions => Engine.Level().Definitions!;

    public PlayerCombatInput Input => Controller.player!.GetBehaviour<PlayerCombatInput>()!;

    public NullAudioBackend Audio => (NullAudioBackend)Engine.System<AudioSystem>().Backend;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public int Living => Engine.Tags.Count(GameNames.Tags.Enemy);
}
