/*
 * Fills a DrawQueue with five visuals at known distances and checks both sort orders, then that
 * repeated sorting allocates nothing on the calling thread. xUnit builds a new instance for each
 * test, so the constructor hands every test a freshly filled queue.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class DrawQueueTests
{
    private readonly MeshVisual[] _visuals;
    private readonly DrawQueue _queue = new();

    public DrawQueueTests()
    {
        var engine = new Engine();
        _visuals = Enumerable.Range(0, 5).Select(i => engine.CreateObject("V" + i).AddBehaviour<MeshVisual>()).ToArray();
        float[] distances = [3f, 1f, 4f, 1.5f, 9f];
        for (var i = 0; i < _visuals.Length; i++)
        {
            _queue.Add(_visuals[i], distances[i]);
        }
    }

    private MeshVisual[] Order() => Enumerable.Range(0, _queue.Count).Select(i => _queue[i]).ToArray();

    [Fact]
    public void Sorts_far_to_near_for_blending_and_near_to_far_for_solids()
    {
        // Distances 3, 1, 4, 1.5 and 9 belong to visuals 0 to 4, so far to near reads 4, 2, 0, 3,
        // 1.
        _queue.SortFarToNear();
        Assert.Equal([_visuals[4], _visuals[2], _visuals[0], _visuals[3], _visuals[1]], Order());
        _queue.SortNearToFar();
        Assert.Equal([_visuals[1], _visuals[3], _visuals[0], _visuals[2], _visuals[4]], Order());
    }

    [Fact]
    public void Sorting_allocates_nothing()
    {
        // One round runs before the counter is read, so one-time allocations of a first call are
        // not counted.
        _queue.SortFarToNear();
        _queue.SortNearToFar();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _queue.SortFarToNear();
        _queue.SortNearToFar();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
