using System.Globalization;
using Bladewarden.Game;
using Bladewarden.Game.Content.Arena;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The training yard with its bot: the player controller, melee input, hit boxes, follow
/// camera and on-screen controls at work, the dummies flinching, falling and rising.
/// </summary>
public sealed class ControllerBench : HeadlessBench
{
    private readonly List<SceneObject> _dummies = [];

    public override string Name => "controller";

    public override void Setup()
    {
        GameSetup.Configure(Engine);
        Engine.System<GameOptions>().Autoplay = true;
        Engine.Scenes.LoadNow(ArenaScene.Name);
        Engine.Tags.Collect("Enemy", _dummies);
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var hits = 0;
        foreach (var dummy in _dummies)
        {
            hits += dummy.GetBehaviour<TrainingDummy>()?.HitsTaken ?? 0;
        }
        yield return new("hits", hits.ToString(CultureInfo.InvariantCulture));
        yield return new("exceptions", Engine.ExceptionCount.ToString(CultureInfo.InvariantCulture));
    }
}
