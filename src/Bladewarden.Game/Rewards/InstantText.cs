using System.Globalization;

namespace Bladewarden.Game.Rewards;

/// <summary>
/// The one text form of an instant kept in the preference store: UTC, round-trip
/// ("2027-01-06T08:00:00.0000000Z"), so a change of the machine's offset or language never
/// reads it differently. The older form, local time as "05/17/2024 12:00:00" without a
/// time-zone mark, is still read, at the offset the clock reads now.
/// </summary>
public static class InstantText
{
    private const string OlderForm = "M/d/yyyy H:mm:ss";

    public static string Format(DateTimeOffset instant) => instant.UtcDateTime.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads either form; an older local text is taken at <paramref name="localOffset"/>. False when neither fits.</summary>
    public static bool TryRead(string text, TimeSpan localOffset, out DateTimeOffset instant)
    {
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out instant))
        {
            return true;
        }
        if (DateTime.TryParseExact(text, OlderForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local))
        {
            instant = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), localOffset);
            return true;
        }
        instant = default;
        return false;
    }

    /// <summary>True when the text is already in the stored form (older texts are rewritten once read).</summary>
    public static bool IsCurrentForm(string text) =>
        DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant) && Format(instant) == text;
}
