using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Stable;

/// <summary>
/// The riding yard (`--scene Stable`): a fighter walks up to a saddled horse, mounts, rides
/// it about the paddock at a walk, trot or gallop, cuts at straw men to either side, makes it
/// rear and dismounts; `--autoplay` runs the same through a scripted demo.
/// </summary>
public static class StableScene
{
    public const string Name = "Stable";
    public const int BuildIndex = 7;

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name);
        StableGrounds.Build(engine, root);
        var camera = engine.CreateObject("FollowCamera", root).AddBehaviour<FollowCamera>();
        var horse = StableCast.Horse(engine, root, new Vector3(0f, 0f, 4f), 0f);
        var rider = StableCast.Rider(engine, root, new Vector3(-4f, 0f, 9f), 0f);
        rider.Horse = horse;
        camera.Target = rider.Object;
        camera.AlignBehindTarget();
        camera.Snap();
        var targets = new List<StrawTarget>
        {
            StableCast.Target(engine, root, "StrawMan1", new Vector3(1.3f, 0f, -1f)),
            StableCast.Target(engine, root, "StrawMan2", new Vector3(-1.3f, 0f, -5f)),
            StableCast.Target(engine, root, "StrawMan3", new Vector3(1.3f, 0f, -9f)),
            StableCast.Target(engine, root, "StrawMan4", new Vector3(-1.3f, 0f, -12f)),
        };
        StableControls.Build(engine, rider);
        var flow = engine.CreateObject("StableFlow", root);
        flow.AddBehaviour<StableRearing>(r => r.Rider = rider);
        flow.AddBehaviour<FightCursor>();
        if (engine.System<GameOptions>().Autoplay)
        {
            engine.CreateObject("StableBot", root).AddBehaviour<StableAutoplay>(b =>
            {
                b.Rider = rider;
                b.Targets = targets;
            });
        }
    }
}
