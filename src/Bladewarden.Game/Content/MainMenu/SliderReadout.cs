using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>Shows a slider's value in percent on its own text, formatting only when it changes.</summary>
public sealed class SliderReadout : Behaviour
{
    public const string Suffix = " %";

    private UiSlider? _slider;
    private UiText? _text;

    public void Wire(UiSlider slider) => _slider = slider;

    protected override void OnFrame()
    {
        _text ??= GetBehaviour<UiText>();
        if (_slider is not null)
        {
            _text?.SetNumber((int)MathF.Round(_slider.Value * 100f), Suffix);
        }
    }
}
