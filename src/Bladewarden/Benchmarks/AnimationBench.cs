/*
 * Fills a scene with fighters that share one animation controller, each with its own state machine
 * and a Sparring behaviour to drive it. Setup loads the scene through Build, which makes the
 * controller first and then the fighters. From then on Sparring picks a beat at intervals and sets
 * parameters or cross-fades on its machine. The two halves meet only through strings and a layer
 * number, so parameter, state and event names must agree between Controller and Sparring.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Benchmarks;

/// <summary>
/// 100 humanoid fighters: walking, striking on triggers with impact events, reacting,
/// blocking on an upper-body layer, every pose blended and written to the bones.
/// </summary>
public sealed class AnimationBench : HeadlessBench
{
    public const int FighterCount = 100;

    public override string Name => "animation";

    public override void Setup() => LoadScene(Build);

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("humanoids", FighterCount.ToString(CultureInfo.InvariantCulture));
        yield return new("machines", Engine.System<AnimationSystem>().Count.ToString(CultureInfo.InvariantCulture));
        yield return new("exceptions", Engine.ExceptionCount.ToString(CultureInfo.InvariantCulture));
    }

    private static void Build(Engine engine)
    {
        // One controller serves all the machines, so a change to it reaches every fighter.
        var controller = Controller();
        for (var i = 0; i < FighterCount; i++)
        {
            var fighter = engine.CreateObject("Fighter " + i);
            // Ten to a row, 2 units apart: fighter 37 stands at x 14, z 6.
            fighter.Position = new Vector3((i % 10) * 2f, 0f, (i / 10) * 2f);
            HumanoidBuilder.Build(fighter, new CharacterDescription());
            fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
            fighter.AddBehaviour<Sparring>(s => s.Phase = i * 0.37f);
        }
    }

    private static AnimationController Controller()
    {
        var c = new AnimationController("Bench Fighter").AddBool("walk").AddTrigger("punch1").AddTrigger("kick1").AddTrigger("hit");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", FighterClips.Get("FightStance"));
        var walk = layer.AddState("Walk", FighterClips.Get("Walk"));
        // The state name is also the key for the clip and for the impact time, so a new strike
        // needs an entry in both tables. The states are added after idle because each one's way
        // back refers to it.
        foreach (var (state, trigger) in new[] { ("Punch1", "punch1"), ("Kick1", "kick1") })
        {
            layer.AddState(state, FighterClips.Get(state))
                .AddEvent(FighterClips.Impacts[state], "Check4Hit", CallArgument.Of(1))
                .AddTransition(idle, 0.15f).AtExitTime(0.95f);
            idle.AddTransition(state, 0.08f).When(trigger);
        }
        layer.AddState("Hit1", FighterClips.Get("Hit1")).AddTransition(idle, 0.2f).AtExitTime(0.9f);
        // Leaving from any state lets a hit cut into a strike or a walk without a transition from
        // each.
        layer.AddAnyStateTransition("Hit1", 0.05f).When("hit");
        idle.AddTransition(walk, 0.2f).When("walk");
        walk.AddTransition(idle, 0.2f).WhenNot("walk");
        // Added second, so it is layer 1, the index Sparring passes to CrossFade. Its states have
        // no transitions; only those calls move it between Block and the clipless Empty.
        var upper = c.AddLayer("Upper Body");
        upper.Mask = BodyMask.UpperBody;
        upper.AddState("Empty");
        upper.AddState("Block", FighterClips.Get("Block"));
        return c;
    }

    // Drives a fighter through its states on a fixed rhythm and hears its impact events.
    private sealed class Sparring : Behaviour
    {
        private static readonly string[] Beats = ["punch1", "walk", "kick1", "hit", "block"];

        private AnimationStateMachine _machine = null!;
        private float _clock;
        private int _beat;

        public float Phase { get; set; }

        public int Impacts { get; private set; }

        protected override void OnStarted()
        {
            _machine = GetBehaviour<AnimationStateMachine>()!;
            _clock = Phase;
        }

        protected override void OnFrame()
        {
            _clock += Time.Delta;
            if (_clock < 1.1f)
            {
                return;
            }
            // Restarting from zero drops the overshoot, so a beat lasts 1.1 seconds rounded up to
            // whole frames.
            _clock = 0f;
            // Walking and blocking are held states, so both are undone before the next beat is
            // chosen; each therefore lasts one beat. On a block beat the fade to Empty is followed
            // at once by the fade to Block.
            _machine.SetBool("walk", false);
            _machine.CrossFade("Empty", 0.2f, 1);
            // The remainder wraps the ever-growing count, so the five beats repeat about every 5.5
            // seconds.
            var beat = Beats[_beat++ % Beats.Length];
            switch (beat)
            {
                case "walk":
                    _machine.SetBool("walk", true);
                    break;
                case "block":
                    _machine.CrossFade("Block", 0.1f, 1);
                    break;
                // The remaining beats are spelled exactly like the controller's triggers and are
                // passed straight through.
                default:
                    _machine.SetTrigger(beat);
                    break;
            }
        }

        /// <summary>
        /// Named by the event string in Controller, so the two must be renamed together. Each event
        /// carries 1, which makes the sum a count of impacts.
        /// </summary>
        private void Check4Hit(int attack) => Impacts += attack;
    }
}
