/*
 * Starts each of the six story levels twice, once by watching the opening to its end and once by
 * skipping it after two seconds, and requires the same result. Look gathers the state into a
 * Started record, whose value equality compares everything in one assertion. People is taken apart
 * from Look, at the moment of the start, and passed in as text. The later assertions check the
 * watched run against the level's own data, so two equally wrong starts would not pass.
 */
using System.Numerics;
using Bladewarden.Game.Content.Story;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Tests.Story;

public sealed class OpeningEndStateTests
{
    /// <summary>
    /// Seconds run after each start before Look; both runs need the same wait, as the typed text
    /// and the enemies' state depend on it.
    /// </summary>
    private const float AfterStart = 4f;

    // What the level looks like once started: the hero, the panel, the typed text, the enemies, the people of the level.
    private sealed record Started(string Hero, Vector3 HeroAt, bool Mission, string Typed, bool EnemiesShown, bool EnemiesAwake, bool CameraHeld, string People);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Watching_the_opening_to_its_end_and_skipping_it_start_the_level_in_the_same_state(int level)
    {
        var watched = StoryRun.Level(level, seenBefore: true);
        watched.WatchOpening();
        // Taken before the wait, because an escort begins to move once the level runs.
        var watchedPeople = People(watched);
        watched.Seconds(AfterStart);

        var skipped = StoryRun.Level(level, seenBefore: true);
        skipped.Seconds(2f);
        skipped.SkipButton().Click();
        var skippedPeople = People(skipped);
        skipped.Seconds(AfterStart);

        var expected = Look(watched, watchedPeople);
        Assert.Equal(expected, Look(skipped, skippedPeople));
        Assert.Equal(CharacterCatalog.Load()[GameNames.StoryHeroIndex].ModelName, expected.Hero);
        var root = watched.Engine.Level().ActiveLevel!.Object;
        var horse = root.Find(Level.HorsePositionName);
        var ridden = horse is not null;
        if (horse is not null)
        {
            // A ridden chapter starts its hero in the saddle; its groups stand along the way and wake as he rides on.
            Assert.Equal(RidingPhase.Mounted, watched.Controller.Player!.GetBehaviour<Rider>()!.Phase);
            // HeroAt has its height set to zero, so the horse's start is flattened the same way
            // before measuring.
            Assert.InRange(Vector3.Distance(horse.Position with { Y = 0f }, expected.HeroAt), 0f, 0.5f);
        }
        else
        {
            Assert.Equal(root.GetChild(0).Position, expected.HeroAt);
        }
        // On a ridden level the enemies are shown but not yet awake, hence the third value.
        Assert.Equal((true, true, !ridden, false), (expected.Mission, expected.EnemiesShown, expected.EnemiesAwake, expected.CameraHeld));
        Assert.StartsWith(expected.Typed, watched.Definitions.Numbers.MissionText, StringComparison.Ordinal);
        // The prefix check above would also pass with hardly a letter typed, so a minimum length
        // is asked for too.
        Assert.True(expected.Typed.Length > 20);
        Assert.Equal(0, watched.Engine.ExceptionCount + skipped.Engine.ExceptionCount);
    }

    private static Started Look(LevelHarness h, string people)
    {
        var hero = h.Controller.Player!;
        var active = h.Engine.Level().ActiveLevel!;
        return new Started(
            hero.Name,
            hero.Position with { Y = 0f },
            h.Screens.Mission!.ActiveSelf,
            h.Screens.MissionText!.Text,
            active.Enemies!.ActiveSelf,
            h.EnemiesAwake(),
            h.Engine.FindObject(StoryLevelScene.CameraName)!.ActiveSelf,
            people);
    }

    // Where the level's own people stand as the level starts: the girl, the friend.
    private static string People(LevelHarness h)
    {
        // The stored level counts from 1 and the chapters from 0: level 3 reads Chapters[2]. The
        // second vector for each companion is the way it faces, its rotation applied to minus Z.
        var root = h.Engine.Level().ActiveLevel!.Object;
        var chapter = StoryBook.Load(Game.Content.Levels.LevelTable.Load()).Chapters[h.Prefs.GetInt(GameNames.Prefs.Level) - 1];
        return string.Join("; ", chapter.Companions.Select(c => $"{c.Name} {Round(root.Find(c.Name)!.Position)} {Round(Vector3.Transform(-Vector3.UnitZ, root.Find(c.Name)!.Rotation))}"));
    }

    /// <summary>
    /// Two decimals keep tiny float differences between the two runs from failing the text
    /// comparison.
    /// </summary>
    private static string Round(Vector3 v) => FormattableString.Invariant($"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");
}
