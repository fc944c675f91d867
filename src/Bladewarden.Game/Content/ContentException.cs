namespace Bladewarden.Game.Content;

/// <summary>A data file that does not hold what the game needs; the message names the file and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public ContentException()
    {
        File = "";
        Field = "";
        Problem = "";
    }

    public ContentException(string message)
        : base(message)
    {
        File = "";
        Field = "";
        Problem = message;
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
        File = "";
        Field = "";
        Problem = message;
    }

    public string File { get; }

    public string Field { get; }

    /// <summary>What is wrong with the field.</summary>
    public string Problem { get; }
}
