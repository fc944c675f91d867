/*
 * Records runs of the built game and plays them back in new processes, then compares exit codes,
 * output and the recordings themselves. The monkey's input follows from its seed, so equal seeds
 * must give equal runs. One test covers a run without failures, one a failing run that leaves its
 * recording behind, and one the refusal of damaged or unsuitable recordings. The tests share a
 * temporary folder only within themselves, and it is deleted afterwards.
 */
using System.Diagnostics;

namespace Bladewarden.Tests.Hosting;

/// <summary>Recorded runs played back by the built game, headless.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string InFolder(string name) => Path.Combine(_folder, name);

    private GameRun RunHere(params string[] args)
    {
        // The failing run gets no --record flag and leaves its replay in the working directory, so
        // that is set to the temporary folder, where the test finds it and Dispose removes it.
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = _folder };
        start.ArgumentList.Add(GameProcess.Game);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        return GameProcess.Run(start);
    }

    [Fact]
    public void A_seeded_monkey_run_plays_the_same_twice_and_its_recording_replays_to_the_same_report()
    {
        var first = GameProcess.Run("--headless", "--monkey", "--seed", "7", "--frames", "4000", "--report", "--record", InFolder("a.replay"));
        var second = GameProcess.Run("--headless", "--monkey", "--seed", "7", "--frames", "4000", "--report", "--record", InFolder("b.replay"));
        // Neither seed nor frame count is repeated here: the recording has to supply both.
        var replay = GameProcess.Run("--headless", "--replay", InFolder("a.replay"), "--report");

        Assert.True(first.ExitCode == 0, first.All);
        Assert.Contains("\"frames\":4000,", first.Output);
        // The closing brace is part of the text, so the number must be exactly 0 and the last
        // field of the report.
        Assert.Contains("\"monkey_failures\":0}", first.Output);
        // The files have different names but must match as text, so a recording may hold neither
        // its own path nor anything else that changes between equal runs.
        Assert.Equal(File.ReadAllText(InFolder("a.replay")), File.ReadAllText(InFolder("b.replay")));
        Assert.Equal((0, first.Output), (replay.ExitCode, replay.Output));
        Assert.Equal(first.Output, second.Output);
    }

    [Fact]
    public void A_failing_monkey_run_names_its_seed_and_keeps_a_replay_that_fails_the_same_way()
    {
        // The balance starts at -5, so the monkey's check on cash fails at its very first step.
        File.WriteAllText(InFolder("poor.json"), """{"int": {"Cash": -5}, "float": {}, "string": {}}""");
        var failed = RunHere("--headless", "--monkey", "--seed", "9", "--frames", "600", "--report", "--prefs", InFolder("poor.json"));
        var kept = InFolder("monkey-seed-9.replay");
        // The preferences are not passed again: the replay carries them on its own prefs line, and
        // without them the cash would not start below zero.
        var replay = RunHere("--headless", "--replay", kept, "--report");

        Assert.Equal(1, failed.ExitCode);
        Assert.Contains("monkey check failed at step 1 (seed 9): the cash balance went below zero", failed.Errors);
        Assert.Contains($"the replay is in {kept}", failed.Errors);
        Assert.Contains("\"monkey_failures\":1}", failed.Output);
        // The replay must repeat the failure in full, with the same exit code and the same report,
        // and not just end.
        Assert.Equal((1, failed.Output), (replay.ExitCode, replay.Output));
        Assert.Contains("monkey check failed at step 1 of the replay (seed 9)", replay.Errors);
    }

    [Theory]
    [InlineData("FOLDER", "", "--replay wants a replay file, not the folder")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {}\n4 key Enter down\n5 key Entr up\nend 9", "", "line 5: unknown key name 'Entr'")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {}\n4 pointer 10\nend 9", "", "line 4: 'pointer' wants 2 values after it, not 1")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {}\ncolour blue\nend 9", "", "line 4: unknown setting 'colour'")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2 --frames 5\nprefs {}\nend 9", "", "line 2: --frames does not belong on a launch line")]
    [InlineData("bladewarden-replay 1\nlaunch --scene Nowhere\nprefs {}\nend 9", "", "line 2: unknown scene 'Nowhere'")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {\"int\": 3}\nend 9", "", "line 3: the recorded preferences do not read back")]
    [InlineData("bladewarden-replay 1\nprefs {}\nend 9", "", "the 'launch' line is missing before the events")]
    [InlineData("hello", "", "line 1: this is not a replay file")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {}\nend 9", "--seed 3", "the recording was made without --seed 3")]
    [InlineData("bladewarden-replay 1\nlaunch --seed 2\nprefs {}\nend 9", "--autoplay", "the recording was made without --autoplay")]
    public void A_replay_file_with_a_bad_line_is_refused_with_one_line_naming_it_and_exit_code_2(string text, string flags, string message)
    {
        // FOLDER stands for the temporary folder itself, which exists already, so nothing is
        // written in that case.
        var file = text == "FOLDER" ? _folder : InFolder("bad.replay");
        if (file != _folder)
        {
            File.WriteAllText(file, text);
        }
        // Dropping empty entries turns an empty flags text into no arguments at all, not into one
        // empty argument.
        var run = GameProcess.Run(["--headless", "--replay", file, .. flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        // The empty output shows that the file was refused before a run could print its report.
        Assert.Equal((2, ""), (run.ExitCode, run.Output));
        Assert.StartsWith("--replay", run.Errors);
        Assert.Contains(message, run.Errors);
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
