using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>The horses of an engine that are switched on, for riders looking for one nearby.</summary>
public sealed class HorseRoster : EngineSystem
{
    private readonly List<Horse> _horses = [];

    public IReadOnlyList<Horse> Horses => _horses;

    /// <summary>The nearest horse within reach of a point, or null.</summary>
    public Horse? Nearest(Vector3 at, float reach)
    {
        Horse? best = null;
        var bestSquared = reach * reach;
        for (var i = 0; i < _horses.Count; i++)
        {
            var d = Vector3.DistanceSquared(_horses[i].Object.Position, at);
            if (d <= bestSquared)
            {
                best = _horses[i];
                bestSquared = d;
            }
        }
        return best;
    }

    internal void Add(Horse horse) => _horses.Add(horse);

    internal void Remove(Horse horse) => _horses.Remove(horse);
}
