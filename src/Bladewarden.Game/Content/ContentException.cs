namespace Bladewarden.Game.Content;

/// <summary>A data file that does not hold what the game needs; the message names the file and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    public ContentException()
    {
        File = "";
        Field = "";
    }

    public ContentException(string message)
        : base(message)
    {
        File = "";
        Field = "";
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
        File = "";
        Field = "";
    }

    public string File { get; }

    public string Field { get; }
}
