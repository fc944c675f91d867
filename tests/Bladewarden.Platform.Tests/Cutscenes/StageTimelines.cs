namespace Bladewarden.Platform.Tests.Cutscenes;

/// <summary>Timelines for the cutscene stage.</summary>
internal static class StageTimelines
{
    /// <summary>Six seconds with every kind of track: a glide, a walk and a turn, a cross-fade, a caption, fades in and out, a sound, music and events at the end.</summary>
    public const string Story = """
        {
          "duration": 6,
          "tracks": [
            { "type": "camera", "camera": "Main", "keys": [
              { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "fov": 50 },
              { "time": 2, "position": [4, 3, 6], "lookAt": [0, 1, -2], "fov": 35, "glide": 3 } ] },
            { "type": "actor", "actor": "Hero", "keys": [
              { "time": 0, "action": "place", "position": [0, 0, 0], "facing": 0 },
              { "time": 0.5, "action": "walk", "to": [0, 0, -4], "duration": 3, "state": "Walk", "then": "Idle" },
              { "time": 4, "action": "face", "point": [3, 0, -4], "duration": 0.5 },
              { "time": 5, "action": "crossFade", "state": "Wave", "fade": 0.2 } ] },
            { "type": "actor", "actor": "Guard", "keys": [
              { "time": 1, "action": "place", "position": [3, 0, -4], "facing": 90 },
              { "time": 1, "action": "play", "state": "Walk" },
              { "time": 4.2, "action": "crossFade", "state": "Idle" } ] },
            { "type": "object", "object": "Gate", "keys": [ { "time": 1.5, "active": false }, { "time": 4.5, "active": true }, { "time": 5.5, "active": false } ] },
            { "type": "caption", "keys": [
              { "time": 1, "duration": 2, "speaker": "Guard", "line": "Halt." },
              { "time": 5, "duration": 1, "line": "The gate closes." } ] },
            { "type": "fade", "keys": [ { "time": 0, "alpha": 1 }, { "time": 0, "alpha": 0, "duration": 1 }, { "time": 5, "alpha": 1, "duration": 1 } ] },
            { "type": "sound", "keys": [ { "time": 1.51, "sound": "clang" } ] },
            { "type": "music", "keys": [ { "time": 0, "music": "theme", "volume": 0.5 } ] },
            { "type": "events", "receiver": "Story", "keys": [
              { "time": 2.01, "event": "Mark", "argument": 1 },
              { "time": 6, "event": "StartGame" },
              { "time": 6, "event": "Mark", "argument": 2 } ] }
          ]
        }
        """;
}
