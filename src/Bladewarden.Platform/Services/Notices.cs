namespace Bladewarden.Platform.Services;

/// <summary>
/// Short messages for the player about the game itself rather than the fight: progress that
/// was recovered, a save that failed, a screenshot taken. One is shown at a time, for
/// <see cref="ShowSeconds"/> of real time, by whatever displays them (a toast).
/// </summary>
public sealed class Notices
{
    public const float ShowSeconds = 6f;

    /// <summary>Waiting notices beyond this are dropped, so a fault repeated every frame cannot pile up.</summary>
    public const int MaxWaiting = 8;

    private readonly Queue<string> _waiting = new();
    private float _shownFor;

    /// <summary>The notice to show now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Queues a notice; the same text already showing or waiting is not queued twice.</summary>
    public void Post(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text == Current || _waiting.Contains(text) || _waiting.Count >= MaxWaiting)
        {
            return;
        }
        if (Current is null)
        {
            Show(text);
            return;
        }
        _waiting.Enqueue(text);
    }

    /// <summary>Counts the shown notice's time; when it is up, the next one (if any) takes its place.</summary>
    public void Advance(float realSeconds)
    {
        if (Current is null)
        {
            return;
        }
        _shownFor += realSeconds;
        if (_shownFor >= ShowSeconds)
        {
            Show(_waiting.Count > 0 ? _waiting.Dequeue() : null);
        }
    }

    private void Show(string? text)
    {
        Current = text;
        _shownFor = 0f;
    }
}
