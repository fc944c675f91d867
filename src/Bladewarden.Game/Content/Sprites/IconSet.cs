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
        Coin = CurrencyIcons.Coin(IconSize);
        Gem = CurrencyIcons.Gem(IconSize);
        Star = CurrencyIcons.Star(IconSize, filled: true);
        StarEmpty = CurrencyIcons.Star(IconSize, filled: false);
        Lock = SymbolIcons.Lock(IconSize);
        ArrowLeft = SymbolIcons.Arrow(IconSize, right: false);
        ArrowRight = SymbolIcons.Arrow(IconSize, right: true);
        Pause = SymbolIcons.Pause(IconSize);
        Fist = CombatIcons.Fist(IconSize);
        Sword = CombatIcons.Sword(IconSize);
        Shield = CombatIcons.Shield(IconSize);
        Clock = SymbolIcons.Clock(IconSize);
        Tick = RewardIcons.Tick(IconSize);
        Pointer = RewardIcons.Pointer(IconSize);
        Disc = RewardIcons.Disc(256);
        JoystickRing = SymbolIcons.JoystickRing(256);
        JoystickKnob = SymbolIcons.JoystickKnob(IconSize);
        PanelFrame = PanelArt.PanelFrame();
        Backdrop = PanelArt.Backdrop();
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

    /// <summary>The mark of a claimed day.</summary>
    public ImageAsset Tick { get; }

    /// <summary>The spin wheel's pointer, tip down.</summary>
    public ImageAsset Pointer { get; }

    /// <summary>A white disc to tint; a pie of it is a round sector.</summary>
    public ImageAsset Disc { get; }

    public ImageAsset JoystickRing { get; }

    public ImageAsset JoystickKnob { get; }

    /// <summary>A rounded frame to nine-slice with <see cref="PanelSlice"/>.</summary>
    public ImageAsset PanelFrame { get; }

    public static int PanelSlice => PanelArt.PanelSlice;

    public ImageAsset Backdrop { get; }

    /// <summary>Every icon with its name, for galleries and checks.</summary>
    public IReadOnlyList<(string Name, ImageAsset Image)> Icons =>
    [
        ("Coin", Coin), ("Gem", Gem), ("Star", Star), ("Empty star", StarEmpty), ("Lock", Lock),
        ("Left", ArrowLeft), ("Right", ArrowRight), ("Pause", Pause), ("Fist", Fist), ("Sword", Sword),
        ("Shield", Shield), ("Clock", Clock), ("Stick", JoystickRing),
    ];
}
