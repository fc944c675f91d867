using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The player controller's training yard (`--scene Arena`): walk, run, jump, strafe, block
/// and hit three dummies, pick up a sword from its stand; `--autoplay` hands the controls to a bot.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name);
        ArenaStage.Build(engine, root);
        var camera = engine.CreateObject("FollowCamera", root).AddBehaviour<FollowCamera>();
        var player = ArenaFighters.Player(engine, root, new Vector3(0f, 0f, 6f));
        camera.Target = player.Object;
        camera.AlignBehindTarget();
        camera.Snap();
        var dummies = new List<SceneObject>
        {
            ArenaFighters.Dummy(engine, root, "Dummy1", new Vector3(-2.6f, 0f, -1f), 180f).Object,
            ArenaFighters.Dummy(engine, root, "Dummy2", new Vector3(0f, 0f, -2.5f), 180f).Object,
            ArenaFighters.Dummy(engine, root, "Dummy3", new Vector3(2.6f, 0f, -1f), 180f).Object,
        };
        var stand = ArenaFighters.SwordStand(engine, root, new Vector3(3.5f, 0f, 4f));
        ArenaControls.Build(engine, player.GetBehaviour<ActionTriggerFinder>()!);
        if (engine.System<GameOptions>().Autoplay)
        {
            engine.CreateObject("ArenaBot", root).AddBehaviour<ArenaAutoplay>(b =>
            {
                b.Player = player;
                b.SwordStand = stand.Object;
                b.Dummies = dummies;
            });
        }
    }
}
