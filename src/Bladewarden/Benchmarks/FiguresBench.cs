namespace Bladewarden.Benchmarks;

/// <summary>A benchmark that measures in its own way and gives only figures: no timed frames, runs anywhere unless told.</summary>
public abstract class FiguresBench : IBenchScenario
{
    public abstract string Name { get; }

    public bool MeasuresFrames => false;

    public virtual bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public virtual void Setup()
    {
    }

    public void RunFrame()
    {
    }

    public abstract IEnumerable<KeyValuePair<string, string>> Figures();

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
    }
}
