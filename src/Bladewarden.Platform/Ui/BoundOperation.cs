using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Ui;

/// <summary>An operation of a behaviour wired by name with a fixed argument (a button code).</summary>
internal readonly record struct BoundOperation(Behaviour Target, string Name, OperationInvoker Invoker, CallArgument Argument)
{
    /// <summary>Resolves the operation now; when the target has none, reported by the engine's policy and null.</summary>
    public static BoundOperation? Resolve(Behaviour target, string operation, in CallArgument argument)
    {
        var invoker = OperationTable.Resolve(target.GetType(), operation, argument.Kind);
        if (invoker is null)
        {
            target.Engine.ReportUnknownOperation($"UI wiring: {target.GetType().Name} on '{target.Object.Name}' has no operation '{operation}'; the binding is ignored");
            return null;
        }
        return new BoundOperation(target, operation, invoker, argument);
    }

    public void Invoke()
    {
        if (Target.Removed || Target.Object.IsDestroyed)
        {
            return;
        }
        try
        {
            Invoker(Target, Argument);
        }
        catch (Exception e)
        {
            Target.Engine.ReportException(Target, Name, e);
        }
    }
}
