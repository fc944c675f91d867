/*
 * Pins down how cutscene timeline files are read: which JSON is accepted, what fills the fields
 * left out, and the exact wording of each refusal. Most tests hand text straight to
 * TimelineReader.Parse with a file name that serves only as a label; the last one goes through
 * TimelineReader.Load and real files in a temporary folder. A refusal is a TimelineFormatException
 * whose message runs file name, then the path of the field, then the complaint. Good files come
 * back as a timeline of typed tracks in file order. The tests share no state beyond two constant
 * JSON fragments.
 */
using System.Numerics;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class TimelineFileTests
{
    /// <summary>
    /// A piece of JSON without its braces, to be dropped inside a track object that adds its own
    /// keys.
    /// </summary>
    private const string Cam = "\"type\": \"camera\", \"camera\": \"Main\"";
    /// <summary>
    /// The good-file test repeats these numbers as vectors in the first camera key it expects, so
    /// the two change together.
    /// </summary>
    private const string Shot = "\"position\": [0, 2, 8], \"lookAt\": [0, 1, 0]";

    /// <summary>
    /// Each row breaks one rule and gives the whole message. The first row puts two sound tracks
    /// before the bad one, so the index must count tracks of any type: tracks[2]. Some limits come
    /// from sums: a glide of 2.5 s from 1 s ends at 3.5 s, past a duration of 3 s, and a glide of 2
    /// s from 1 s runs until 3 s, so a key at 2.5 s overlaps it. The time 1e300 is valid JSON and
    /// fits a double, but is beyond a float. The ease "3" is refused because only names count, not
    /// enum numbers written as text.
    /// </summary>
    [Theory]
    [InlineData("""{ "tracks": [ { "type": "caption", "keys": [ { "time": 0, "duration": 1, "line": "a" } ] }, { "type": "fade", "keys": [ { "time": 0, "alpha": 1 } ] }, { "type": "camera", "camera": "Main", "keys": [ { "time": "soon", "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""",
        "intro.json: tracks[2].keys[0].time must be a number")]
    [InlineData("""{ }""", "intro.json: tracks is missing")]
    [InlineData("""[ ]""", "intro.json: (top) must be an object { ... }")]
    [InlineData("""{ "tracks": { } }""", "intro.json: tracks must be a list")]
    [InlineData("""{ "tracks": [ ], "lenght": 3 }""", "intro.json: lenght is not a field of a timeline (its fields: duration, tracks)")]
    [InlineData("""{ "duration": -2, "tracks": [ ] }""", "intro.json: duration must not be below 0 (seconds), not -2")]
    [InlineData("""{ "tracks": [ { "keys": [ ] } ] }""", "intro.json: tracks[0].type is missing")]
    [InlineData("""{ "tracks": [ { "type": "camra", "keys": [ ] } ] }""", "intro.json: tracks[0].type must be one of camera, actor, object, caption, fade, sound, music, events, not \"camra\"")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ ] } ] }""", "intro.json: tracks[0].keys must hold at least one key")]
    [InlineData("""{ "tracks": [ { "type": "camera", "keys": [ ] } ] }""", "intro.json: tracks[0].camera is missing")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": " ", "keys": [ ] } ] }""", "intro.json: tracks[0].camera must not be empty")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": -1, "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].time must not be below 0 (seconds), not -1")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 1e300, "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].time is too large")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 2, "position": [0, 2, 8], "lookAt": [0, 1, 0] }, { "time": 1.5, "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[1].time must not be before the time of the key before it (2 s)")]
    [InlineData("""{ "duration": 3, "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 3.5, "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].time is past the end of the timeline (3 s)")]
    [InlineData("""{ "duration": 3, "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 1, "position": [0, 2, 8], "lookAt": [0, 1, 0], "glide": 2.5 } ] } ] }""", "intro.json: tracks[0].keys[0].glide runs past the end of the timeline (3 s)")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 1, "position": [0, 2, 8], "lookAt": [0, 1, 0], "glide": 2 }, { "time": 2.5, "position": [0, 2, 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[1].time starts while keys[0] still runs (until 3 s)")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 2], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].position must be a point [x, y, z]")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, "up", 8], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].position[1] must be a number")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 1, 0], "lookAt": [0, 1, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].lookAt must not be the camera's own position")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "fov": 200 } ] } ] }""", "intro.json: tracks[0].keys[0].fov must be from 1 to 170, not 200")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "ease": "smooth" } ] } ] }""", "intro.json: tracks[0].keys[0].ease must be one of Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, OutElastic, OutBounce, not \"smooth\"")]
    [InlineData("""{ "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "ease": "3" } ] } ] }""", "intro.json: tracks[0].keys[0].ease must be one of Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, OutElastic, OutBounce, not \"3\"")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "run" } ] } ] }""", "intro.json: tracks[0].keys[0].action must be one of Place, Walk, Play, CrossFade, Face, not \"run\"")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "place", "positon": [0, 0, 0] } ] } ] }""", "intro.json: tracks[0].keys[0].positon is not a field of a place key (its fields: time, action, position, facing)")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "walk", "to": [0, 0, 3], "state": "Walk" } ] } ] }""", "intro.json: tracks[0].keys[0].duration is missing")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "walk", "to": [0, 0, 3], "duration": 0, "state": "Walk" } ] } ] }""", "intro.json: tracks[0].keys[0].duration must be above 0 (a walk takes time)")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "walk", "to": [0, 0, 3], "duration": 2, "state": "Walk" }, { "time": 1, "action": "face", "point": [1, 0, 0] } ] } ] }""", "intro.json: tracks[0].keys[1].time starts while keys[0] still runs (until 2 s)")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "crossFade" } ] } ] }""", "intro.json: tracks[0].keys[0].state is missing")]
    [InlineData("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "play", "state": "Idle" } ] }, { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "play", "state": "Idle" } ] } ] }""", "intro.json: tracks[1].type is a second track for the actor 'Hero' (tracks[0] is one); put its keys on that track")]
    [InlineData("""{ "tracks": [ { "type": "object", "object": "Gate", "keys": [ { "time": 0, "active": "yes" } ] } ] }""", "intro.json: tracks[0].keys[0].active must be true or false")]
    [InlineData("""{ "tracks": [ { "type": "caption", "keys": [ { "time": 0, "duration": 2, "line": "" } ] } ] }""", "intro.json: tracks[0].keys[0].line must not be empty")]
    [InlineData("""{ "tracks": [ { "type": "caption", "keys": [ { "time": 0, "line": "Hm." } ] } ] }""", "intro.json: tracks[0].keys[0].duration is missing")]
    [InlineData("""{ "tracks": [ { "type": "caption", "keys": [ { "time": 0, "duration": 2, "line": "a" }, { "time": 1, "duration": 2, "line": "b" } ] } ] }""", "intro.json: tracks[0].keys[1].time starts while keys[0] still runs (until 2 s)")]
    [InlineData("""{ "tracks": [ { "type": "caption", "keys": [ { "time": 0, "duration": 1, "line": "a" } ] }, { "type": "caption", "keys": [ { "time": 2, "duration": 1, "line": "b" } ] } ] }""", "intro.json: tracks[1].type is a second track for the caption (tracks[0] is one); put its keys on that track")]
    [InlineData("""{ "tracks": [ { "type": "fade", "color": "black", "keys": [ { "time": 0, "alpha": 1 } ] } ] }""", "intro.json: tracks[0].color must be a colour written \"#RRGGBB\", not \"black\"")]
    [InlineData("""{ "tracks": [ { "type": "fade", "keys": [ { "time": 0, "alpha": 2 } ] } ] }""", "intro.json: tracks[0].keys[0].alpha must be from 0 to 1, not 2")]
    [InlineData("""{ "tracks": [ { "type": "sound", "keys": [ { "time": 0 } ] } ] }""", "intro.json: tracks[0].keys[0].sound is missing")]
    [InlineData("""{ "tracks": [ { "type": "music", "keys": [ { "time": 0, "volume": 0.5 } ] } ] }""", "intro.json: tracks[0].keys[0] must either name its \"music\" or say \"stop\": true")]
    [InlineData("""{ "tracks": [ { "type": "music", "keys": [ { "time": 0, "stop": false } ] } ] }""", "intro.json: tracks[0].keys[0].stop must be true when given (leave it out to play music)")]
    [InlineData("""{ "tracks": [ { "type": "events", "keys": [ { "time": 0, "event": "StartGame" } ] } ] }""", "intro.json: tracks[0].receiver is missing")]
    [InlineData("""{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "Mark", "argument": [1] } ] } ] }""", "intro.json: tracks[0].keys[0].argument must be a number or text")]
    [InlineData("""{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "Mark", "argument": 1, "passPlayer": true } ] } ] }""", "intro.json: tracks[0].keys[0].passPlayer cannot go with an \"argument\": an event passes one thing")]
    public void A_broken_timeline_file_is_refused_naming_the_file_and_the_field(string json, string message)
    {
        // Nothing named intro.json exists on disk; Parse only puts the name in its message.
        // Assert.Throws wants this exact exception type, so a JSON or conversion error that
        // slipped out unwrapped would fail the row.
        var refused = Assert.Throws<TimelineFormatException>(() => TimelineReader.Parse("intro.json", json));
        // The whole text is compared, so rewording a message, adding an ease or action, or
        // reordering the listed names means changing the rows too. It also fixes which complaint
        // comes first: a camera track with no camera and an empty key list is refused for the
        // camera, not for the keys.
        Assert.Equal(message, refused.Message);
        // The name is also kept apart from the message, so a caller need not cut it out of the
        // text.
        Assert.Equal("intro.json", refused.File);
    }

    [Fact]
    public void A_file_that_is_not_json_is_refused_with_its_line()
    {
        // The list's closing bracket comes while the track object is still open. That is on the
        // second line of the text, so the line in the message counts from 1.
        var refused = Assert.Throws<TimelineFormatException>(() => TimelineReader.Parse("intro.json", "{\n  \"tracks\": [ { \"type\": \"camera\" ]\n}"));
        // Only the start is compared, which leaves the wording of the JSON complaint itself free
        // to differ.
        Assert.StartsWith("intro.json: (line 2) is not valid JSON: ", refused.Message);
    }

    [Fact]
    public void A_good_file_reads_every_field_and_fills_what_is_left_out()
    {
        // With two dollar signs a single brace is plain JSON and only doubled braces insert a
        // constant. The first line inside is a JSON comment and the camera's key list ends in a
        // comma, so a strict JSON reader would fail here before a field was read. Two event keys
        // share the time 1, which is allowed: a key may not come before its neighbour, but it may
        // come at the same moment.
        var timeline = TimelineReader.Parse("good.json", $$"""
            // comments and trailing commas are forgiven, as in the game's other data files
            { "tracks": [
              { {{Cam}}, "keys": [ { "time": 0, {{Shot}} }, { "time": 1, "position": [1, 2, 3], "lookAt": [0, 0, 0], "fov": 40, "glide": 2.5, "ease": "outBack" }, ] },
              { "type": "actor", "actor": "Hero", "keys": [
                { "time": 0, "action": "place", "position": [1, 0, 2], "facing": 45 },
                { "time": 0.5, "action": "walk", "to": [1, 0, -2], "duration": 2, "state": "Walk", "then": "Idle" },
                { "time": 3, "action": "CROSSFADE", "state": "Wave" } ] },
              { "type": "fade", "color": "#203040", "keys": [ { "time": 5, "alpha": 1, "duration": 1 } ] },
              { "type": "events", "receiver": "Story", "keys": [ { "time": 1, "event": "Mark", "argument": 2 }, { "time": 1, "event": "Mark", "argument": 2.0 }, { "time": 2, "event": "PauseCutScene", "passPlayer": true } ] }
            ] }
            """);

        Assert.Equal("good.json", timeline.File);
        // The file gives no duration, so it comes from the key that ends last: the fade starts at
        // 5 s and takes 1 s, which makes 6. The camera's glide ends at 3.5 s and the walk at 2.5
        // s, so neither decides it.
        Assert.Equal(6f, timeline.Duration);
        // Tracks keep their order in the file, and the track's type word picks the class. IsType
        // checks for that exact class and hands the track back already cast.
        var camera = Assert.IsType<CameraTrack>(timeline.Tracks[0]);
        // This key has only a time and a shot. The field of view stays null rather than becoming a
        // number, the glide is 0, and the ease is the camera track's own default.
        Assert.Equal(new CameraKey(0f, new Vector3(0f, 2f, 8f), new Vector3(0f, 1f, 0f), null, 0f, CameraTrack.DefaultEase), camera.Keys[0]);
        // The file writes "outBack" with a small first letter, and it still finds Ease.OutBack.
        Assert.Equal(new CameraKey(1f, new Vector3(1f, 2f, 3f), Vector3.Zero, 40f, 2.5f, Ease.OutBack), camera.Keys[1]);
        var actor = Assert.IsType<ActorTrack>(timeline.Tracks[1]);
        // A walk's "to" is kept as the key's vector and its "then" as the last value. The file
        // gives no fade, so the walk's default is filled in.
        Assert.Equal(new ActorKey(0.5f, ActorAction.Walk, new Vector3(1f, 0f, -2f), null, 2f, "Walk", ActorTrack.DefaultWalkFade, "Idle"), actor.Keys[1]);
        // "CROSSFADE" in capitals is still the cross-fade action. It takes its own default fade,
        // not the walk's, and what it was not given stays at default, null or 0.
        Assert.Equal(new ActorKey(3f, ActorAction.CrossFade, default, null, 0f, "Wave", ActorTrack.DefaultCrossFade, null), actor.Keys[2]);
        var fade = Assert.IsType<FadeTrack>(timeline.Tracks[2]);
        // The six digits after the hash read as one hexadecimal number, red first, so "#203040"
        // equals 0x203040.
        Assert.Equal(Rgba.FromHex(0x203040), fade.Colour);
        // A fade without an ease is Linear, whatever the camera track's default is.
        Assert.Equal(Ease.Linear, fade.Keys[0].Ease);
        var events = Assert.IsType<EventTrack>(timeline.Tracks[3]);
        // The way the number is written decides its kind, not its value: 2 is an Int and 2.0 a
        // Float. A reader that turned both into a double first would lose the difference, and with
        // it the type handed to the receiver.
        Assert.Equal(CallArgumentKind.Int, events.Keys[0].Argument.Kind);
        Assert.Equal(CallArgumentKind.Float, events.Keys[1].Argument.Kind);
        // Allowed here because this key has no argument; together the two are refused, since an
        // event passes one thing.
        Assert.True(events.Keys[2].PassPlayer);
    }

    [Fact]
    public void A_file_on_disk_is_named_without_its_folder_and_a_missing_one_is_refused()
    {
        // The system adds a random ending to the name, so runs side by side do not share a folder.
        var folder = Directory.CreateTempSubdirectory("cutscenes");
        try
        {
            var path = Path.Combine(folder.FullName, "gate.json");
            // The number 1 does not stand in for true: "active" takes only a JSON true or false.
            File.WriteAllText(path, """{ "tracks": [ { "type": "object", "object": "Gate", "keys": [ { "time": 2, "active": 1 } ] } ] }""");
            var broken = Assert.Throws<TimelineFormatException>(() => TimelineReader.Load(path));
            // Only the last part of the path shows in the message. That also lets the test compare
            // the full text although the folder's name differs on each run.
            Assert.Equal("gate.json: tracks[0].keys[0].active must be true or false", broken.Message);

            // Nothing wrote this file. The failed read must come out as the same exception type as
            // a bad field, so a caller has one type to catch.
            var missing = Assert.Throws<TimelineFormatException>(() => TimelineReader.Load(Path.Combine(folder.FullName, "none.json")));
            // "(file)" stands where a field's path would be, as no field was reached. What follows
            // the colon is left unchecked.
            Assert.StartsWith("none.json: (file) cannot be read: ", missing.Message);
        }
        finally
        {
            // Runs even when an assertion fails. It must be recursive because gate.json is still
            // inside, and a plain delete throws on a folder that is not empty.
            folder.Delete(recursive: true);
        }
    }
}
