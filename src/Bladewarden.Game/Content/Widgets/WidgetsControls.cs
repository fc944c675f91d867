/*
 * Builds the level strip with its arrows, the on-screen joystick and buttons, and the toast, each
 * on the canvas it is given. The class keeps no state: objects are made through UiFactory, and
 * those that must move or change later are returned so that WidgetsScene can wire them into
 * WidgetsDemo. Clicks reach the demo as a method name plus a number: the arrows send strip codes
 * to Pressed, the level buttons send their level to ChooseLevel. The touch controls take input
 * names such as "Fire1" instead and return nothing.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>The widgets scene's level strip with its arrows and scroll bar, the on-screen controls and the toast.</summary>
internal static class WidgetsControls
{
    /// <summary>
    /// Levels run from 1 to this number inclusive; LevelButton opens the first six, so nine show a
    /// lock.
    /// </summary>
    public const int LevelCount = 15;

    public static (UiScrollStrip Strip, UiButton Previous, UiButton Next) LevelStrip(SceneObject canvas, IconSet icons, WidgetsDemo demo)
    {
        var strip = UiFactory.Strip(canvas, "LevelStrip", UiPlace.At(UiAnchor.Bottom, 0f, -74f, 900f, 176f));
        for (var i = 1; i <= LevelCount; i++)
        {
            LevelButton(strip.Content!.Object, icons, demo, i);
        }
        var previous = UiFactory.IconButton(canvas, "StripPrevious", UiPlace.At(UiAnchor.Bottom, -510f, -118f, 80f, 96f), icons.ArrowLeft, ButtonLook.Primary);
        previous.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.StripPreviousCode);
        var next = UiFactory.IconButton(canvas, "StripNext", UiPlace.At(UiAnchor.Bottom, 510f, -118f, 80f, 96f), icons.ArrowRight, ButtonLook.Primary);
        next.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.StripNextCode);
        return (strip, previous, next);
    }

    /// <summary>A level button as the level list shows it: number, earned stars, or a lock when closed.</summary>
    private static void LevelButton(SceneObject content, IconSet icons, WidgetsDemo demo, int number)
    {
        // Levels 1 to 6 are open. From 7 on the caption is empty, which leaves the middle of the
        // button to the lock icon.
        var open = number <= 6;
        var button = UiFactory.Button(content, "Level" + number, UiPlace.Sized(136f, 136f), open ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", open ? ButtonLook.Secondary : ButtonLook.Primary);
        // On a stretched label the negative height takes 28 off the button's 136 and the offset
        // lifts it by 14, so the whole gap falls at the bottom, where the stars go.
        button.Label?.Rect.Place(UiAnchor.Stretch, new Vector2(0f, -14f), new Vector2(0f, -28f));
        if (button.Label is { } label)
        {
            label.FontSize = UiMetrics.HeadingSize;
        }
        // Bound for closed levels as well; turning Interactable off below is what keeps their
        // clicks from ChooseLevel.
        button.Clicked.Bind(demo, nameof(WidgetsDemo.ChooseLevel), number);
        if (!open)
        {
            button.Interactable = false;
            UiFactory.Icon(button.Object, "lock", UiPlace.At(UiAnchor.Center, 0f, 0f, 64f, 64f), icons.Lock);
            return;
        }
        // Levels 1 and 2 show three stars, 3 shows two and 4 one; 5 and 6 are open with none
        // earned.
        var earned = number switch { 1 or 2 => 3, 3 => 2, 4 => 1, _ => 0 };
        var row = UiFactory.Node(button.Object, "Stars", UiPlace.At(UiAnchor.Bottom, 0f, -10f, 120f, 36f));
        row.AddBehaviour<UiRowLayout>().Spacing = 2f;
        for (var k = 1; k <= 3; k++)
        {
            // The row holds three icons whatever was earned: level 3, with two, gets full, full,
            // empty.
            UiFactory.Icon(row, "enablestar" + k, UiPlace.Sized(34f, 34f), k <= earned ? icons.Star : icons.StarEmpty);
        }
    }

    public static void TouchControls(SceneObject canvas, IconSet icons)
    {
        var controls = UiFactory.Node(canvas, "TouchControls", UiPlace.Fill());
        // The node fills the canvas, so its panel is taken out of key and pad navigation to leave
        // the focus to the other widgets.
        controls.AddBehaviour<UiPanel>().Navigable = false;
        UiFactory.Joystick(controls, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 70f, -46f, 270f, 270f), icons.JoystickRing, icons.JoystickKnob);
        UiFactory.TouchButton(controls, "AttackButton", UiPlace.At(UiAnchor.BottomRight, -60f, -50f, 176f, 176f), "Fire1", icons.Fist);
        UiFactory.TouchButton(controls, "SwordButton", UiPlace.At(UiAnchor.BottomRight, -262f, -38f, 120f, 120f), "Fire2", icons.Sword);
        UiFactory.TouchButton(controls, "BlockButton", UiPlace.At(UiAnchor.BottomRight, -246f, -178f, 120f, 120f), "Jump", icons.Shield);
    }

    /// <summary>A message that slides in from the top ("show") and back out ("hide").</summary>
    public static (SceneObject Toast, UiText Text) Toast(SceneObject canvas, IconSet icons)
    {
        var toast = UiFactory.Image(canvas, "Toast", UiPlace.At(UiAnchor.Top, 0f, 120f, 620f, 96f), UiPalette.Panel, UiMetrics.PanelRadius);
        toast.OutlineColor = UiPalette.Gold;
        toast.OutlineWidth = 3f;
        toast.ShadowColor = UiPalette.Shadow;
        toast.ShadowOffset = new Vector2(0f, 10f);
        UiFactory.Icon(toast.Object, "Icon", UiPlace.At(UiAnchor.Left, 22f, 0f, 64f, 64f), icons.Star);
        // Stretching with -130 leaves 490 of the 620 width; the shift of 40 makes that 105 free on
        // the left, past the icon that ends at 86, and 25 on the right.
        var text = UiFactory.Text(toast.Object, "ToastText", new UiPlace(UiAnchor.Stretch, new Vector2(40f, 0f), new Vector2(-130f, 0f)), "", UiMetrics.BodySize, TextAlign.Left);
        Tween.Move(toast.Object, "show", new Vector2(0f, -260f), new Vector2(0f, 120f), 0.45f, Ease.OutBack);
        // WidgetsDemo restarts both tweens at the same moment, so this delay is what keeps the
        // message readable: "show" ends at 0.45 s, "hide" starts at 1.6 s and is done at 1.95 s. A
        // longer "show" needs a longer delay here.
        Tween.Move(toast.Object, "hide", new Vector2(0f, 120f), new Vector2(0f, -260f), 0.35f, Ease.InCubic, delay: 1.6f);
        // Parks the toast above the top edge, where "show" starts and "hide" ends, so nothing is
        // seen before the first message.
        toast.Rect.Offset = new Vector2(0f, -260f);
        return (toast.Object, text);
    }
}
