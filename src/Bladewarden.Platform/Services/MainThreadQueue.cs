using System.Collections.Concurrent;

namespace Bladewarden.Platform.Services;

/// <summary>Work handed over from other threads, run on the main thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    // The engine is made on the thread that runs its frames.
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>The caller is on the thread that runs the frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public void Post(Action work) => _work.Enqueue(work);

    /// <summary>Runs the work now when called on the main thread, else hands it over for the next frame.</summary>
    public void RunOrPost(Action work)
    {
        if (IsMainThread)
        {
            work();
        }
        else
        {
            Post(work);
        }
    }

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
