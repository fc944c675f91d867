/*
 * Checks that an engine keeps one instance per system type and runs frame steps by ascending
 * Order. The nested systems write into a journal looked up by their engine, so no list has to be
 * handed to systems that the engine constructs itself.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Core;

public class EngineSystemTests
{
    [Fact]
    public void Systems_are_made_once_and_run_in_order_of_their_rank()
    {
        var engine = new Engine();
        var late = engine.System<LateSystem>();
        // The early system is asked for second, so only its rank of -10 against 10 can put it
        // first.
        var early = engine.System<EarlySystem>();
        Assert.Same(late, engine.System<LateSystem>());
        engine.RunFrame(1 / 60f);
        Assert.Equal(["early", "late"], Journal.Of(engine));
        Assert.True(early.Attached);
    }

    [Fact]
    public void Finding_an_existing_system_allocates_nothing()
    {
        var engine = new Engine();
        engine.System<EarlySystem>();
        // The system exists and has been looked up before measuring, which leaves only the lookup
        // itself to be counted.
        engine.System<EarlySystem>();
        Assert.Equal(0, SteadyAllocation.Bytes(() => engine.System<EarlySystem>()));
    }

    private static class Journal
    {
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, List<string>> Lines = [];

        public static List<string> Of(Engine engine) => Lines.GetOrCreateValue(engine);
    }

    private sealed class EarlySystem : EngineSystem
    {
        public bool Attached { get; private set; }

        public override int Order => -10;

        protected internal override void OnAttached() => Attached = true;

        protected internal override void FrameStep(float dt) => Journal.Of(Engine).Add("early");
    }

    private sealed class LateSystem : EngineSystem
    {
        public override int Order => 10;

        protected internal override void FrameStep(float dt) => Journal.Of(Engine).Add("late");
    }
}
