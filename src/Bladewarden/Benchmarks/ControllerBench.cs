using System.Globalization;
using Bladewarden.Game;
using Bladewarden.Game.Content.Arena;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The training yard with its bot: the player controller, melee input, hit boxes, follow
/// camera and on-screen controls at work, the dummies flinching, falling and rising.
/// </summary>
public sealed class ControllerBench : IBenchScenario
{
    private readonly Engine _engine = new();
    private readonly List<SceneObject> _dummies = [];

    public string Name => "controller";

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        GameSetup.Configure(_engine);
        _engine.System<GameOptions>().Autoplay = true;
        _engine.Scenes.LoadNow(ArenaScene.Name);
        _engine.Tags.Collect("Enemy", _dummies);
    }

    public void RunFrame() => _engine.RunFrame(1f / 60f);

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var hits = 0;
        foreach (var dummy in _dummies)
        {
            hits += dummy.GetBehaviour<TrainingDummy>()?.HitsTaken ?? 0;
        }
        yield return new("hits", hits.ToString(CultureInfo.InvariantCulture));
        yield return new("exceptions", _engine.ExceptionCount.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
    }
}
