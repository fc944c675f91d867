/*
 * Runs twenty humanoids that share one controller and one clip through fades, triggers, clip
 * events, travel and a masked second layer, and requires that frames allocate zero bytes once
 * warmed up. The local Run drives the engine and stirs up state changes while it goes.
 */
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Frames_of_fading_striking_humanoids_allocate_nothing()
    {
        var engine = new Engine();
        var wave = new MotionClip("Wave", 0.5f, loop: true)
            .Key(0f, KeyPose.Rest)
            .Key(0.5f, KeyPose.Rest.With(BodyBone.RightUpperArm, 120f).WithHips(0f, -0.1f, 0f))
            .Event(0.5f, "Hit", CallArgument.Of(2))
            .Travel(new System.Numerics.Vector3(0f, 0f, -0.5f));
        var c = new AnimationController("Steady").AddTrigger("go");
        var layer = c.AddLayer("Base Layer");
        var a = layer.AddState("A", wave);
        var b = layer.AddState("B", wave).WithSpeed(1.5f);
        a.AddTransition(b, 0.1f).When("go");
        // B plays the 0.5 s clip at speed 1.5, so it reaches 0.9 after 0.9 × 0.5 / 1.5 = 0.3 s and
        // goes back to A without a trigger.
        b.AddTransition(a, 0.1f).AtExitTime(0.9f);
        var upper = c.AddLayer("Upper");
        upper.Mask = BodyMask.UpperBody;
        upper.AddState("Empty");
        upper.AddState("Wave", wave);
        var machines = new List<AnimationStateMachine>();
        for (var i = 0; i < 20; i++)
        {
            var obj = engine.CreateObject("F" + i);
            HumanoidBuilder.Build(obj, new CharacterDescription());
            obj.AddBehaviour<HitCounter>();
            machines.Add(obj.AddBehaviour<AnimationStateMachine>(m => m.Controller = c));
        }
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                if (f % 20 == 0)
                {
                    machines[f % machines.Count].SetTrigger("go");
                    // Within Run(40) this starts a fade to "Wave" at frame 0 and one to "Empty" at
                    // frame 20, so the measured frames contain fades on layer 1 too.
                    machines[(f + 3) % machines.Count].CrossFade(f % 40 == 0 ? "Wave" : "Empty", 0.1f, 1);
                }
                engine.RunFrame(1f / 60f);
            }
        }
        // These four seconds come before the measurement so that first-use allocations fall
        // outside it.
        Run(240);

        Assert.Equal(0, SteadyAllocation.Bytes(() => Run(40)));
        // Shows that the clip's "Hit" events really arrived, so the zero was not measured on idle
        // machines.
        Assert.True(machines[0].Object.GetBehaviour<HitCounter>()!.Hits > 0);
    }

    private sealed class HitCounter : Behaviour
    {
        public int Hits { get; private set; }

        public void Hit(int strength) => Hits += strength;
    }
}
