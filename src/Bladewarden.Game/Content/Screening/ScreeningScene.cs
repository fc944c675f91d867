using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Screening;

/// <summary>
/// The cutscene screening room (`--scene Screening`): a courtyard where two fighters play the
/// sample timeline over and over, for a look at camera work, captions, fades and acting.
/// Space skips to the end state, P pauses and resumes.
/// </summary>
public static class ScreeningScene
{
    public const string Name = "Screening";

    public const int BuildIndex = 6;

    /// <summary>The sample timeline, packed into the game beside this scene.</summary>
    public const string TimelineFile = "screening.json";

    /// <summary>The states the sample plays, each a clip of the fighters' shared library.</summary>
    public static readonly string[] States = ["Idle", "Walk", "FightStance", "Block", "Kick1", "Punch1", "Hit1"];

    private static readonly CharacterDescription HeroLook = new() { Outfit = Rgba.FromHex(0xB23A3A), Trousers = Rgba.FromHex(0x222222) };

    private static readonly CharacterDescription RivalLook = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.04f,
        Outfit = Rgba.FromHex(0x1E1E28),
        Trousers = Rgba.FromHex(0x1E1E28),
        Mask = Rgba.FromHex(0x6A1A1A),
    };

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name);
        var flame = ScreeningStage.Build(root);
        var camera = engine.CreateObject("Camera", root).AddBehaviour<CameraView>();
        var controller = Controller();
        var hero = Fighter(root, "Hero", HeroLook, controller);
        var rival = Fighter(root, "Rival", RivalLook, controller);
        var director = engine.CreateObject("Director", root);
        var player = director.AddBehaviour<CutscenePlayer>();
        director.AddBehaviour<ScreeningDirector>(d => d.Wire(player, LoadTimeline(), new CutsceneBindings()
            .Camera("Main", camera)
            .Actor("Hero", hero)
            .Actor("Rival", rival)
            .Object("Flame", flame)
            .Sound(GameSounds.Whoosh, GameSounds.Get(GameSounds.Whoosh))
            .Sound(GameSounds.Punch, GameSounds.Get(GameSounds.Punch))
            .Sound(GameSounds.MusicLoop, GameSounds.Get(GameSounds.MusicLoop))));
    }

    /// <summary>The sample timeline as packed; a broken file is refused naming the file and the field.</summary>
    public static Timeline LoadTimeline()
    {
        var resource = typeof(ScreeningScene).Namespace + "." + TimelineFile;
        using var stream = typeof(ScreeningScene).Assembly.GetManifestResourceStream(resource)
            ?? throw new TimelineFormatException(TimelineFile, "(file)", "is not packed into the game");
        return TimelineReader.Read(TimelineFile, stream);
    }

    /// <summary>The sample's states on one layer with no transitions: the timeline says what plays when.</summary>
    public static AnimationController Controller()
    {
        var controller = new AnimationController(Name);
        var layer = controller.AddLayer("Base Layer");
        foreach (var state in States)
        {
            layer.AddState(state, FighterClips.Get(state));
        }
        return controller;
    }

    private static SceneObject Fighter(SceneObject root, string name, CharacterDescription look, AnimationController controller)
    {
        var fighter = root.Engine.CreateObject(name, root);
        HumanoidBuilder.Build(fighter, look);
        fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
        fighter.Position = new Vector3(0f, 0f, -30f);
        return fighter;
    }
}
