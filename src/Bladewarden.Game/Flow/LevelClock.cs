using System.Globalization;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level clock, ticked once a second: it shows the time before the step, counts down while
/// the level runs (up in story mode, where it never fails the level) and fails the level at zero.
/// </summary>
public sealed class LevelClock : Behaviour
{
    /// <summary>The content's name of <see cref="Tick"/>; the repeating call is scheduled by it.</summary>
    public const string TickName = "time_Fucntion";

    /// <summary>The content's name of <see cref="TickUp"/>.</summary>
    public const string TickUpName = "time_Fucntion_Increase";

    private const float Interval = 1f;

    /// <summary>Seconds on the clock.</summary>
    public int Seconds { get; private set; }

    /// <summary>Sets the seconds on the clock, as the level start does from the level's numbers.</summary>
    public void Set(int seconds) => Seconds = seconds;

    /// <summary>Sets the clock and starts the tick: first at once, then every second.</summary>
    public void Start(int seconds)
    {
        Seconds = seconds;
        CallEvery(TickName, 0f, Interval);
    }

    [CalledAs(TickName)]
    public void Tick()
    {
        Show();
        if (Engine.Level().Controller is not { IsRunning: true })
        {
            return;
        }
        Seconds += Engine.Session().StoryMode ? 1 : -1;
        if (Seconds <= 0)
        {
            Engine.Level().End?.Fail();
            CancelCalls(TickName);
        }
    }

    /// <summary>The counting-up clock a scene control may use: shows the time and, while the level runs, adds a second.</summary>
    [CalledAs(TickUpName)]
    public void TickUp()
    {
        Show();
        if (Engine.Level().Controller is { IsRunning: true })
        {
            Seconds++;
        }
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    // Minutes and seconds, two digits each (more when the minutes pass 99), formatted into the
    // clock text's own buffer, so the running clock allocates nothing.
    private void Show()
    {
        if (Engine.Level().Hud?.Clock is { } text)
        {
            // Formatted number by number: an interpolated format boxes its numbers in some of the JIT's tiers.
            Span<char> shown = stackalloc char[24];
            (Seconds / 60).TryFormat(shown, out var minutes, "00", CultureInfo.InvariantCulture);
            shown[minutes] = ':';
            (Seconds % 60).TryFormat(shown[(minutes + 1)..], out var seconds, "00", CultureInfo.InvariantCulture);
            text.SetChars(shown[..(minutes + 1 + seconds)]);
        }
    }
}
