using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>An event key resolved to its receiver's operation, ready to call.</summary>
internal readonly record struct BoundEvent(float Time, Behaviour Receiver, OperationInvoker Invoker, string Name, CallArgument Argument);
