/*
 * Proves that a preferences file stays whole when the process writing it dies at an arbitrary
 * moment. Each round starts the writer program on the same path, waits for the file or its backup,
 * kills the process and loads what is left on disk. The file is carried from round to round, so
 * the counter read in one is the floor for the next.
 */
using System.Diagnostics;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Preferences;

public class KilledWriterTests
{
    /// <summary>Kills in the test run; the long check (300) is run by hand with BLADEWARDEN_PREFS_KILLS=300.</summary>
    private static readonly int Kills =
        int.TryParse(Environment.GetEnvironmentVariable("BLADEWARDEN_PREFS_KILLS"), out var kills) && kills > 0 ? kills : 12;

    [Fact]
    public void The_file_survives_its_writer_being_killed_at_random_moments()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        var writer = Path.Combine(AppContext.BaseDirectory, "Bladewarden.PrefsStress.dll");
        Assert.True(File.Exists(writer), "the writer program is built next to the tests");
        var random = new SeededRandom(2026);
        var lastCounter = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var process = Start(writer, path))
            {
                // Wait until the writer is writing, then kill it somewhere in the middle.
                WaitForFile(path, process);
                // The delays come from a fixed seed, so their sequence repeats between runs. From
                // the second round on the file already exists and the wait returns at once, so
                // this delay also covers the writer's start-up.
                Thread.Sleep(random.Range(5, 120));
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            var log = new MemoryLog();
            var values = new FilePreferenceStorage(path, log).Load().Values;
            Assert.True(values.ContainsKey("counter"), $"kill {kill}: no counter; log: {string.Join(" | ", log.Lines)}");
            var counter = values["counter"].Int;
            // The other values are derived from the counter, so a mix of two saves shows up:
            // counter 7 needs double 14 and half 3.5.
            Assert.Equal(counter * 2, values["double"].Int);
            Assert.Equal(counter / 2f, values["half"].Float);
            Assert.StartsWith("value " + counter, values["text"].Text);
            // Equality is allowed because a kill can land before the new writer has saved
            // anything.
            Assert.True(counter >= lastCounter, $"kill {kill}: counter went back from {lastCounter} to {counter}");
            lastCounter = counter;
        }
        Assert.True(lastCounter > Kills, "the writer made progress between kills");
    }

    private static Process Start(string writer, string path)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);
        return Process.Start(start)!;
    }

    private static void WaitForFile(string path, Process process)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // An exited writer or the 30-second deadline also ends the wait, so a writer that never
        // starts fails in the caller's assertions rather than hanging the run.
        while (!File.Exists(path) && !File.Exists(path + ".bak") && DateTime.UtcNow < deadline && !process.HasExited)
        {
            Thread.Sleep(5);
        }
    }
}
