/*
 * Builds the panel seen during the fight and gathers its changing parts in a LevelHud. Control
 * leaves through the buttons: pause and map go to LevelPanelHandlers, the fight controls get the
 * WeaponPickups part and the riding buttons the MountedPlay part, all looked up on the level
 * controller. The texts set here are only starting values, and later updates go through the
 * references in the returned hud. The panel is returned beside it so that the caller can place it
 * among the level's screens.
 */
using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The gameplay panel: fighters' names, bars and percentages, the clock, the cash, pause and map, the fight's controls.
internal static partial class LevelPanels
{
    private static (SceneObject Panel, LevelHud Hud) Gameplay(SceneObject canvas, LevelController controller, IconSet icons)
    {
        var panel = UiFactory.Node(canvas, "GamePlayPanel", UiPlace.Fill());
        // The fight's arrows, pad and A belong to the fighter: the HUD's buttons take clicks and Esc only.
        panel.AddBehaviour<UiPanel>().Navigable = false;
        var player = UiFactory.Image(panel, "PlayerStatus", UiPlace.At(UiAnchor.TopLeft, 40f, 40f, 640f, 132f), UiPalette.PanelInset, UiMetrics.PanelRadius).Object;
        var playerName = UiFactory.Text(player, "PlayerName", UiPlace.At(UiAnchor.TopLeft, 28f, 14f, 580f, 44f), "", UiMetrics.BodySize, TextAlign.Left);
        var playerBar = UiFactory.Bar(player, "PlayerHealth", UiPlace.At(UiAnchor.TopLeft, 28f, 70f, 460f, 40f), UiPalette.Health);
        var playerPercent = UiFactory.Text(player, "PlayerPercent", UiPlace.At(UiAnchor.TopLeft, 500f, 66f, 120f, 48f), "100%", UiMetrics.BodySize, TextAlign.Right);

        // Mirrors the player's box, with the bar at the right and the percentage at the left. The
        // 176 offset leaves room for the pause button: 40 margin, 112 width and a 24 gap.
        var enemy = UiFactory.Image(panel, "EnemyStatus", UiPlace.At(UiAnchor.TopRight, -176f, 40f, 560f, 132f), UiPalette.PanelInset, UiMetrics.PanelRadius).Object;
        var enemyName = UiFactory.Text(enemy, "EnemyName", UiPlace.At(UiAnchor.TopRight, -28f, 14f, 500f, 44f), "Training dummy", UiMetrics.BodySize, TextAlign.Right);
        var enemyBar = UiFactory.Bar(enemy, "EnemyHealth", UiPlace.At(UiAnchor.TopRight, -28f, 70f, 380f, 40f), UiPalette.Health);
        var enemyPercent = UiFactory.Text(enemy, "EnemyPercent", UiPlace.At(UiAnchor.TopLeft, 24f, 66f, 120f, 48f), "100%", UiMetrics.BodySize, TextAlign.Left);

        var clock = UiFactory.Image(panel, "Clock", UiPlace.At(UiAnchor.Top, -40f, 40f, 300f, 96f), UiPalette.Panel, UiMetrics.PanelRadius);
        clock.OutlineColor = UiPalette.PanelEdge;
        clock.OutlineWidth = 3f;
        UiFactory.Icon(clock.Object, "ClockIcon", UiPlace.At(UiAnchor.Left, 22f, 0f, 64f, 64f), icons.Clock);
        var time = UiFactory.Text(clock.Object, "Time", UiPlace.At(UiAnchor.Right, -24f, 0f, 180f, 80f), "00:00", UiMetrics.HeadingSize, TextAlign.Right);
        time.Effect = TextEffect.Shadow;

        var cash = Chip(panel, "Cash", UiPlace.At(UiAnchor.TopLeft, 54f, 192f, 250f, 68f), icons.Coin);

        var handlers = Part<LevelPanelHandlers>(controller);
        var pause = UiFactory.IconButton(panel, "PauseButton", UiPlace.At(UiAnchor.TopRight, -40f, 40f, 112f, 112f), icons.Pause, ButtonLook.Secondary);
        // The operation is named by a string, so renaming the handler method compiles but breaks
        // the button; the 1 is the code passed to it.
        pause.Clicked.Bind(handlers, "GamePlayPanel", 1);
        // The key's behaviour sits on the controller's object, not in this panel, and is given the
        // button itself, so key and click share one wiring.
        controller.Object.AddBehaviour<PauseKey>(k => k.Wire(pause));
        var map = UiFactory.Button(panel, "MapButton", UiPlace.At(UiAnchor.TopRight, -40f, 188f, 112f, 76f), "Map", ButtonLook.Secondary);
        map.Clicked.Bind(handlers, "PlayButton_Click");
        // The map screen is looked up at the click, not now, so it may be built after this panel;
        // while it is null the click opens nothing.
        map.Clicked.Add(() => controller.Wiring.Screens.Map?.SetActive(true));
        FightControls.Build(panel, Part<WeaponPickups>(controller));
        RidingButtons(panel, Part<Riding.MountedPlay>(controller));
        // Only the enemy's box is handed over as a whole, so it can be hidden when there is nobody
        // to show; the player's box is reachable only through its texts and bar.
        var hud = new LevelHud
        {
            Cash = cash,
            Clock = time,
            PlayerName = playerName,
            PlayerHealthBar = playerBar,
            PlayerHealthPercent = playerPercent,
            EnemyPanel = enemy,
            EnemyName = enemyName,
            EnemyHealthBar = enemyBar,
            EnemyHealthPercent = enemyPercent,
        };
        return (panel, hud);
    }

    /// <summary>A currency counter: a dark pill with the icon overlapping its left end and a bold gold number.</summary>
    private static UiText Chip(SceneObject parent, string name, UiPlace place, ImageAsset icon)
    {
        // A corner radius of half the height gives fully round ends: 34 for the cash chip's height
        // of 68.
        var chip = UiFactory.Image(parent, name, place, UiPalette.Track, place.Size.Y * 0.5f);
        chip.OutlineColor = UiPalette.PanelEdge;
        chip.OutlineWidth = 2f;
        // At 80 units the icon is taller than the cash pill and starts 14 left of it, covering the
        // first 66 units, which the number must stay clear of.
        UiFactory.Icon(chip.Object, "Icon", UiPlace.At(UiAnchor.Left, -14f, 0f, 80f, 80f), icon);
        var text = UiFactory.Text(chip.Object, "Amount", new UiPlace(UiAnchor.Stretch, new System.Numerics.Vector2(30f, 0f), new System.Numerics.Vector2(-90f, 0f)), "0", UiMetrics.BodySize + 4f, TextAlign.Right);
        text.Color = UiPalette.Gold;
        text.Bold = true;
        text.Effect = TextEffect.Shadow;
        return text;
    }
}
