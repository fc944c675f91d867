using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>
/// A small headless level built by hand: a controller with definitions, a registry, a
/// player on flat ground and, on request, a level root with enemy groups and anchors.
/// </summary>
internal sealed class FlowScene : GameHarness
{
    /// <param name="waves">How many waves the level has.</param>
    /// <param name="story">Whether it is played as a story level.</param>
    /// <param name="sceneIndex">The build index the scene is loaded under (the checkpoint fades only in 1).</param>
    public FlowScene(int waves = 1, bool story = false, int sceneIndex = 7)
    {
        Engine.Session().StoryMode = story;
        Engine.Scenes.Register(new SceneDefinition(sceneIndex, "FlowTest", _ => { }));
        Engine.Scenes.LoadNow(sceneIndex);
        LevelGeometry.AddGround(Engine, Vector3.Zero, 200f, 200f);
        Registry = Engine.CreateObject("Registry").AddBehaviour<AssetRegistry>(r => r.Wire(new LevelAssets
        {
            WaveStartSound = Clip("wave_start"),
            WaveEndSound = Clip("wave_end"),
        }));
        var flow = Engine.CreateObject("GameManager");
        Definitions = flow.AddBehaviour<LevelDefinitions>(m => m.SetNumbers(LevelNumbers.None with { Waves = waves }));
        Controller = LevelFlow.AddTo(flow, new LevelWiring());
        var failed = Ui("LevelFailedPanel");
        var screens = new LevelScreens { Gameplay = Ui("GamePlayPanel"), Failed = failed };
        var clock = Ui("Time").AddBehaviour<UiText>();
        failed.SetActive(false);
        Arrow = Engine.CreateObject("Arrow");
        var guide = Arrow.AddBehaviour<GuideArrow>();
        Arrow.SetActive(false);
        Controller.Wire(new LevelWiring { Arrow = guide, Screens = screens, Hud = new LevelHud { Clock = clock } });
    }

    public LevelController Controller { get; }

    public LevelDefinitions Definitions { get; }

    public AssetRegistry Registry { get; }

    /// <summary>The guiding arrow's object.</summary>
    public SceneObject Arrow { get; }

    public WaveDirector Waves => Controller.Waves;

    public LevelClock Clock => Engine.Level().Clock!;

    public LevelEnd End => Engine.Level().End!;

    public LevelRewards Rewards => Engine.Level().Rewards!;

    public LevelPanelHandlers Panels => Engine.Level().Panels!;

    public WeaponSwitch Weapons => Engine.Level().Weapons!;

    public LevelServices Services => Controller.Services;

    public LevelScreens Screens => Controller.Wiring.Screens;

    public LevelHud Hud => Controller.Wiring.Hud;

    public LevelAssets Assets => Registry.Assets;

    public PlayerMover? Mover { get; private set; }

    public static AudioClip Clip(string name) => new(name, new float[441]);

    public SceneObject Ui(string name) => Engine.CreateObject(name);

    /// <summary>A player with a mover at a point, made the controller's player.</summary>
    public PlayerMover Player(Vector3 at = default)
    {
        var player = Engine.CreateObject("Player");
        player.Tag = GameNames.Tags.Player;
        player.Position = at;
        player.AddBehaviour<CharacterMover>();
        Mover = player.AddBehaviour<PlayerMover>();
        Controller.SetPlayer(player);
        return Mover;
    }

    /// <summary>An object tagged "Enemy" with health and a switchable brain.</summary>
    public SceneObject Enemy(SceneObject? parent, Vector3 at, bool archer = false)
    {
        var enemy = Engine.CreateObject("Enemy", parent);
        enemy.Tag = GameNames.Tags.Enemy;
        enemy.Position = at;
        enemy.AddBehaviour<HealthComponent>();
        enemy.AddBehaviour<TestBrain>(b =>
        {
            b.Archer = archer;
            b.Enabled = false;
        });
        return enemy;
    }

    /// <summary>
    /// A level root: spawn point, "Enemies" with waves + 1 groups of one enemy (group 0 shown),
    /// "Points" with hidden meeting points, and on mounted levels "Arrows" and "PathObject".
    /// </summary>
    public Level Root(int waves, bool mounted = false)
    {
        var root = Engine.CreateObject("LevelRoot");
        root.SetActive(false);
        Engine.CreateObject("SpawnPoint", root).LocalPosition = new Vector3(0f, 0f, 10f);
        var enemies = Engine.CreateObject(Level.EnemiesName, root);
        var points = Engine.CreateObject(Level.PointsName, root);
        var arrows = Engine.CreateObject(Level.ArrowsName, root);
        for (var g = 0; g <= waves; g++)
        {
            var group = Engine.CreateObject("Wave" + g, enemies);
            Enemy(group, new Vector3(0f, 0f, -20f * (g + 1)));
            group.SetActive(g == 0);
            Engine.CreateObject("Arrow" + g, arrows).SetActive(false);
            if (g > 0)
            {
                Engine.CreateObject("Point" + g, points).SetActive(false);
            }
        }
        Engine.CreateObject(Level.PathObjectName, root).SetActive(false);
        var level = root.AddBehaviour<Level>(l => l.Wire(new LevelSetup { IsMounted = mounted }));
        root.SetActive(true);
        return level;
    }

    /// <summary>Re-tags every living enemy as dead, as a knock-out does.</summary>
    public void KnockOutAll()
    {
        var list = new List<SceneObject>();
        Engine.Tags.Collect(GameNames.Tags.Enemy, list);
        foreach (var enemy in list)
        {
            enemy.Tag = GameNames.Tags.Died;
        }
    }

    /// <summary>Hands the controller changed wiring, as a scene would before its level starts.</summary>
    public void Rewire(Func<LevelWiring, LevelWiring> change) => Controller.Wire(change(Controller.Wiring));

    public void RewireScreens(Func<LevelScreens, LevelScreens> change) => Rewire(w => w with { Screens = change(w.Screens) });

    public SceneObject Group(int index) => Engine.Level().ActiveLevel!.Enemies!.GetChild(index);
}
