/*
 * Checks how story chapters are read from JSON, how the packed story fits its levels, and how
 * broken input is refused. Read parses a story text against the small in-memory timelines in
 * Files, so a test needs to spell out only the part it is about, with Story filling in the rest.
 * Faults in the story file surface as ContentException and faults in a timeline as
 * TimelineFormatException, each with a file and a field path. The tests on the packed story load
 * the real level table instead.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Content.Story;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

public sealed class StoryBookTests
{
    /// <summary>
    /// An opening has to close with StartGame and a last cutscene with LevelComplete;
    /// BrokenTimelines swaps the two to see both refused.
    /// </summary>
    private const string Opening = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 20, "event": "StartGame" } ] } ] }""";
    private const string Last = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 12, "event": "LevelComplete" } ] } ] }""";

    /// <summary>
    /// The last three are broken on purpose. In nostart.json StartGame comes at 3 s but another
    /// event follows at 20 s, so the timeline does not end with the start; badtime.json has a word
    /// for a time, and oddtrack.json a camera key without lookAt.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal)
    {
        ["open.json"] = Opening,
        ["last.json"] = Last,
        ["nostart.json"] = """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 3, "event": "StartGame" }, { "time": 20, "event": "Other" } ] } ] }""",
        ["badtime.json"] = """{ "tracks": [ { "type": "caption", "keys": [ { "time": "soon", "duration": 2, "line": "Hi" } ] } ] }""",
        ["oddtrack.json"] = """{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 1, 0] } ] } ] }""",
    };

    /// <summary>
    /// A name that is not in Files yields null, which is reported as a fault of the story's
    /// timeline field. Timelines are parsed inside this callback, so their own exceptions pass out
    /// through Read.
    /// </summary>
    private static StoryBook Read(string stories) =>
        StoryBook.Read(ContentFile.Parse(StoryBook.FileName, stories), 1, name => Files.TryGetValue(name, out var text) ? TimelineReader.Parse(name, text) : null);

    /// <summary>
    /// The extra text follows the opening object directly and must therefore begin with a comma.
    /// With two dollar signs, single braces are plain JSON and only double braces insert a value.
    /// </summary>
    private static string Story(string opening = "open.json", string cast = """{ "Hero": "hero" }""", string extra = "") =>
        $$"""{ "stories": [ { "title": "T", "card": "C", "opening": { "timeline": "{{opening}}", "cast": {{cast}} } {{extra}} } ] }""";

    [Fact]
    public void The_packed_story_reads_six_chapters_whose_openings_last_15_to_40_s_1_and_3_end_with_a_cutscene_and_6_is_ridden()
    {
        var book = StoryBook.Load(LevelTable.Load());
        Assert.Equal(6, book.Chapters.Count);
        Assert.All(book.Chapters, c => Assert.InRange(c.Opening.Timeline.Duration, 15f, 40f));
        // The values stand in chapter order, so the true entries are chapters 1 and 3.
        Assert.Equal([true, false, true, false, false, false], book.Chapters.Select(c => c.Last is not null));
        Assert.Equal([false, false, false, false, false, true], book.Chapters.Select(c => c.IsMounted));
        Assert.Equal("Girl", Assert.Single(book.Chapters[0].Companions).Name);
        Assert.True(book.Chapters[0].Companions[0].Escort);
        Assert.Equal(book.Chapters.Count, book.Chapters.Select(c => c.Title).Distinct().Count());
    }

    [Fact]
    public void A_story_with_its_opening_a_last_cutscene_a_companion_and_a_horse_reads_whole()
    {
        // Three numbers give x, z and an angle, with height zero: [1, 2, 90] becomes (1, 0, 2)
        // turned by 90, and the horse's [3, 4, 180] becomes (3, 0, 4) turned by 180.
        var book = Read(Story(extra: """, "last": { "timeline": "last.json", "cast": { "Nurse": "nurse" } }, "companions": [ { "name": "Girl", "look": "girl", "at": [1, 2, 90], "escort": true } ], "horse": [3, 4, 180]"""));
        var chapter = Assert.Single(book.Chapters);
        Assert.Equal(("T", "C"), (chapter.Title, chapter.Card));
        Assert.Equal(new StoryRole("Hero", "hero"), Assert.Single(chapter.Opening.Cast));
        Assert.Equal("last.json", chapter.Last!.Timeline.File);
        Assert.Equal(new StoryCompanion("Girl", "girl", new(1f, 0f, 2f), 90f, true), Assert.Single(chapter.Companions));
        Assert.True(chapter.IsMounted);
        Assert.Equal((new System.Numerics.Vector3(3f, 0f, 4f), 180f), chapter.Horse);
    }

    [Fact]
    public void A_cast_enemy_may_hold_a_given_model_of_its_kinds_weapon()
    {
        // A cast entry is either a bare look or an object with a look and an optional weapon.
        // Guard leaves the weapon out and must equal a role whose Weapon was never set.
        var book = Read(Story(cast: """{ "Hero": "hero", "Raider": { "look": "Sword", "weapon": 4 }, "Guard": { "look": "CityGurad" } }"""));
        var cast = Assert.Single(book.Chapters).Opening.Cast;
        Assert.Equal([new StoryRole("Hero", "hero"), new StoryRole("Raider", "Sword") { Weapon = 4 }, new StoryRole("Guard", "CityGurad")], cast);
    }

    // Each enemy double that ends its opening where an enemy of the level's first two groups stands
    // is of that enemy's kind and holds its weapon, so the fight starts with the people the cutscene showed.
    [Fact]
    public void The_openings_enemy_doubles_are_the_enemies_they_hand_over_to()
    {
        var table = LevelTable.Load();
        var book = StoryBook.Load(table);
        var layouts = LevelLayouts.Load(table);
        var matched = 0;
        for (var level = 0; level < book.Chapters.Count; level++)
        {
            var opening = book.Chapters[level].Opening;
            var layout = layouts.Story[level];
            foreach (var role in opening.Cast.Where(r => StoryLooks.IsEnemy(r.Look)))
            {
                var track = opening.Timeline.Tracks.OfType<ActorTrack>().Single(a => a.Actor == role.Name);
                // The last Place or Walk key tells where the double stands when the opening ends.
                var end = track.Keys.Last(k => k.Action is ActorAction.Place or ActorAction.Walk).Point;
                // Pairs each position in the first two groups with the enemy at the same index.
                // Single fails when no enemy, or more than one, stands within half a unit of the
                // double.
                var stand = Enumerable.Range(0, 2).SelectMany(g => layout.Groups[g].Select((at, i) => (at, enemy: layout.Enemies[g][i])))
                    .Single(s => System.Numerics.Vector3.Distance(s.at, end) < 0.5f);
                Assert.Equal((stand.enemy!.Kind, stand.enemy.WeaponIndex), (role.Look, role.Weapon));
                matched++;
            }
        }
        // Guards against a loop that matched too little; the number has to follow when enemies are
        // added to or taken from the openings' casts.
        Assert.Equal(22, matched);
    }

    /// <summary>
    /// Each row holds a story text, the file to be named and the path of the field. A Sword look
    /// may hold weapon 4, as read above, but not 9, while nurse and Unarmed are refused even weapon
    /// 0. Of two companions with one name the second is reported, and a name used by both cast and
    /// companions is reported in the cast.
    /// </summary>
    public static TheoryData<string, string, string> BrokenStories => new()
    {
        { Story(cast: """{ "Raider": { "look": "Sword", "weapon": 9 } }"""), StoryBook.FileName, "stories[0].opening.cast.Raider.weapon" },
        { Story(cast: """{ "Nurse": { "look": "nurse", "weapon": 0 } }"""), StoryBook.FileName, "stories[0].opening.cast.Nurse.weapon" },
        { Story(cast: """{ "Raider": { "look": "Unarmed", "weapon": 0 } }"""), StoryBook.FileName, "stories[0].opening.cast.Raider.weapon" },
        { Story(cast: """{ "Raider": { "look": "Sword", "hat": 1 } }"""), StoryBook.FileName, "stories[0].opening.cast.Raider.hat" },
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

    /// <summary>
    /// Here the file named is the timeline, not the story that refers to it. When the closing event
    /// is wrong, the field is the whole tracks list.
    /// </summary>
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
        // Throws accepts this exact type only, so a timeline fault reported as a ContentException
        // would fail the test.
        var e = Assert.Throws<TimelineFormatException>(() => Read(stories));
        Assert.Equal((file, field), (e.File, e.Field));
    }
}
