using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>The colours of the game's one UI style (docs/ui-style.md shows where each goes).</summary>
public static class UiPalette
{
    /// <summary>Deep night blue behind everything.</summary>
    public static readonly Rgba Backdrop = Rgba.FromHex(0x0E1322);

    /// <summary>Panel face, slightly see-through over the scene.</summary>
    public static readonly Rgba Panel = Rgba.FromHex(0x1A2238, 240);

    /// <summary>A panel inside a panel: rows, cards, wells.</summary>
    public static readonly Rgba PanelInset = Rgba.FromHex(0x111729, 230);

    public static readonly Rgba PanelEdge = Rgba.FromHex(0x34416A);

    /// <summary>Drop shadow under panels and the lip under buttons.</summary>
    public static readonly Rgba Shadow = Rgba.FromHex(0x05070D, 150);

    /// <summary>Primary action: ember orange.</summary>
    public static readonly Rgba Primary = Rgba.FromHex(0xF28C28);

    public static readonly Rgba PrimaryLip = Rgba.FromHex(0xA8521A);

    /// <summary>Secondary action: steel blue.</summary>
    public static readonly Rgba Secondary = Rgba.FromHex(0x3C5A99);

    public static readonly Rgba SecondaryLip = Rgba.FromHex(0x243861);

    /// <summary>Confirm, buy, claim: jade green.</summary>
    public static readonly Rgba Confirm = Rgba.FromHex(0x3DBE6C);

    public static readonly Rgba ConfirmLip = Rgba.FromHex(0x237A42);

    /// <summary>Quit, close, danger: lacquer red.</summary>
    public static readonly Rgba Danger = Rgba.FromHex(0xD9434B);

    public static readonly Rgba DangerLip = Rgba.FromHex(0x8A242B);

    public static readonly Rgba Disabled = Rgba.FromHex(0x4A5268);

    public static readonly Rgba DisabledLip = Rgba.FromHex(0x2C3142);

    /// <summary>Gold: coins, stars, highlights, the focus mark.</summary>
    public static readonly Rgba Gold = Rgba.FromHex(0xFFCC3D);

    /// <summary>Gems and the second currency.</summary>
    public static readonly Rgba Gem = Rgba.FromHex(0x49D3F2);

    public static readonly Rgba Text = Rgba.FromHex(0xF5F7FC);

    public static readonly Rgba TextMuted = Rgba.FromHex(0x9AA6C8);

    public static readonly Rgba TextDark = Rgba.FromHex(0x1A1F2E);

    /// <summary>Outline and shadow of text over busy backgrounds.</summary>
    public static readonly Rgba TextEdge = Rgba.FromHex(0x0A0D16, 220);

    /// <summary>Empty part of bars and slider tracks.</summary>
    public static readonly Rgba Track = Rgba.FromHex(0x0B1020, 235);

    public static readonly Rgba Health = Rgba.FromHex(0xE5484D);

    public static readonly Rgba Focus = Rgba.FromHex(0xFFE27A);

    /// <summary>On-screen controls: pale, see-through, so the fight stays visible.</summary>
    public static readonly Rgba Touch = Rgba.FromHex(0xFFFFFF, 70);

    public static readonly Rgba TouchActive = Rgba.FromHex(0xFFFFFF, 140);
}
