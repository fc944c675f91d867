/*
 * Builds settings rows from UiFactory parts, placed from the page's top-left corner on one fixed
 * grid of two columns. Choice and Slider first draw their caption through Label at the same y,
 * then return the control so that the caller can go on working with it. No state is kept between
 * calls, so the caller has to space the rows itself.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Settings;

/// <summary>The lines of a settings page: a label on the left, its control on the right.</summary>
internal static class SettingsRows
{
    /// <summary>
    /// The label column ends at 620, which leaves 40 before the controls; these end at 1420.
    /// RowStep leaves 32 between rows of height 72.
    /// </summary>
    public const float LabelX = 60f;
    public const float LabelWidth = 560f;
    public const float ControlX = 660f;
    public const float ControlWidth = 760f;
    public const float RowHeight = 72f;
    public const float RowStep = 104f;

    public static void Label(SceneObject page, string name, float y, string text)
    {
        var label = UiFactory.Text(page, name + "Label", UiPlace.At(UiAnchor.TopLeft, LabelX, y, LabelWidth, RowHeight), text, UiMetrics.BodySize, TextAlign.Left);
        label.Bold = true;
    }

    /// <summary>A choice between named options; <paramref name="changed"/> gets the index picked.</summary>
    public static UiChoice Choice(SceneObject page, string name, float y, string label, IReadOnlyList<string> options, Action<int> changed, Action click)
    {
        Label(page, name, y, label);
        var icons = IconSet.Shared;
        var choice = UiFactory.Choice(page, name, UiPlace.At(UiAnchor.TopLeft, ControlX, y, ControlWidth, RowHeight), options, 0, icons.ArrowLeft, icons.ArrowRight);
        // On each change click runs before changed, and the value is cast to int because changed
        // takes an index into options.
        choice.Changed.Add(index =>
        {
            click();
            changed((int)index);
        });
        return choice;
    }

    /// <summary>A slider from 0 to 1 with its value in percent beside it.</summary>
    public static UiSlider Slider(SceneObject page, string name, float y, string label)
    {
        Label(page, name, y, label);
        // Half the spare row height centres the slider on its label. It is 590 wide and ends at
        // 1250, 20 short of the readout at 1270.
        var slider = UiFactory.Slider(page, name, UiPlace.At(UiAnchor.TopLeft, ControlX, y + ((RowHeight - UiMetrics.SliderHeight) * 0.5f), ControlWidth - 170f, UiMetrics.SliderHeight));
        var value = UiFactory.Text(page, name + "Value", UiPlace.At(UiAnchor.TopLeft, ControlX + ControlWidth - 150f, y, 150f, RowHeight), "", UiMetrics.BodySize, TextAlign.Right);
        value.Color = UiPalette.Gold;
        value.Bold = true;
        value.Object.AddBehaviour<SliderReadout>(r => r.Wire(slider));
        return slider;
    }

    /// <summary>A muted line of explanation under a row.</summary>
    public static void Note(SceneObject page, string name, float y, string text)
    {
        // The width of 1360 spans both columns, from LabelX to the right edge of the controls.
        var note = UiFactory.Text(page, name, UiPlace.At(UiAnchor.TopLeft, LabelX, y, ControlX + ControlWidth - LabelX, 66f), text, UiMetrics.CaptionSize + 2f, TextAlign.TopLeft);
        note.Color = UiPalette.TextMuted;
        note.Wrap = true;
    }
}
