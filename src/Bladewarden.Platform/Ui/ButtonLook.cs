using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>The face colours of a button in each of its states, and the lip under it.</summary>
public readonly record struct ButtonLook(Rgba Normal, Rgba Hover, Rgba Pressed, Rgba Disabled, Rgba Lip)
{
    /// <summary>A look built from one face colour: lighter on hover, darker when pressed.</summary>
    public static ButtonLook From(Rgba face, Rgba lip) =>
        new(face, Rgba.Lerp(face, Rgba.White, 0.18f), face.Scaled(0.82f), UiPalette.Disabled, lip);

    public static ButtonLook Primary => From(UiPalette.Primary, UiPalette.PrimaryLip);

    public static ButtonLook Secondary => From(UiPalette.Secondary, UiPalette.SecondaryLip);

    public static ButtonLook Confirm => From(UiPalette.Confirm, UiPalette.ConfirmLip);

    public static ButtonLook Danger => From(UiPalette.Danger, UiPalette.DangerLip);

    public Rgba For(bool interactable, bool pressed, bool hovered) =>
        !interactable ? Disabled : pressed ? Pressed : hovered ? Hover : Normal;
}
