namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// A timeline played with bindings that lack something it names, or bind it to something that
/// cannot do what the timeline asks (an actor without the state it plays, a receiver without the
/// operation an event calls). Thrown by <see cref="CutscenePlayer.Play"/> before anything is taken over.
/// </summary>
public sealed class TimelineBindingException : Exception
{
    public TimelineBindingException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    public TimelineBindingException()
    {
    }

    public TimelineBindingException(string message)
        : base(message)
    {
    }

    public TimelineBindingException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public string File { get; } = "";

    public string Field { get; } = "";
}
