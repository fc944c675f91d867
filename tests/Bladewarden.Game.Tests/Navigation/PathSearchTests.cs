/*
 * Compares the navigation system's path search with ReferencePathSearch on the real map of each
 * normal and story level. Random pairs of walkable cells go to both searches, which must agree on
 * whether a path exists and where it starts and ends. Corners in between may differ, so the path
 * is judged by clear legs and by its length.
 */
using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Navigation;

public sealed class PathSearchTests
{
    private const int Queries = 150;

    /// <summary>
    /// Yields the story flag and a level number counted from one, taken from the level table, so
    /// added levels are covered without a change here.
    /// </summary>
    public static TheoryData<bool, int> EveryLevel()
    {
        var table = LevelTable.Load();
        var levels = new TheoryData<bool, int>();
        for (var n = 1; n <= table.Normal.Count; n++)
        {
            levels.Add(false, n);
        }
        for (var n = 1; n <= table.Story.Count; n++)
        {
            levels.Add(true, n);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void On_every_level_grid_the_search_finds_what_the_old_search_found_on_random_queries(bool story, int level)
    {
        var h = new LevelHarness(level, story);
        h.Frames(1);
        var navigation = h.Engine.System<NavigationSystem>();
        var map = navigation.Map!;
        var reference = new ReferencePathSearch(map);
        var walkable = Enumerable.Range(0, map.CellCount).Where(map.IsWalkable).ToList();
        // The fixed seed repeats the same pairs on each run, so a query number in a failure
        // message can be found again.
        var random = new SeededRandom(7);
        var ours = new List<Vector3>();
        var theirs = new List<Vector3>();
        for (var q = 0; q < Queries; q++)
        {
            var a = walkable[random.Range(0, walkable.Count)];
            var b = walkable[random.Range(0, walkable.Count)];
            var found = navigation.ComputePath(map.CellCenter(a), map.CellCenter(b), ours);
            Assert.Equal(reference.Find(a, b, theirs), found);
            if (!found)
            {
                continue;
            }
            Assert.Equal(theirs[0], ours[0]);
            Assert.Equal(theirs[^1], ours[^1]);
            for (var i = 0; i + 1 < ours.Count; i++)
            {
                Assert.True(map.StraightWalkable(ours[i], ours[i + 1]), $"query {q}: leg {i} of the path is blocked");
            }
            // Allows two percent plus one cell: against a reference of 50 with cells of 0.5, up to
            // 51.5 passes.
            Assert.True(Length(ours) <= (Length(theirs) * 1.02f) + map.CellSize, $"query {q}: {Length(ours)} against {Length(theirs)}");
        }
    }

    private static float Length(List<Vector3> corners)
    {
        var length = 0f;
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i], corners[i + 1]);
        }
        return length;
    }
}
