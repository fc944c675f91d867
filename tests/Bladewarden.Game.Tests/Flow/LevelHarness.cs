using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>The real level scene, headless, for one level: frames, seconds and the main pieces by name.</summary>
internal sealed class LevelHarness : GameHarness
{
    /// <param name="level">The level number to play.</param>
    /// <param name="story">The story level of that number.</param>
    /// <param name="closeIntro">The mission panel closes as soon as it shows.</param>
    /// <param name="autoplay">The bot plays.</param>
    /// <param name="before">What the engine needs before the scene loads (the simulated ad networks).</param>
    /// <param name="seed">Seeds every random draw of the run.</param>
    /// <param name="character">The fighter selected in the menu.</param>
    public LevelHarness(int level, bool story = false, bool closeIntro = false, bool autoplay = false, Action<Platform.Core.Engine>? before = null, ulong seed = 1, int character = 0)
        : base(seed, configure: true)
    {
        before?.Invoke(Engine);
        Engine.Session().StoryMode = story;
        Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, character);
        Engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        Engine.System<LevelLaunch>().CloseIntro = closeIntro;
        Engine.System<GameOptions>().Autoplay = autoplay;
        Engine.Scenes.LoadNow(LevelScene.Name);
    }

    public LevelController Controller => Engine.Level().Controller!;

    public LevelDefinitions Definitions => Engine.Level().Definitions!;

    public WaveDirector Waves => Controller.Waves;

    public LevelClock Clock => Engine.Level().Clock!;

    public LevelEnd End => Engine.Level().End!;

    public LevelPanelHandlers Panels => Engine.Level().Panels!;

    public LevelScreens Screens => Controller.Wiring.Screens;

    public LevelHud Hud => Controller.Wiring.Hud;

    public LevelMusic Music => Controller.Music;

    public Platform.Ui.UiSystem Ui => Engine.System<Platform.Ui.UiSystem>();

    /// <summary>The guiding arrow's object.</summary>
    public Platform.Core.SceneObject Arrow => Controller.Wiring.Arrow!.Object;

    public PlayerCombatInput Input => Controller.Player!.GetBehaviour<PlayerCombatInput>()!;

    public int Living => Engine.Tags.Count(GameNames.Tags.Enemy);

    /// <summary>A story level's opening watched to its end, which starts the level (no more than a minute).</summary>
    public void WatchOpening()
    {
        for (var i = 0; i < 3600 && Engine.Level().Cutscenes is not { LevelStarted: true }; i++)
        {
            Frames(1);
        }
    }
}
