/*
 * Compares the table that LevelTable.Load returns with expected numbers and mission texts, then
 * feeds small JSON strings with one defect each through ContentFile.Parse and LevelTable.Read. The
 * loaded table sits in a static field shared by the tests, which only read from it. A broken table
 * has to surface as a ContentException whose message starts with the file name and the place of
 * the defect.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;

namespace Bladewarden.Game.Tests.Content;

public class LevelTableTests
{
    private static readonly LevelTable Table = LevelTable.Load();

    [Theory]
    [InlineData(false, 1, 100, 10, 1, 180, "Hello Bladewarden!")]
    [InlineData(false, 4, 250, 25, 2, 150, "You doing great")]
    [InlineData(false, 9, 500, 50, 3, 300, "Good job!")]
    [InlineData(false, 10, 500, 50, 3, 300, "Good job!")]
    [InlineData(false, 15, 600, 60, 2, 300, "A few years ago")]
    [InlineData(true, 1, 150, 15, 2, 180, "Protect the girl")]
    [InlineData(true, 2, 150, 15, 3, 180, "The enemies marching")]
    [InlineData(true, 5, 200, 20, 2, 180, "The enemies marching")]
    public void Each_level_has_its_numbers_and_text(bool story, int level, int cash, int gold, int waves, int time, string textStart)
    {
        // Find takes a zero-based index while the rows count levels from 1, so normal level 15 is
        // looked up as 14.
        var n = Table.Find(story, level - 1)!;
        Assert.Equal((cash, gold, waves, time), (n.Cash, n.Gold, n.Waves, n.ClockSeconds));
        Assert.StartsWith(textStart, n.MissionText);
    }

    [Fact]
    public void The_tables_hold_15_normal_and_6_story_levels_and_nothing_beyond()
    {
        Assert.Equal((15, 6), (Table.Normal.Count, Table.Story.Count));
        // Fifteen normal levels end at index 14, so 15 is the first index past the end; it and a
        // negative index must both give null.
        Assert.Null(Table.Find(false, 15));
        Assert.Null(Table.Find(true, -1));
        Assert.Equal((50, 30), (Table.ThreeStars, Table.TwoStars));
        Assert.Equal(Table.Find(true, 3), Table.Find(true, 5));
    }

    [Theory]
    [InlineData("{\"normal\": [], \"story\": [], \"stars\": {\"threeStars\": 50, \"twoStars\": 30}}", "levels.json: texts: is missing")]
    [InlineData("{\"texts\": {}, \"normal\": [{\"levelScore\": 1, \"levelGold\": 1, \"waves\": 1, \"time\": 0, \"text\": \"T1\"}], \"story\": [], \"stars\": {\"threeStars\": 50, \"twoStars\": 30}}", "levels.json: normal[0].time: must be between 1")]
    [InlineData("{\"texts\": {}, \"normal\": [{\"levelScore\": 1, \"levelGold\": 1, \"waves\": 1, \"time\": 9, \"text\": \"T7\"}], \"story\": [], \"stars\": {\"threeStars\": 50, \"twoStars\": 30}}", "levels.json: normal[0].text: names no mission text")]
    [InlineData("{\"texts\": {", "levels.json: line 1: is not valid JSON")]
    public void A_broken_table_names_the_file_and_the_field(string json, string message)
    {
        // Parse stays inside the lambda with Read, so an error counts whichever of the two steps
        // raises it.
        var e = Assert.Throws<ContentException>(() => LevelTable.Read(ContentFile.Parse("levels.json", json)));
        Assert.StartsWith(message, e.Message);
    }
}
