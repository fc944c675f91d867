using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Tests.Cutscenes;

/// <summary>
/// A small headless set for cutscenes: a game camera with a follow behaviour of its own, two
/// actors with walk, idle and wave states (the walk moves by root motion), a gate, a receiver
/// that notes its events, two clips, and a player with bindings for all of them.
/// </summary>
internal sealed class CutsceneStage
{
    public static readonly AudioClip Clang = new("clang", new float[2205]);
    public static readonly AudioClip Theme = new("theme", new float[44100]);

    public CutsceneStage()
    {
        var camera = Create("GameCamera");
        camera.Position = new Vector3(0f, 5f, 12f);
        Camera = camera.AddBehaviour<CameraView>();
        Follow = camera.AddBehaviour<GameFollow>();
        Hero = Actor("Hero", new Vector3(-2f, 0f, 2f));
        Guard = Actor("Guard", new Vector3(5f, 0f, 5f));
        Gate = Create("Gate");
        Story = Create("Story").AddBehaviour<StoryReceiver>();
        Player = Create("Cutscene").AddBehaviour<CutscenePlayer>();
        Player.Ended += p => EndedCount++;
        Bindings = new CutsceneBindings()
            .Actor("Hero", Hero)
            .Actor("Guard", Guard)
            .Object("Gate", Gate)
            .Camera("Main", Camera)
            .Sound("clang", Clang)
            .Sound("theme", Theme)
            .Receiver("Story", Story);
    }

    public Harness Harness { get; } = new();

    public Engine Engine => Harness.Engine;

    public CameraView Camera { get; }

    public GameFollow Follow { get; }

    public SceneObject Hero { get; }

    public SceneObject Guard { get; }

    public SceneObject Gate { get; }

    public StoryReceiver Story { get; }

    public CutscenePlayer Player { get; }

    public CutsceneBindings Bindings { get; }

    public int EndedCount { get; private set; }

    public NullAudioBackend Heard => (NullAudioBackend)Engine.System<AudioSystem>().Backend;

    public static AnimationController Controller()
    {
        var controller = new AnimationController("Actor");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", new MotionClip("Idle", 2f, loop: true).Key(0f, KeyPose.Rest)).Looping();
        layer.AddState("Walk", new MotionClip("Walk", 1f, loop: true).Key(0f, KeyPose.Rest).Travel(new Vector3(0f, 0f, -1.4f))).Looping();
        layer.AddState("Wave", new MotionClip("Wave", 1f).Key(0f, KeyPose.Rest));
        return controller;
    }

    public Timeline Read(string json, string file = "test.json") => TimelineReader.Parse(file, json);

    public Timeline Play(string json)
    {
        var timeline = Read(json);
        Player.Play(timeline, Bindings);
        return timeline;
    }

    public void Step(double seconds) => Harness.Step(seconds);

    public void Frames(int count) => Harness.Frames(count);

    /// <summary>Runs frames until the player lets go of its timeline (a few frames past its length at most).</summary>
    public void WatchToTheEnd()
    {
        for (var guard = 0; Player.IsRunning && guard < 60 * 600; guard++)
        {
            Harness.Frames(1);
        }
        Assert.False(Player.IsRunning);
    }

    public AnimationStateMachine MachineOf(SceneObject actor) => actor.GetBehaviour<AnimationStateMachine>()!;

    /// <summary>The state the actor is in, or fading into.</summary>
    public string StateOf(SceneObject actor)
    {
        var machine = MachineOf(actor);
        return (machine.IsInTransition(0) ? machine.GetNextStateInfo(0) : machine.GetCurrentStateInfo(0)).Name;
    }

    public StageState Snapshot() => new(
        Hero.Position,
        Hero.Rotation,
        StateOf(Hero),
        MachineOf(Hero).ApplyRootMotion,
        Guard.Position,
        Guard.Rotation,
        StateOf(Guard),
        Gate.ActiveSelf,
        Camera.Object.Position,
        Camera.Object.Rotation,
        Camera.FieldOfView,
        Camera.Priority,
        Follow.Enabled,
        string.Join(", ", Story.Heard),
        Player.CaptionLine,
        Player.Cover,
        Player.MusicPlaying);

    private SceneObject Create(string name) => Engine.CreateObject(name);

    private SceneObject Actor(string name, Vector3 at)
    {
        var actor = Create(name);
        actor.Position = at;
        actor.AddBehaviour<AnimationStateMachine>(m => m.Controller = Controller());
        return actor;
    }

    /// <summary>The game's own camera work: it moves the camera each late frame while it is on.</summary>
    internal sealed class GameFollow : Behaviour
    {
        public static readonly Vector3 Spot = new(0f, 9f, 20f);

        protected internal override void OnLateFrame() => Object.Position = Spot;
    }

    /// <summary>A game-side receiver: notes each event; the pause event pauses the player it is given.</summary>
    internal sealed class StoryReceiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void StartGame() => Heard.Add("StartGame");

        public void LevelComplete() => Heard.Add("LevelComplete");

        public void Mark(int n) => Heard.Add($"Mark {n}");

        public void Mark(float f) => Heard.Add($"Mark {f:0.0}");

        public void Say(string what) => Heard.Add(what);

        public void PauseCutScene(CutscenePlayer player)
        {
            Heard.Add("PauseCutScene");
            player.Pause();
        }

        public void SkipCutScene(CutscenePlayer player)
        {
            Heard.Add("SkipCutScene");
            player.Skip();
        }
    }
}
