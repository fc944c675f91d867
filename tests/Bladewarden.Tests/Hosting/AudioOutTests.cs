/*
 * Plays a whole fight without a sound device, has it written to a WAV file, and measures how loud
 * that file is over time. Fight writes the preferences first, because they hold the volumes, then
 * runs the game and returns the file with the frame count and outcome. Loudness checks the header
 * and turns the samples into one figure for each quarter second. The tests compare those figures
 * with the length of the run. Two more tests check the refusal of bad paths by the parser alone.
 */
using System.Buffers.Binary;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;

namespace Bladewarden.Tests.Hosting;

/// <summary>--audio-out: the headless fight of level 1 written as a WAV file and read back.</summary>
public sealed class AudioOutTests : IDisposable
{
    /// <summary>
    /// Loudness does not read the rate from the header, so this has to match the rate the game
    /// writes, or the windows no longer last a quarter second.
    /// </summary>
    private const int Rate = 44100;
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The loudness (root mean square) of each quarter second of the file.
    private static double[] Loudness(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The header takes 44 bytes and its last four, from byte 40, hold the length of the sample
        // data; the next check makes sure that nothing but samples follows.
        var data = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, data);
        // Each sample is a 16-bit number, two bytes long.
        var samples = data / 2;
        var window = Rate / 4;
        // Whole-number division drops an unfinished last window, so up to a quarter second at the
        // end is not measured.
        var loudness = new double[samples / window];
        for (var w = 0; w < loudness.Length; w++)
        {
            var sum = 0d;
            for (var i = 0; i < window; i++)
            {
                // A window is 44100 / 4 = 11025 samples, so window 1 starts at byte 44 + 11025 x 2
                // = 22094. Dividing by 32768 brings a sample into the range from -1 to 1.
                var s = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (((w * window) + i) * 2))) / 32768d;
                sum += s * s;
            }
            loudness[w] = Math.Sqrt(sum / window);
        }
        return loudness;
    }

    private (string Wav, long Frames, string Outcome) Fight(string prefs)
    {
        var prefsPath = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(prefsPath, prefs);
        var wav = Path.Combine(_folder, "fight.wav");
        // No advert after the win: it is no part of the fight, and silent.
        Assert.True(CommandLine.TryParse(["--headless", "--level", "1", "--close-intro", "--autoplay", "--seed", "3", "--ads", "none", "--audio-out", wav, "--prefs", prefsPath], out var options, out var error), error);
        var engine = HeadlessRun.Of(options, out var exit);
        Assert.Equal(0, exit);
        var summary = RunSummary.Of(engine);
        return (wav, summary.Frames, summary.Outcome);
    }

    [Fact]
    public void The_fight_is_heard_in_the_file_from_its_start_to_its_end_even_with_the_music_off()
    {
        // With the music at 0, whatever is heard must come from the fight itself.
        var (wav, frames, outcome) = Fight("""{"float": {"music": 0.0}}""");
        Assert.Equal("won", outcome);
        var loudness = Loudness(wav);
        // The game runs 60 frames a second. 1000 frames last 16.67 seconds, which hold 66 whole
        // windows or 16.5 seconds; the margin of 0.25 covers the dropped remainder.
        Assert.InRange(loudness.Length / 4d, (frames / 60d) - 0.25, frames / 60d);
        // The fight, after the start pose and the mission panel, is blows, shouts and falls: heard most of the time.
        var fighting = loudness.Skip(16).Take(loudness.Length - 32).ToArray();
        Assert.True(fighting.Count(l => l > 0.01) > fighting.Length / 2, $"heard in {fighting.Count(l => l > 0.01)} of {fighting.Length} quarter seconds");
        Assert.True(fighting.Max() > 0.05, $"loudest quarter second {fighting.Max():0.000}");
    }

    [Fact]
    public void With_every_volume_at_0_the_file_is_silence()
    {
        var (wav, frames, _) = Fight("""{"float": {"sound": 0.0, "music": 0.0, "effects": 0.0}}""");
        var loudness = Loudness(wav);
        // Silence must still be written in full length, not left out or cut short.
        Assert.InRange(loudness.Length / 4d, (frames / 60d) - 0.25, frames / 60d);
        // A sum of squares is exactly 0 only when each sample is 0, so no tolerance is needed.
        Assert.All(loudness, l => Assert.Equal(0d, l));
    }

    [Theory]
    [InlineData("fight.txt", "--audio-out wants a path ending in .wav")]
    [InlineData("", "--audio-out wants a file path")]
    public void A_bad_path_is_one_clear_line(string path, string message)
    {
        Assert.False(CommandLine.TryParse(["--headless", "--audio-out", path], out _, out var error));
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_sound_file_may_not_be_the_preference_file()
    {
        // The name ends in .wav, so the path passes the rule on endings and the clash between the
        // two flags is what gets refused.
        var prefs = Path.Combine(_folder, "p.wav");
        Assert.False(CommandLine.TryParse(["--headless", "--prefs", prefs, "--audio-out", prefs], out _, out var error));
        Assert.Contains("--audio-out", error, StringComparison.Ordinal);
    }
}
