using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>
/// The game's generated icons and UI sprites, painted once per run at start-up and shared
/// by every scene (they never change after painting).
/// </summary>
public sealed class IconSet
{
    public const int IconSize = 128;

    private static readonly Lazy<IconSet> Instance = new(() => new IconSet());

    private IconSet()
    {
        Coin = IconArt.Coin(IconSize);
        Gem = IconArt.Gem(IconSize);
        Star = IconArt.Star(IconSize, filled: true);
        StarEmpty = IconArt.Star(IconSize, filled: false);
        Lock = IconArt.Lock(IconSize);
        ArrowLeft = IconArt.Arrow(IconSize, right: false);
        ArrowRight = IconArt.Arrow(IconSize, right: true);
        Pause = IconArt.Pause(IconSize);
        Fist = IconArt.Fist(IconSize);
        Sword = IconArt.Sword(IconSize);
        Shield = IconArt.Shield(IconSize);
        Clock = IconArt.Clock(IconSize);
        JoystickRing = IconArt.JoystickRing(256);
        JoystickKnob = IconArt.JoystickKnob(IconSize);
        PanelFrame = IconArt.PanelFrame();
        Backdrop = IconArt.Backdrop();
    }

    public static IconSet Shared => Instance.Value;

    public ImageAsset Coin { get; }

    public ImageAsset Gem { get; }

    public ImageAsset Star { get; }

    public ImageAsset StarEmpty { get; }

    public ImageAsset Lock { get; }

    public ImageAsset ArrowLeft { get; }

    public ImageAsset ArrowRight { get; }

    public ImageAsset Pause { get; }

    public ImageAsset Fist { get; }

    public ImageAsset Sword { get; }

    public ImageAsset Shield { get; }

    public ImageAsset Clock { get; }

    public ImageAsset JoystickRing { get; }

    public ImageAsset JoystickKnob { get; }

    /// <summary>A rounded frame to nine-slice with <see cref="PanelSlice"/>.</summary>
    public ImageAsset PanelFrame { get; }

    public static int PanelSlice => IconArt.PanelSlice;

    public ImageAsset Backdrop { get; }

    /// <summary>Every icon with its name, for galleries and checks.</summary>
    public IReadOnlyList<(string Name, ImageAsset Image)> Icons =>
    [
        ("Coin", Coin), ("Gem", Gem), ("Star", Star), ("Empty star", StarEmpty), ("Lock", Lock),
        ("Left", ArrowLeft), ("Right", ArrowRight), ("Pause", Pause), ("Fist", Fist), ("Sword", Sword),
        ("Shield", Shield), ("Clock", Clock), ("Stick", JoystickRing),
    ];
}
