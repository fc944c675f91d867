using Bladewarden.Platform.Core;
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Benchmarks;

/// <summary>A benchmark that runs a headless engine at 60 frames per second.</summary>
public abstract class HeadlessBench : IBenchScenario
{
    protected Engine Engine { get; } = new();

    public abstract string Name { get; }

    public virtual bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public abstract void Setup();

    public virtual void RunFrame() => Engine.RunFrame(1f / 60f);

    public abstract IEnumerable<KeyValuePair<string, string>> Figures();

    public virtual void Dispose()
    {
    }

    /// <summary>Registers the workload as a scene of its own and loads it.</summary>
    protected void LoadScene(Action<Engine> build)
    {
        Engine.Scenes.Register(new SceneDefinition(0, "Bench", build));
        Engine.Scenes.LoadNow("Bench");
    }
}
