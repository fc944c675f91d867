using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Messaging;

/// <summary>Delivers operations by name to every behaviour of an object.</summary>
public sealed class MessageBus
{
    private readonly Engine _engine;

    internal MessageBus(Engine engine) => _engine = engine;

    /// <summary>
    /// Calls the operation on each behaviour of the object that has it. A missing
    /// operation is not an error. Returns how many behaviours received it.
    /// </summary>
    public int Send(SceneObject target, string operation, in CallArgument argument)
    {
        var received = 0;
        var list = target.BehaviourList;
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (behaviour.Removed)
            {
                continue;
            }
            var invoker = OperationTable.Resolve(behaviour.GetType(), operation, argument.Kind);
            if (invoker is null)
            {
                continue;
            }
            received++;
            Invoke(behaviour, invoker, operation, argument);
        }
        return received;
    }

    /// <summary>
    /// Resolves the operation for every behaviour of the object now, so the first real send
    /// finds it ready (a build does this for the names its animations will call).
    /// </summary>
    public void Prepare(SceneObject target, string operation, CallArgumentKind kind)
    {
        var list = target.BehaviourList;
        for (var i = 0; i < list.Count; i++)
        {
            OperationTable.Resolve(list[i].GetType(), operation, kind);
        }
    }

    /// <summary>Calls a resolved operation on one behaviour, reporting an exception instead of throwing.</summary>
    internal void Invoke(Behaviour behaviour, OperationInvoker invoker, string operation, in CallArgument argument)
    {
        try
        {
            invoker(behaviour, argument);
        }
        catch (Exception e)
        {
            _engine.ReportException(behaviour, operation, e);
        }
    }
}
