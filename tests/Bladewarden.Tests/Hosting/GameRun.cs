namespace Bladewarden.Tests.Hosting;

/// <summary>How a run of the built game ended: its exit code and what it wrote to each stream.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    public string All => Output + Errors;

    /// <summary>The one line standard output holds: the --report line.</summary>
    public string Report => Assert.Single(Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
}
