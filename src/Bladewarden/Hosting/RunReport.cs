/*
 * Writes a run's summary, with the monkey's tallies when given, as one flat JSON object, apart
 * from a small nested object for each reward payout. Names and order are spelled out by hand, so a
 * new summary value stays out of the report until a line is added for it here.
 */
using System.Text.Json;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Rewards;
using Bladewarden.Monkey;

namespace Bladewarden.Hosting;

/// <summary>The one JSON line printed at exit with --report.</summary>
public static class RunReport
{
    /// <summary>The line; the monkey's tallies are 0 when its checks did not run.</summary>
    public static string ToJson(RunSummary s, MonkeyChecks? checks = null)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read, which flushes its buffer;
        // read earlier, the text could be cut short. Its default options add no indentation, so
        // the result stays on one line.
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
            w.WriteString("finish", s.Finish);
            w.WriteNumber("strikes", s.Strikes);
            w.WriteNumber("offscreen_strikes", s.OffscreenStrikes);
            w.WriteNumber("pickups", s.Pickups);
            w.WriteNumber("cutscene_frames", s.CutsceneFrames);
            w.WriteNumber("mounted_frames", s.MountedFrames);
            Paid(w, "daily_paid", s.DailyPaid);
            Paid(w, "spin_paid", s.SpinPaid);
            w.WriteNumber("ad_sessions", s.AdSessions);
            w.WriteNumber("ad_paid", s.AdPaid);
            w.WriteNumber("ad_declined", s.AdDeclined);
            w.WriteNumber("ad_ignored", s.AdIgnored);
            w.WriteNumber("monkey_checks", checks?.Checks ?? 0);
            // A flag, not a count: 1 when the checks failed, 0 when they passed or are null.
            w.WriteNumber("monkey_failures", checks?.Failed == true ? 1 : 0);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    // The cash and gold a reward paid in this run.
    private static void Paid(Utf8JsonWriter w, string name, Payout paid)
    {
        // Needs the outer object still open. A payout of 50 cash and 2 gold under "spin_paid"
        // becomes "spin_paid":{"cash":50,"gold":2}.
        w.WriteStartObject(name);
        w.WriteNumber("cash", paid.Cash);
        w.WriteNumber("gold", paid.Gold);
        w.WriteEndObject();
    }
}
