namespace Bladewarden.Platform.Services;

/// <summary>The player's local date and time: an instant with the offset from UTC it is read at.</summary>
public interface ILocalClock
{
    DateTimeOffset Now { get; }
}
