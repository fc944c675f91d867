/*
 * Sets up one animated object in an engine without a window, for the animation tests. The
 * constructor adds a recorder and a state machine that runs the given controller, with a humanoid
 * body if asked. Step then advances the engine in equal frames, and tests read the machine, the
 * recorder's calls or the log.
 */
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Animation;

/// <summary>A headless engine with one animated object that records what reaches it.</summary>
internal sealed class AnimationRig
{
    public AnimationRig(AnimationController controller, bool humanoid = false)
    {
        // Log is set by its initializer before this body runs, so the engine writes to the list
        // that tests read.
        Engine = new Engine(new EngineServices { Log = Log });
        Object = Engine.CreateObject("Fighter");
        if (humanoid)
        {
            // The body is built first, so its bones are there when the state machine is added.
            HumanoidBuilder.Build(Object, new CharacterDescription());
        }
        Recorder = Object.AddBehaviour<EventRecorder>();
        Machine = Object.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
    }

    public MemoryLog Log { get; } = new();

    public Engine Engine { get; }

    public SceneObject Object { get; }

    public AnimationStateMachine Machine { get; }

    public EventRecorder Recorder { get; }

    public string Current => Machine.GetCurrentStateInfo(0).Name;

    public void Step(float seconds, float frame = 1f / 60f)
    {
        // Rounds to the nearest whole frame, so float error in the division adds none: 0.25 s at
        // 1/60 s is 15. A time under half a frame runs nothing.
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            Engine.RunFrame(frame);
        }
    }

    /// <summary>A clip of the given length with nothing in it but its length.</summary>
    public static MotionClip Clip(string name, float seconds = 1f, bool loop = false) => new(name, seconds, loop);

    /// <summary>
    /// Clip events call these methods by name. The two Hit overloads write different texts, so a
    /// test can tell whether an argument arrived.
    /// </summary>
    internal sealed class EventRecorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Hit() => Calls.Add("Hit");

        public void Hit(int n) => Calls.Add($"Hit {n}");

        public void Strike(object asset) => Calls.Add($"Strike {asset}");

        public void Mark(string what) => Calls.Add(what);
    }

    /// <summary>
    /// Writes to a list the caller owns; recorders that share one list show the order of callbacks
    /// between states.
    /// </summary>
    internal sealed class CallbackRecorder(List<string> log, string name) : AnimationStateHandler
    {
        public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) => log.Add($"enter {name}");

        public override void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer) => log.Add($"update {name}");

        public override void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer) => log.Add($"exit {name}");
    }

    public static CallArgument Arg(int n) => CallArgument.Of(n);
}
