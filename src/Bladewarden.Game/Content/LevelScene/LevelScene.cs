using System.Numerics;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level scene (build index 1): the registry, the level controller and definitions,
/// every normal and story level root, the cameras, the guiding arrow and the interface.
/// Which level plays is the stored "Level" in the mode of <see cref="PlaySession.StoryMode"/>.
/// </summary>
public static class LevelScene
{
    public const string Name = GameNames.Scenes.Level;

    private static readonly Lazy<(LevelTable Table, LevelLayouts Layouts, IReadOnlyList<CharacterEntry> Catalogue)> Content = new(() =>
    {
        var table = LevelTable.Load();
        return (table, LevelLayouts.Load(table), CharacterCatalog.Load());
    });

    private static readonly Lazy<Story.StoryBook> Book = new(() => Story.StoryBook.Load(Content.Value.Table));

    public static void Build(Engine engine)
    {
        var (table, layouts, catalogue) = Content.Value;
        var scene = engine.CreateObject(Name);
        AdSetup.Build(engine);
        LevelRegistry.Build(scene, catalogue);
        var camera = engine.CreateObject("FollowCamera", scene).AddBehaviour<FollowCamera>();
        camera.Object.Position = new Vector3(0f, 3f, 20f);
        FightView.AddTo(camera);
        var startup = engine.CreateObject("StartupCamera", scene);
        startup.AddBehaviour<CameraView>(c =>
        {
            c.Priority = 10;
            c.FieldOfView = 50f;
        });
        startup.AddBehaviour<StartupFraming>();

        var flow = engine.CreateObject("GameManager", scene);
        flow.AddBehaviour<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.Click));
        // Coming from the menu, its music plays on (and fades at the level's end); the level's
        // own loop only starts when there is none, so two copies never play out of step.
        var music = engine.CreateObject("Music", flow).AddBehaviour<AudioSource>(s =>
        {
            s.Clip = GameSounds.Get(GameSounds.MusicLoop);
            s.Loop = true;
            s.PlayOnStart = Menu.SoundManager.Of(engine) is not { BackgroundMusic.IsPlaying: true };
        });
        engine.System<Controls.ControlBindings>();
        var stage = new LevelWiring
        {
            SwordLevel = true,
            FollowCamera = camera,
            StartupCamera = startup,
            MusicLoop = music,
            FailedSound = LevelSounds.Get(LevelSounds.Failed),
            CompleteSound = LevelSounds.Get(LevelSounds.WaveEnd),
            Arrow = BuildGuideArrow(scene),
            ActionCamera = FightView.ActionCamera(scene),
            Links = PublisherLinksFile.Load(),
        };
        var controller = LevelFlow.AddTo(flow, stage);
        var levels = engine.CreateObject("Levels", scene);
        var normalRoots = LevelRoots.Build(engine, levels, "Level", layouts.Normal);
        var storyRoots = LevelRoots.Build(engine, levels, "StoryLevel", layouts.Story);
        flow.AddBehaviour<LevelDefinitions>(m => m.Wire(new LevelDefinitionsParts
        {
            Table = table,
            NormalRoots = normalRoots,
            StoryRoots = storyRoots,
        }));
        var (screens, hud) = LevelPanels.Build(engine, controller, Playing(engine, layouts), PlayerName(engine, catalogue));
        // Story mode: the cutscenes, the furnished story roots, and the horse of a mounted story level.
        var horse = engine.Session().StoryMode
            ? Story.StoryLevelScene.Build(scene, storyRoots, Book.Value, catalogue, screens)
            : Playing(engine, layouts) is { IsMounted: true } ? Riding.LevelHorse.Build(scene) : null;
        controller.Wire(stage with { Screens = screens, Hud = hud, Horse = horse });
        flow.AddBehaviour<SoundOnStart>();
        flow.AddBehaviour<FightCursor>(c => c.Wire(() => controller.IsRunning && controller.Wiring.Screens.Gameplay is { ActiveInHierarchy: true }));
        if (engine.System<GameOptions>().Autoplay)
        {
            engine.CreateObject("LevelBot", scene).AddBehaviour<LevelAutoplay>();
        }
        if (engine.System<LevelLaunch>().CloseIntro)
        {
            flow.AddBehaviour<IntroCloser>();
        }
    }

    // The chosen character's name for the status display, until the player's health display names it.
    private static string PlayerName(Engine engine, IReadOnlyList<CharacterEntry> catalogue) =>
        catalogue[FighterChoice.InPlay(engine, catalogue.Count)].Name;

    // The layout of the level about to be played, for the map.
    private static LevelLayout? Playing(Engine engine, LevelLayouts layouts)
    {
        var list = engine.Session().StoryMode ? layouts.Story : layouts.Normal;
        var i = engine.Prefs.GetInt(GameNames.Prefs.Level) - 1;
        return list.Count == 0 ? null : list[Math.Clamp(i, 0, list.Count - 1)];
    }

    // A chevron on the ground a step ahead of the player, pointing to the next meeting point.
    private static GuideArrow BuildGuideArrow(SceneObject scene)
    {
        var arrow = scene.Engine.CreateObject("GuideArrow", scene);
        var guide = arrow.AddBehaviour<GuideArrow>();
        var glow = Rgba.FromHex(0xFFB030);
        var shaft = SceneryKit.Piece(arrow, "Shaft", new Vector3(0f, 0.06f, -1.5f), MeshShape.Box, new Vector3(0.28f, 0.05f, 0.9f), glow);
        var head = SceneryKit.Piece(arrow, "Head", new Vector3(0f, 0.06f, -2.2f), MeshShape.Cone, new Vector3(0.7f, 0.6f, 0.05f), glow);
        head.LocalRotation = Orientation.FromEulerDegrees(-90f, 0f, 0f);
        foreach (var part in (ReadOnlySpan<SceneObject>)[shaft, head])
        {
            var visual = part.GetBehaviour<MeshVisual>()!;
            visual.Material.Unlit = true;
            visual.CastsShadow = false;
        }
        arrow.SetActive(false);
        return guide;
    }
}
