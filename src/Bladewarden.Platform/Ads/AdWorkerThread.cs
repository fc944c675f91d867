namespace Bladewarden.Platform.Ads;

/// <summary>Makes a callback on a thread that is not the game's, as a network's own thread would, and waits for it, so runs stay repeatable.</summary>
internal static class AdWorkerThread
{
    /// <summary>Runs the work on a pool thread (never the caller's) and returns what it threw, if anything.</summary>
    public static Exception? Run(Action work)
    {
        using var done = new ManualResetEventSlim();
        Exception? thrown = null;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                thrown = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        return thrown;
    }
}
