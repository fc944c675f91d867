namespace Bladewarden.Platform.Messaging;

/// <summary>A call by name to an operation that is not there, thrown under <see cref="UnknownOperationPolicy.Throw"/>.</summary>
public sealed class UnknownOperationException : InvalidOperationException
{
    public UnknownOperationException()
    {
    }

    public UnknownOperationException(string message)
        : base(message)
    {
    }

    public UnknownOperationException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
