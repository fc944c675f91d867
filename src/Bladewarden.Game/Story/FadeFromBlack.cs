using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Story;

/// <summary>A full-screen black image that fades away over a second each time it is shown, then hides itself.</summary>
public sealed class FadeFromBlack : Behaviour
{
    public const float Seconds = 1f;

    private UiRect? _rect;

    /// <summary>How much of the screen is still black, 0..1.</summary>
    public float Cover { get; private set; }

    protected override void OnEnabled()
    {
        _rect ??= GetBehaviour<UiRect>();
        Cover = 1f;
        Apply();
    }

    protected override void OnFrame()
    {
        Cover = Math.Max(0f, Cover - (Time.Delta / Seconds));
        Apply();
        if (Cover <= 0f)
        {
            Object.SetActive(false);
        }
    }

    private void Apply()
    {
        if (_rect is not null)
        {
            _rect.Alpha = Cover;
        }
    }
}
