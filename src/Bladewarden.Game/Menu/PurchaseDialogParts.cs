/*
 * Hands PurchaseConfirm the scene objects it fills with text, shows and hides.
 */
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The purchase question and the celebration a bought fighter gets.</summary>
public sealed record PurchaseDialogParts
{
    public required SceneObject Dialog { get; init; }

    public required UiText Question { get; init; }

    /// <summary>
    /// Takes the UI focus as soon as Ask has shown Dialog.
    /// </summary>
    public required UiButton Yes { get; init; }

    public required SceneObject Celebration { get; init; }

    public required UiText Cheer { get; init; }

    /// <summary>
    /// May be null; the celebration then shows without a sound.
    /// </summary>
    public AudioSource? Fanfare { get; init; }
}
