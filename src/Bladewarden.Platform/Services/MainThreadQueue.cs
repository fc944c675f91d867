using System.Collections.Concurrent;

namespace Bladewarden.Platform.Services;

/// <summary>Work handed over from other threads, run on the main thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action work) => _work.Enqueue(work);

    public int PendingCount => _work.Count;

    /// <summary>Runs what was queued before this call; returns how many items ran.</summary>
    internal int Drain(Action<Exception> onError)
    {
        var n = _work.Count;
        var ran = 0;
        while (ran < n && _work.TryDequeue(out var work))
        {
            ran++;
            try
            {
                work();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
        return ran;
    }
}
