namespace Bladewarden.Platform.Timing;

/// <summary>
/// The bodies of one kind of routine that a part runs, kept for reuse: a body not running is
/// handed out again, and a new one is made only while every one is running (runs that overlap).
/// The first is made with the pool, as the part is built. The body handed out is to be started at once.
/// </summary>
public sealed class RoutineBodies<T> where T : RoutineBody
{
    private readonly List<T> _bodies = [];
    private readonly Func<T> _make;

    public RoutineBodies(Func<T> make)
    {
        _make = make;
        _bodies.Add(make());
    }

    /// <summary>Bodies made so far.</summary>
    public int Count => _bodies.Count;

    /// <summary>A body that is not running, made when every one is.</summary>
    public T Free()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (!_bodies[i].IsRunning)
            {
                return _bodies[i];
            }
        }
        var body = _make();
        _bodies.Add(body);
        return body;
    }
}
