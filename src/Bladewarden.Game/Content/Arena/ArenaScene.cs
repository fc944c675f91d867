using System.Numerics;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The player controller's training yard (`--scene Arena`): walk, run, jump, strafe, block
/// and hit three dummies, pick up a sword from its stand; Esc pauses, as in a level, with the
/// way back to the main menu; `--autoplay` hands the controls to a bot.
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
        var flow = engine.CreateObject("ArenaFlow", root);
        var pause = flow.AddBehaviour<ArenaPause>(p => p.Click = flow.AddBehaviour<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.Click)));
        pause.Controls = ArenaControls.Build(engine, player.GetBehaviour<ActionTriggerFinder>()!, pause);
        pause.Panel = LevelPanels.PauseDialog(UiFactory.Canvas(engine, "ArenaUi", sortOrder: 1), pause, nameof(ArenaPause.PausePanel), 800f, 300f, LevelPanels.Resume, LevelPanels.MainMenu).Parent;
        flow.AddBehaviour<FightCursor>();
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
