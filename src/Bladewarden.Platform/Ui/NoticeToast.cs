using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Shows the engine's notices one at a time in a toast at the top of the screen, over every
/// scene: its canvas sorts above the others and is kept across scene loads.
/// </summary>
public sealed class NoticeToast : Behaviour
{
    public const string CanvasName = "Notices";
    public const string ToastName = "NoticeToast";
    public const int SortOrder = 1000;

    private string? _shown;

    public SceneObject? Toast { get; set; }

    public UiText? Text { get; set; }

    /// <summary>Builds the notices canvas with its hidden toast.</summary>
    public static NoticeToast Create(Engine engine)
    {
        var canvas = UiFactory.Canvas(engine, CanvasName, SortOrder);
        engine.KeepAcrossScenes(canvas);
        var toast = UiFactory.Image(canvas, ToastName, UiPlace.At(UiAnchor.Top, 0f, 190f, 1240f, 112f), UiPalette.Panel, UiMetrics.ButtonRadius);
        toast.OutlineColor = UiPalette.Gold;
        toast.OutlineWidth = 3f;
        toast.ShadowColor = UiPalette.Shadow;
        toast.ShadowOffset = new Vector2(0f, 10f);
        var text = UiFactory.Text(toast.Object, "Text", UiPlace.Fill(UiMetrics.Spacing), "", UiMetrics.BodySize);
        text.Wrap = true;
        text.ShrinkToFit = true;
        toast.Object.SetActive(false);
        var shower = canvas.AddBehaviour<NoticeToast>();
        shower.Toast = toast.Object;
        shower.Text = text;
        return shower;
    }

    protected internal override void OnFrame()
    {
        var notices = Engine.Notices;
        notices.Advance(Time.RealDelta);
        var current = notices.Current;
        if (ReferenceEquals(current, _shown) || Toast is null || Text is null)
        {
            return;
        }
        _shown = current;
        if (current is not null)
        {
            Text.Text = current;
        }
        Toast.SetActive(current is not null);
    }
}
