/*
 * Sends messages by name to an object and checks who receives them, in what order and with which
 * argument. Each test gets its own Harness for the engine, and the receiving behaviours write to a
 * journal or log that the assertions compare entry by entry.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Tests.Core;

namespace Bladewarden.Platform.Tests.Messaging;

public class MessageTests
{
    private readonly Harness _h = new();

    [Fact]
    public void A_message_reaches_every_behaviour_that_has_the_operation_with_its_argument()
    {
        var obj = _h.Create("o");
        var journal = new List<string>();
        obj.AddBehaviour<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
        obj.AddBehaviour<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        // Drops anything written while the behaviours were being added, so the comparison sees
        // only the entries made by messages.
        journal.Clear();
        obj.Send("PingInt", 7);
        obj.Send("Named", "kick");
        Assert.Equal(["a:int 7", "b:int 7", "a:text kick", "b:text kick"], journal);
    }

    [Fact]
    public void A_missing_operation_is_not_an_error()
    {
        var obj = _h.Create("o");
        obj.AddBehaviour<Recorder>();
        // Send reports 0 when nothing answers, and the exception count shows that no error was
        // caught on the way.
        Assert.Equal(0, _h.Engine.Messages.Send(obj, "NoSuchThing", CallArgument.None));
        Assert.Equal(0, _h.Engine.ExceptionCount);
    }

    [Fact]
    public void An_operation_without_parameters_takes_a_message_with_an_argument()
    {
        var obj = _h.Create("o");
        var r = obj.AddBehaviour<Recorder>();
        r.Journal.Clear();
        obj.Send("Ping", 3.5f);
        Assert.Equal(["r:ping"], r.Journal);
    }

    [Fact]
    public void An_operation_returning_a_routine_is_started_as_one()
    {
        var obj = _h.Create("o");
        var p = obj.AddBehaviour<Tests.Timing.TimingTests.Probe>();
        obj.Send("Steps");
        // The first step runs inside Send itself, before any frame; the second needs one frame.
        Assert.Equal(["step 1"], p.Log);
        _h.Frames(1);
        Assert.Equal(["step 1", "step 2"], p.Log);
    }
}
