namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// A timeline file that does not say what a cutscene needs. The message names the file and the
/// field: "intro.json: tracks[2].keys[0].time must be a number".
/// </summary>
public sealed class TimelineFormatException : Exception
{
    public TimelineFormatException(string file, string field, string problem)
        : base($"{file}: {field} {problem}")
    {
        File = file;
        Field = field;
    }

    public TimelineFormatException()
    {
    }

    public TimelineFormatException(string message)
        : base(message)
    {
    }

    public TimelineFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>The file's name as it was loaded.</summary>
    public string File { get; } = "";

    /// <summary>Where in the file: "tracks[2].keys[0].time", "(file)" for the file as a whole.</summary>
    public string Field { get; } = "";
}
