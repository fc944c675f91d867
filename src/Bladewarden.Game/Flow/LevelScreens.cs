using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>The level's panels and the widgets on them that the flow shows, hides and fills.</summary>
public sealed record LevelScreens
{
    /// <summary>No panels at all: what a part sees without a controller.</summary>
    public static LevelScreens None { get; } = new();

    /// <summary>The mission panel shown at the start of a normal level.</summary>
    public SceneObject? Mission { get; init; }

    /// <summary>The typed mission text; the audio source on its object is the typing sound.</summary>
    public UiText? MissionText { get; init; }

    /// <summary>The fight's controls and status.</summary>
    public SceneObject? Gameplay { get; init; }

    /// <summary>The overlay hidden once the player sits on the horse at the start of a mounted level.</summary>
    public SceneObject? SideBlur { get; init; }

    public SceneObject? Pause { get; init; }

    public SceneObject? Map { get; init; }

    public SceneObject? Failed { get; init; }

    public SceneObject? Loading { get; init; }

    /// <summary>The full-screen image of the wave fade.</summary>
    public UiImage? Fade { get; init; }

    public SceneObject? Result { get; init; }

    /// <summary>The result panel's stars, in order.</summary>
    public IReadOnlyList<SceneObject> Stars { get; init; } = [];

    public CountUpText? CashCounter { get; init; }

    public CountUpText? GoldCounter { get; init; }

    /// <summary>The result panel's double-reward button.</summary>
    public UiButton? DoubleButton { get; init; }

    public SceneObject? Complete { get; init; }

    public SceneObject? RateUs { get; init; }

    /// <summary>The revive offer.</summary>
    public SceneObject? Revive { get; init; }

    /// <summary>The revive offer's background, with the tweens "show" and "hide".</summary>
    public SceneObject? ReviveBackdrop { get; init; }

    /// <summary>The knock-out banner; its first child is the win banner.</summary>
    public SceneObject? KnockoutBanner { get; init; }

    public UiImage? LowSensitivity { get; init; }

    public UiImage? MediumSensitivity { get; init; }

    public UiImage? HighSensitivity { get; init; }

    /// <summary>The mark of the lit sensitivity button.</summary>
    public ImageAsset? SwitchOn { get; init; }

    public ImageAsset? SwitchOff { get; init; }
}
