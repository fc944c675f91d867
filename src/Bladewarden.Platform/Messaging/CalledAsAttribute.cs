namespace Bladewarden.Platform.Messaging;

/// <summary>
/// The name content calls an operation by (a clip event, a button, a delayed call, a message),
/// when it differs from the method's own name. The content's spelling is a contract, so it is
/// kept here, once, and the method itself gets a clean name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = true)]
public sealed class CalledAsAttribute(string name) : Attribute
{
    /// <summary>The name content uses.</summary>
    public string Name { get; } = name;
}
