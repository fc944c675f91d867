using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// What a cutscene puts over the picture, on a canvas of its own: the cover a fade paints the
/// screen with, and the subtitle (speaker and line) above it, so a line stays readable in the dark.
/// </summary>
internal sealed class CutsceneScreen
{
    public const string CanvasName = "CutsceneScreen";
    public const string SpeakerName = "CaptionSpeaker";
    public const string LineName = "CaptionLine";

    public const float CaptionWidth = 1500f;
    public const float CaptionHeight = 176f;
    public const float CaptionBottom = 64f;
    public const float SpeakerSize = 30f;
    public const float LineSize = 40f;

    private static readonly Rgba CaptionBack = Rgba.FromHex(0x05070D, 170);

    private readonly SceneObject _canvas;
    private readonly UiRect _cover;
    private readonly UiImage _coverImage;
    private readonly SceneObject _caption;
    private readonly UiText _speaker;
    private readonly UiText _line;
    private bool _captionsShown = true;

    private CutsceneScreen(SceneObject canvas, UiImage cover, UiImage caption, UiText speaker, UiText line)
    {
        _canvas = canvas;
        _coverImage = cover;
        _cover = cover.Rect;
        _caption = caption.Object;
        _speaker = speaker;
        _line = line;
    }

    /// <summary>The line shown now, or null.</summary>
    public string? Line { get; private set; }

    /// <summary>Who speaks the line shown now, or null.</summary>
    public string? Speaker { get; private set; }

    /// <summary>How much of the screen the cover hides, 0..1.</summary>
    public float CoverAlpha { get; private set; }

    /// <summary>Off: lines are kept but not shown (the player switched captions off).</summary>
    public bool CaptionsShown
    {
        get => _captionsShown;
        set
        {
            _captionsShown = value;
            _caption.SetActive(value && Line is not null);
        }
    }

    public static CutsceneScreen Build(SceneObject owner)
    {
        var canvas = owner.Engine.CreateObject(CanvasName, owner);
        canvas.AddBehaviour<UiCanvas>();
        var cover = UiFactory.Image(canvas, "Cover", UiPlace.Fill(), Rgba.Black, 0f);
        var caption = UiFactory.Image(canvas, "Caption", UiPlace.At(UiAnchor.Bottom, 0f, -CaptionBottom, CaptionWidth, CaptionHeight), CaptionBack, UiMetrics.SmallRadius);
        var speaker = UiFactory.Text(caption.Object, SpeakerName, UiPlace.At(UiAnchor.StretchTop, 0f, 18f, -60f, 38f), "", SpeakerSize);
        speaker.Bold = true;
        speaker.Color = UiPalette.Gold;
        speaker.Effect = TextEffect.Outline;
        speaker.EffectSize = 2f;
        var line = UiFactory.Text(caption.Object, LineName, new UiPlace(UiAnchor.Stretch, new Vector2(0f, 24f), new Vector2(-80f, -68f)), "", LineSize);
        line.Wrap = true;
        line.ShrinkToFit = true;
        line.Effect = TextEffect.Shadow;
        line.EffectSize = 2f;
        var screen = new CutsceneScreen(canvas, cover, caption, speaker, line);
        screen.SetCover(Rgba.Black, 0f);
        screen.HideCaption();
        canvas.SetActive(false);
        return screen;
    }

    /// <summary>Puts the screen up on top of canvases of lower order.</summary>
    public void Show(int order)
    {
        // A canvas takes its place among the others when it is switched on.
        _canvas.SetActive(false);
        _canvas.GetBehaviour<UiCanvas>()!.SortOrder = order;
        _canvas.SetActive(true);
    }

    public void Hide()
    {
        HideCaption();
        SetCover(Rgba.Black, 0f);
        _canvas.SetActive(false);
    }

    public void ShowCaption(string? speaker, string line)
    {
        Speaker = speaker;
        Line = line;
        _speaker.Text = speaker ?? "";
        _line.Text = line;
        _caption.SetActive(_captionsShown);
    }

    public void HideCaption()
    {
        Speaker = null;
        Line = null;
        _caption.SetActive(false);
    }

    public void SetCover(Rgba colour, float alpha)
    {
        CoverAlpha = alpha;
        _coverImage.Color = colour;
        _cover.Alpha = alpha;
    }
}
