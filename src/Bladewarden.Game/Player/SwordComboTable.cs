namespace Bladewarden.Game.Player;

/// <summary>
/// Which attack number each of the six combo buttons starts, by the character's combo style: the
/// three sword-combo buttons differ by style, the three long-sword buttons are the same for all.
/// Buttons are tested in order and the first one pressed counts.
/// </summary>
public static class SwordComboTable
{
    /// <summary>The three sword-combo buttons, then the three long-sword buttons.</summary>
    public const int ButtonCount = 6;

    public const int SwordButtons = 3;

    /// <summary>Attack numbers of the sword-combo buttons (rows) for each style (columns, in the style's order).</summary>
    private static readonly int[][] ByStyle =
    [
        [12, 6, 9, 15, 18, 23, 21],
        [13, 7, 10, 16, 19, 24, 22],
        [14, 8, 11, 17, 20, 25, 23],
    ];

    private static readonly int[] LongSword = [9, 10, 11];

    /// <summary>The lowest and highest attack numbers the buttons start.</summary>
    public const int First = 6;

    public const int Last = 25;

    /// <summary>
    /// The attack number of the first pressed button, or 0 for none. A pressed sword-combo button of a
    /// style outside the table starts nothing this frame; the long-sword buttons count only when no
    /// sword-combo button is pressed.
    /// </summary>
    public static int Pick(ComboStyle style, ReadOnlySpan<bool> pressed)
    {
        for (var i = 0; i < SwordButtons && i < pressed.Length; i++)
        {
            if (pressed[i])
            {
                return Known(style) ? ByStyle[i][(int)style] : 0;
            }
        }
        for (var i = SwordButtons; i < ButtonCount && i < pressed.Length; i++)
        {
            if (pressed[i])
            {
                return LongSword[i - SwordButtons];
            }
        }
        return 0;
    }

    /// <summary>The attack number of one button for a style; 0 when the style or button is outside the table.</summary>
    public static int For(ComboStyle style, int button) => button switch
    {
        >= 0 and < SwordButtons => Known(style) ? ByStyle[button][(int)style] : 0,
        >= SwordButtons and < ButtonCount => LongSword[button - SwordButtons],
        _ => 0,
    };

    private static bool Known(ComboStyle style) => style is >= ComboStyle.Dynamic and <= ComboStyle.Assassin;
}
