namespace Bladewarden.Tests.Hosting;

/// <summary>Windowed runs take turns: virtual displays started at the same moment can pick the same number, and one fails to start.</summary>
[CollectionDefinition(Name)]
public sealed class WindowRuns
{
    public const string Name = "window runs";
}
