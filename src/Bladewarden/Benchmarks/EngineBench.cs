/*
 * Puts a steady load on the engine's frame loop, delayed calls and routines at once. Setup loads a
 * scene made by Build, in which spinners turn on each frame while their repeating Tick feeds the
 * scale that their endless Pulse routine sets. One TagCounter queries the tags alongside them.
 * Figures then reads how many calls and routines the engine still holds, next to the object count.
 */
using System.Collections;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>1,000 objects with per-frame work, each with a repeating delayed call and a running routine.</summary>
public sealed class EngineBench : HeadlessBench
{
    public const int ObjectCount = 1000;

    public override string Name => "engine";

    public override void Setup() => LoadScene(Build);

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("objects", ObjectCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return new("pending_calls", Engine.Calls.PendingCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return new("routines", Engine.Routines.ActiveCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Build(Engine engine)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = engine.CreateObject("Spinner " + i);
            // Even indexes get the tag that TagCounter asks for, so 500 of the 1,000 spinners
            // match its query and 500 do not.
            obj.Tag = i % 2 == 0 ? "Enemy" : "Prop";
            obj.AddBehaviour<Spinner>();
        }
        engine.CreateObject("Counter").AddBehaviour<TagCounter>();
    }

    // Like the level controller, which counts the living enemies every frame.
    private sealed class TagCounter : Behaviour
    {
        public int Living { get; private set; }

        protected override void OnFrame() => Living = Engine.Tags.Count("Enemy");
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        public int Ticks { get; private set; }

        protected override void OnStarted()
        {
            // Tick is handed over by name, so it has no direct caller; nameof keeps the string in
            // step with a rename.
            CallEvery(nameof(Tick), 0.25f, 0.25f);
            StartRoutine(Pulse());
        }

        protected override void OnFrame()
        {
            _angle += Time.Delta;
            Object.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, _angle);
        }

        private void Tick() => Ticks++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return WaitSeconds(0.1f);
                // The scale is set outright, not multiplied onto the last one, so it cannot drift:
                // Ticks of 3, 4 and 5 give 1.00, 1.01 and 1.02.
                Object.LocalScale = System.Numerics.Vector3.One * (1f + (0.01f * (Ticks % 3)));
                yield return null;
            }
        }
    }
}
