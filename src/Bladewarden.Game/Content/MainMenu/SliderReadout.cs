using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>Shows a slider's value in percent on its own text, formatting only when it changes.</summary>
public sealed class SliderReadout : Behaviour
{
    public const string Suffix = " %";

    public UiSlider? Slider { get; set; }

    private UiText? _text;

    protected override void OnFrame()
    {
        _text ??= GetBehaviour<UiText>();
        if (Slider is not null)
        {
            _text?.SetNumber((int)MathF.Round(Slider.Value * 100f), Suffix);
        }
    }
}
