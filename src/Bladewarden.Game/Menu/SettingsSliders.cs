using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The settings panel's sliders, each 0 to 1.</summary>
public sealed record SettingsSliders(UiSlider Sound, UiSlider Music, UiSlider Sensitivity);
