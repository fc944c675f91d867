using System.Globalization;

namespace Bladewarden.Cli;

/// <summary>The --clock value: an ISO-8601 date and time that says its offset ("2027-01-06T09:00+01:00", "...Z").</summary>
public static class ClockFlag
{
    private static readonly string[] Forms =
    [
        "yyyy-MM-dd'T'HH:mmzzz", "yyyy-MM-dd'T'HH:mm:sszzz", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz",
        "yyyy-MM-dd'T'HH:mm'Z'", "yyyy-MM-dd'T'HH:mm:ss'Z'", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'",
    ];

    public static DateTimeOffset Parse(string text) =>
        DateTimeOffset.TryParseExact(text, Forms, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant)
            ? instant
            : throw new FormatException($"--clock wants an ISO-8601 date and time with its offset, like 2027-01-06T09:00+01:00 or 2027-01-06T08:00Z, not '{text}'");

    /// <summary>The form a launch line keeps: round-trip, with the offset.</summary>
    public static string Format(DateTimeOffset instant) => instant.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", CultureInfo.InvariantCulture);
}
