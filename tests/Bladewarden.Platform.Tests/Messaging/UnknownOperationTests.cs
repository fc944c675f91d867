/*
 * Checks what happens when a delayed call, a repeating call or a button binding names a method its
 * target does not have. Build makes an engine with a chosen UnknownOperationPolicy and puts a
 * Caller on it. Under Throw the exception comes out of the call itself; under LogError an error
 * line is logged and nothing stays scheduled. Known names must work the same under both policies.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Messaging;

public class UnknownOperationTests
{
    public sealed class Caller : Behaviour
    {
        public string? Later { get; set; }

        public int Marks { get; private set; }

        public void Mark() => Marks++;

        public void Handler(int code) => Marks += code;

        /// <summary>
        /// Makes the call from inside RunFrame and not from the test body, which is how the
        /// exception guard gets tested. Later is cleared before the call because a throw would
        /// otherwise leave it set and repeat the failure in each later frame.
        /// </summary>
        protected internal override void OnFrame()
        {
            if (Later is { } name)
            {
                Later = null;
                CallAfter(name, 0.1f);
            }
        }
    }

    private static (Engine Engine, MemoryLog Log, Caller Caller) Build(UnknownOperationPolicy policy)
    {
        var log = new MemoryLog();
        var engine = new Engine(new EngineServices { Log = log, UnknownOperations = policy });
        var caller = engine.CreateObject("caller").AddBehaviour<Caller>();
        return (engine, log, caller);
    }

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.RunFrame(1f / 60f);
        }
    }

    /// <summary>
    /// Each row makes the bad call by another route, and the text only labels a failed assertion.
    /// The button row fails while binding, so no click is needed to find the mistake.
    /// </summary>
    public static TheoryData<string, Action<Caller>> CallsByName => new()
    {
        { "delayed call", c => c.CallAfter("NoSuchOperation", 0.5f) },
        { "repeating call", c => c.CallEvery("NoSuchOperation", 0f, 1f) },
        { "button wiring", c => UiFactory.Canvas(c.Engine, "Canvas").AddBehaviour<UiButton>().Clicked.Bind(c, "NoSuchOperation", 1) },
    };

    [Theory]
    [MemberData(nameof(CallsByName))]
    public void In_tests_a_call_by_an_unknown_name_throws_where_it_is_made(string what, Action<Caller> call)
    {
        var (_, _, caller) = Build(UnknownOperationPolicy.Throw);
        var e = Assert.Throws<UnknownOperationException>(() => call(caller));
        Assert.Contains("NoSuchOperation", e.Message, StringComparison.Ordinal);
        Assert.False(caller.HasPendingCall("NoSuchOperation"), what);
    }

    [Theory]
    [MemberData(nameof(CallsByName))]
    public void In_play_a_call_by_an_unknown_name_logs_an_error_and_is_left_undone(string what, Action<Caller> call)
    {
        var (engine, log, caller) = Build(UnknownOperationPolicy.LogError);
        call(caller);
        // 90 frames at 1/60 s make 1.5 s. That is past the 0.5 s delay and the one-second repeat,
        // so a call kept by mistake would have had time to run.
        Frames(engine, 90);
        Assert.Contains(log.Lines, l => l.StartsWith("error", StringComparison.Ordinal) && l.Contains("NoSuchOperation", StringComparison.Ordinal));
        Assert.False(caller.HasPendingCall("NoSuchOperation"), what);
        Assert.Equal(0, engine.Calls.PendingCount);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void An_unknown_name_used_inside_a_frame_fails_the_frame_in_tests_through_the_exception_guard()
    {
        var (engine, _, caller) = Build(UnknownOperationPolicy.Throw);
        // The first frame runs with no name set and must pass, so the exception in the second can
        // only come from the call made in OnFrame.
        Frames(engine, 1);
        caller.Later = "PlayNothing";
        Assert.Throws<UnknownOperationException>(() => Frames(engine, 1));
    }

    [Fact]
    public void The_policy_belongs_to_each_engine_so_two_engines_in_one_process_keep_their_own()
    {
        var strict = Build(UnknownOperationPolicy.Throw);
        var lenient = Build(UnknownOperationPolicy.LogError);
        // The lenient engine is built last and used first. The strict one must still throw
        // afterwards, which it would not do if the policy were shared and the last engine built
        // had set it for both.
        lenient.Caller.CallAfter("NoSuchOperation", 0.1f);
        Assert.Throws<UnknownOperationException>(() => strict.Caller.CallAfter("NoSuchOperation", 0.1f));
        Assert.Equal(UnknownOperationPolicy.Throw, strict.Engine.UnknownOperations);
        Assert.Equal(UnknownOperationPolicy.LogError, lenient.Engine.UnknownOperations);
        Assert.Single(lenient.Log.Lines, l => l.Contains("NoSuchOperation", StringComparison.Ordinal));
    }

    [Fact]
    public void Known_names_are_called_as_before_under_either_policy()
    {
        foreach (var policy in (ReadOnlySpan<UnknownOperationPolicy>)[UnknownOperationPolicy.Throw, UnknownOperationPolicy.LogError])
        {
            var (engine, log, caller) = Build(policy);
            caller.CallAfter(nameof(Caller.Mark), 0.1f);
            var button = UiFactory.Button(UiFactory.Canvas(engine, "Canvas"), "Play", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 96f), "Play", ButtonLook.Primary);
            button.Clicked.Bind(caller, nameof(Caller.Handler), 10);
            Frames(engine, 12);
            Assert.True(button.Click());
            // 12 frames make 0.2 s, enough for the 0.1 s delay, so Mark adds 1; the click then
            // passes the bound 10 to Handler, giving 11.
            Assert.Equal(11, caller.Marks);
            Assert.Empty(log.Lines);
        }
    }

    [Fact]
    public void An_engine_built_without_saying_otherwise_throws_as_tests_want()
    {
        Assert.Equal(UnknownOperationPolicy.Throw, new Engine().UnknownOperations);
    }
}
