using System.Globalization;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// A text that counts down to an instant as "02:59:59" (with a lead-in when given) and reads a
/// ready text once it is there, on a badge that turns gold then; it formats only when the shown second changes.
/// </summary>
public sealed class CountdownLabel(UiText text, string ready, string lead = "", UiImage? badge = null)
{
    private long _shown = long.MinValue;

    public UiText Text { get; } = text;

    /// <summary>Shows the time left until <paramref name="at"/>, or the ready text when there is none left (or no instant at all).</summary>
    public void Show(DateTimeOffset? at, DateTimeOffset now)
    {
        var left = at is { } until ? (long)Math.Ceiling((until - now).TotalSeconds) : 0L;
        left = Math.Max(0L, left);
        if (left == _shown)
        {
            return;
        }
        _shown = left;
        Text.Text = left == 0 ? ready : lead + Format(left);
        if (badge is not null)
        {
            badge.Color = left == 0 ? UiPalette.Gold : UiPalette.Track;
            Text.Color = left == 0 ? UiPalette.Track : UiPalette.Gold;
        }
    }

    public static string Format(long seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
