using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Content.Story;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

public sealed class StoryBookTests
{
    private const string Opening = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 20, "event": "StartGame" } ] } ] }""";
    private const string Last = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 12, "event": "LevelComplete" } ] } ] }""";

    private static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal)
    {
        ["open.json"] = Opening,
        ["last.json"] = Last,
        ["nostart.json"] = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 3, "event": "StartGame" }, { "time": 20, "event": "Other" } ] } ] }""",
        ["badtime.json"] = """{ "tracks": [ { "type": "caption", "keys": [ { "time": "soon", "duration": 2, "line": "Hi" } ] } ] }""",
        ["oddtrack.json"] = """{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 1, 0] } ] } ] }""",
    };

    private static StoryBook Read(string stories) =>
        StoryBook.Read(ContentFile.Parse(StoryBook.FileName, stories), 1, name => Files.TryGetValue(name, out var text) ? TimelineReader.Parse(name, text) : null);

    private static string Story(string opening = "open.json", string cast = """{ "Hero": "hero" }""", string extra = "") =>
        $$"""{ "stories": [ { "title": "T", "card": "C", "opening": { "timeline": "{{opening}}", "cast": {{cast}} } {{extra}} } ] }""";

    [Fact]
    public void The_packed_story_reads_six_chapters_whose_openings_last_15_to_40_s_and_1_and_3_end_with_a_cutscene()
    {
        var book = StoryBook.Load(LevelTable.Load());
        Assert.Equal(6, book.Chapters.Count);
        Assert.All(book.Chapters, c => Assert.InRange(c.Opening.Timeline.Duration, 15f, 40f));
        Assert.Equal([true, false, true, false, false, false], book.Chapters.Select(c => c.Last is not null));
        Assert.All(book.Chapters, c => Assert.False(c.IsMounted));
        Assert.Equal("Girl", Assert.Single(book.Chapters[0].Companions).Name);
        Assert.True(book.Chapters[0].Companions[0].Escort);
        Assert.Equal(book.Chapters.Count, book.Chapters.Select(c => c.Title).Distinct().Count());
    }

    [Fact]
    public void A_story_with_its_opening_a_last_cutscene_a_companion_and_a_horse_reads_whole()
    {
        var book = Read(Story(extra: """, "last": { "timeline": "last.json", "cast": { "Nurse": "nurse" } }, "companions": [ { "name": "Girl", "look": "girl", "at": [1, 2, 90], "escort": true } ], "horse": [3, 4, 180]"""));
        var chapter = Assert.Single(book.Chapters);
        Assert.Equal(("T", "C"), (chapter.Title, chapter.Card));
        Assert.Equal(new StoryRole("Hero", "hero"), Assert.Single(chapter.Opening.Cast));
        Assert.Equal("last.json", chapter.Last!.Timeline.File);
        Assert.Equal(new StoryCompanion("Girl", "girl", new(1f, 0f, 2f), 90f, true), Assert.Single(chapter.Companions));
        Assert.True(chapter.IsMounted);
        Assert.Equal((new System.Numerics.Vector3(3f, 0f, 4f), 180f), chapter.Horse);
    }

    public static TheoryData<string, string, string> BrokenStories => new()
    {
        { Story(cast: """{ "Hero": "wizard" }"""), StoryBook.FileName, "stories[0].opening.cast.Hero" },
        { Story(opening: "missing.json"), StoryBook.FileName, "stories[0].opening.timeline" },
        { """{ "stories": [ { "card": "C", "opening": { "timeline": "open.json", "cast": {} } } ] }""", StoryBook.FileName, "stories[0].title" },
        { Story(extra: """, "companions": [ { "name": "Girl", "look": "girl", "at": [0, 0, 0] }, { "name": "Girl", "look": "girl", "at": [1, 0, 0] } ]"""), StoryBook.FileName, "stories[0].companions[1].name" },
        { Story(cast: """{ "Girl": "girl" }""", extra: """, "companions": [ { "name": "Girl", "look": "girl", "at": [0, 0, 0] } ]"""), StoryBook.FileName, "stories[0].opening.cast.Girl" },
        { Story(extra: """, "horse": [0, 0]"""), StoryBook.FileName, "stories[0].horse" },
        { """{ "stories": [] }""", StoryBook.FileName, "stories" },
    };

    [Theory]
    [MemberData(nameof(BrokenStories))]
    public void A_broken_story_file_is_refused_naming_the_file_and_the_field(string stories, string file, string field)
    {
        var e = Assert.Throws<ContentException>(() => Read(stories));
        Assert.Equal((file, field), (e.File, e.Field));
    }

    public static TheoryData<string, string, string> BrokenTimelines => new()
    {
        { Story(opening: "badtime.json"), "badtime.json", "tracks[0].keys[0].time" },
        { Story(opening: "oddtrack.json"), "oddtrack.json", "tracks[0].keys[0].lookAt" },
        { Story(opening: "nostart.json"), "nostart.json", "tracks" },
        { Story(opening: "last.json"), "last.json", "tracks" },
        { Story(extra: """, "last": { "timeline": "open.json", "cast": {} }"""), "open.json", "tracks" },
    };

    [Theory]
    [MemberData(nameof(BrokenTimelines))]
    public void A_broken_timeline_is_refused_naming_its_file_and_the_field(string stories, string file, string field)
    {
        var e = Assert.Throws<TimelineFormatException>(() => Read(stories));
        Assert.Equal((file, field), (e.File, e.Field));
    }
}
