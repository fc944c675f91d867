using System.Text.Json;
using Bladewarden.Game.Flow;

namespace Bladewarden.Hosting;

/// <summary>The one JSON line printed at exit with --report.</summary>
public static class RunReport
{
    public static string ToJson(RunSummary s)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("scene", s.Scene);
            w.WriteNumber("level", s.Level);
            w.WriteBoolean("story", s.Story);
            w.WriteString("outcome", s.Outcome);
            w.WriteNumber("stars", s.Stars);
            w.WriteNumber("health", s.Health);
            w.WriteNumber("wave", s.Wave);
            w.WriteNumber("frames", s.Frames);
            w.WriteNumber("cash", s.Cash);
            w.WriteNumber("gold", s.Gold);
            w.WriteNumber("exceptions", s.Exceptions);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
