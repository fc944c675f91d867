namespace Bladewarden.Benchmarks;

/// <summary>A fixed workload measured frame by frame.</summary>
public interface IBenchScenario : IDisposable
{
    string Name { get; }

    /// <summary>Whether it can run on this machine now (a window may be needed); the reason when not.</summary>
    bool CanRun(out string reason);

    /// <summary>False for a scenario whose figures are all its own (no frames to time).</summary>
    bool MeasuresFrames => true;

    void Setup();

    void RunFrame();

    /// <summary>Extra figures printed after the standard ones, as key=value.</summary>
    IEnumerable<KeyValuePair<string, string>> Figures();
}
