using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Settings;

/// <summary>The settings screen's tabs and the controls that show and change each setting.</summary>
public sealed record SettingsControls
{
    /// <summary>The tab buttons, in order, and the page each one shows.</summary>
    public required IReadOnlyList<(UiButton Tab, SceneObject Page)> Tabs { get; init; }

    public required UiChoice WindowMode { get; init; }

    public required UiChoice WindowSize { get; init; }

    public required UiChoice VSync { get; init; }

    public required UiChoice FrameCap { get; init; }

    public required UiChoice Quality { get; init; }

    public required UiSlider Master { get; init; }

    public required UiSlider Music { get; init; }

    public required UiSlider Effects { get; init; }

    public required UiChoice Captions { get; init; }

    public required UiChoice SpeechCaptions { get; init; }

    public required UiSlider Sensitivity { get; init; }

    /// <summary>The marks of the low, medium and high sensitivity buttons; the one matching the slider is lit.</summary>
    public required IReadOnlyList<UiImage> SensitivityMarks { get; init; }

    public required UiChoice InvertY { get; init; }

    public required UiChoice TouchControls { get; init; }

    public required UiChoice Difficulty { get; init; }

    public required UiChoice CameraShake { get; init; }

    public required UiChoice HitStop { get; init; }

    public required UiChoice PauseOnFocusLoss { get; init; }
}
