namespace Bladewarden.Benchmarks;

/// <summary>A fixed workload measured frame by frame.</summary>
public interface IBenchScenario : IDisposable
{
    string Name { get; }

    /// <summary>Whether it can run on this machine now (a window may be needed); the reason when not.</summary>
    bool CanRun(out string reason);

    void Setup();

    void RunFrame();

    /// <summary>Extra figures printed after the standard ones, as key=value.</summary>
    IEnumerable<KeyValuePair<string, string>> Figures();
}
