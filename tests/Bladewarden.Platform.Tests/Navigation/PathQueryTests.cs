/*
 * Asks the navigation map and its agents which points can be reached and what the paths look like.
 * The tests share one NavigationScene layout, in which the wall forces a detour and the pen and
 * the tower are cut off from the open ground. Queries write their corners into the _corners list,
 * which is reused, so a result that must outlive the next query has to be copied first.
 */
using System.Numerics;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Platform.Tests.Navigation;

public class PathQueryTests
{
    private readonly NavigationScene _scene = new();
    private readonly List<Vector3> _corners = [];

    [Theory]
    [InlineData(0f, 0f, -10f, true)] // behind the wall
    [InlineData(0f, 0f, -5f, false)] // inside the wall
    [InlineData(0f, 0f, -4.5f, true)] // beside the wall, snapped to the nearest free cell
    [InlineData(12f, 0f, 12f, false)] // inside the closed pen
    [InlineData(-12f, 4f, 12f, false)] // on top of the tower
    [InlineData(30f, 0f, 0f, false)] // off the map
    [InlineData(5f, 9f, 5f, false)] // far above the ground
    public void CanComputePathTellsReachablePoints(float x, float y, float z, bool reachable)
    {
        var agent = _scene.Agent(Vector3.Zero);
        var point = new Vector3(x, y, z);
        // The three calls must agree, so that a caller can test a point with CanComputePath and
        // rely on SetDestination accepting it.
        Assert.Equal(reachable, agent.CanComputePath(point));
        Assert.Equal(reachable, agent.ComputePath(point, _corners));
        Assert.Equal(reachable, agent.SetDestination(point));
    }

    [Fact]
    public void UnreachablePointIsRefusedWithoutSearching()
    {
        var agent = _scene.Agent(Vector3.Zero);
        // A successful query goes first, so the counter and the list both hold something that the
        // refused one has to bring back to zero and empty.
        Assert.True(agent.ComputePath(new Vector3(0, 0, -10), _corners));
        Assert.True(_scene.Navigation.LastSearchExpanded > 10);

        Assert.False(agent.ComputePath(new Vector3(12, 0, 12), _corners));
        Assert.Equal(0, _scene.Navigation.LastSearchExpanded);
        Assert.Empty(_corners);
        Assert.Equal(0, _scene.Navigation.PendingSearches);
    }

    [Fact]
    public void WalkBackSearchTriesCandidatesUntilOneCanBeReached()
    {
        // Standing with the wall behind: the first candidates lie in solids, the left one is free.
        var agent = _scene.Agent(new Vector3(0, 0, -4));
        // The second candidate lies inside the tower. The third is free ground but shut in by the
        // pen, so it is refused for having no way in, not for being solid.
        Vector3[] candidates = [new(0, 0, -5), new(-12, 0, 12), new(12, 0, 12), new(-3, 0, -4)];
        var accepted = -1;
        for (var i = 0; i < candidates.Length && accepted < 0; i++)
        {
            if (agent.CanComputePath(candidates[i]))
            {
                accepted = i;
            }
        }
        Assert.Equal(3, accepted);
        Assert.True(agent.SetDestination(candidates[accepted]));
        // No frame has run since the call, so this short straight walk did not have to wait for a
        // queued search.
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void MapSeparatesThePenAndTheTowerFromTheOpenGround()
    {
        // The three regions are the open ground, the inside of the pen and the top of the tower.
        Assert.Equal(3, _scene.Map.RegionCount);
        Assert.True(_scene.Map.Connected(new Vector3(-15, 0, -15), new Vector3(15, 0, -15)));
        Assert.False(_scene.Map.Connected(new Vector3(-15, 0, -15), new Vector3(12, 0, 12)));
    }

    [Fact]
    public void SmoothedPathHasFewCornersAndEndsAtTheDestination()
    {
        Assert.True(_scene.Navigation.ComputePath(Vector3.Zero, new Vector3(0, 0, -10), _corners));
        // Start and end plus one or two turns at the end of the wall. More corners would mean that
        // steps of the raw search were left in.
        Assert.InRange(_corners.Count, 3, 4);
        Assert.Equal(Vector3.Zero, _corners[0]);
        Assert.Equal(new Vector3(0, 0, -10), _corners[^1]);
        for (var i = 0; i < _corners.Count - 1; i++)
        {
            Assert.True(_scene.Map.StraightWalkable(_corners[i], _corners[i + 1]));
        }
    }

    [Fact]
    public void MapBuiltAgainKeepsItsArraysAndFindsTheSamePaths()
    {
        var settings = new NavigationMapSettings { Min = new Vector3(-20, -2, -20), Max = new Vector3(20, 6, 20) };
        Assert.True(_scene.Navigation.ComputePath(Vector3.Zero, new Vector3(0, 0, -10), _corners));
        // A copy is needed because the second query refills _corners; without it the list would be
        // compared with itself.
        var before = _corners.ToList();
        var first = _scene.Navigation.Map;
        // This build is not measured, so anything allocated only on the first repeat stays out of
        // the count. The counter covers the current thread alone.
        _scene.Navigation.BuildMap(settings);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var again = _scene.Navigation.BuildMap(settings);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Same(first, again);
        Assert.True(bytes < 85_000, $"a build again over the map allocated {bytes} bytes");
        Assert.True(_scene.Navigation.ComputePath(Vector3.Zero, new Vector3(0, 0, -10), _corners));
        Assert.Equal(before, _corners);
    }

    [Fact]
    public void EmptyMapBoxIsRefusedWithAClearMessage()
    {
        // X and Z span 10 but Min.Y equals Max.Y, so the box has no height.
        var e = Assert.Throws<ArgumentException>(() =>
            _scene.Navigation.BuildMap(new NavigationMapSettings { Min = new Vector3(0, 0, 0), Max = new Vector3(10, 0, 10) }));
        Assert.Contains("empty", e.Message, StringComparison.Ordinal);
    }
}
