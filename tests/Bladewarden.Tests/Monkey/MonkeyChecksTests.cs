/*
 * Runs an engine frame by frame with MonkeyChecks looking on after each step, and checks that it
 * stays silent on lawful changes and names the right fault on unlawful ones. Engine and checks
 * share one preference file, so that the file can be compared with what the game holds. Seconds
 * drives both for most tests; the last uses a Simulation, which must turn an escaping exception
 * into a failure.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;
using Bladewarden.Monkey;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Tests.Monkey;

public sealed class MonkeyChecksTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-checks-").FullName;
    private readonly Engine _engine;
    private readonly MonkeyChecks _checks;

    /// <summary>
    /// The checks must get the same path as the storage, since they read the file that the engine
    /// writes.
    /// </summary>
    public MonkeyChecksTests()
    {
        var path = Path.Combine(_folder, "preferences.json");
        _engine = new Engine(new EngineServices { PreferenceStorage = new FilePreferenceStorage(path, new MemoryLog()), UnknownOperations = UnknownOperationPolicy.LogError });
        _checks = new MonkeyChecks(_engine, path);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PreferenceFile => Path.Combine(_folder, "preferences.json");

    /// <summary>
    /// One second is 60 steps, and the checks run after each, so a failure's step number tells in
    /// which second it arose.
    /// </summary>
    private void Seconds(int seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            _engine.RunFrame(1f / 60f);
            _checks.AfterStep();
        }
    }

    [Fact]
    public void A_game_that_keeps_its_promises_passes_every_check_while_its_values_come_and_go()
    {
        var prefs = _engine.Prefs;
        prefs.SetInt(GameNames.Prefs.Cash, 500);
        prefs.SetInt(GameNames.Prefs.LevelUnlockPrefix + "2", 1);
        Seconds(2);
        // This brings the cash to exactly 0, which is still allowed; only a balance below zero
        // fails.
        prefs.AddInt(GameNames.Prefs.Cash, -500);
        // The chosen level may go down again, from 4 to 1, unlike an unlock or a star count.
        prefs.SetInt(GameNames.Prefs.Level, 4);
        prefs.SetInt(GameNames.Prefs.Level, 1);
        prefs.SetInt(GameNames.Prefs.LevelStarsPrefix + "2", 3);
        Seconds(2);

        Assert.Null(_checks.Failure);
        // Two times two seconds make 240 steps, with at least four checks in each: 960.
        Assert.True(_checks.Checks >= 4 * 4 * 60, $"{_checks.Checks} checks");
    }

    [Theory]
    [InlineData("cash", "the cash balance went below zero")]
    [InlineData("gold", "the gold balance went below zero")]
    [InlineData("level", "'level3' was 1 and is now 0: an unlock was taken back")]
    [InlineData("story", "'storylevel1' was 1 and is now 0")]
    [InlineData("stars", "'levelstars2' was 3 and is now 1")]
    [InlineData("fighter", "was 1 and is now 0: an unlock was taken back")]
    [InlineData("exception", "an exception was thrown")]
    [InlineData("damaged file", "the preference file does not parse")]
    [InlineData("other file", "the preference file does not hold what the game holds")]
    public void A_broken_promise_fails_the_check_that_guards_it_and_says_which(string fault, string message)
    {
        var prefs = _engine.Prefs;
        // A fighter's unlock is stored under its model name itself, without a prefix.
        var fighter = CharacterCatalog.Load()[1].modelName;
        prefs.SetInt(GameNames.Prefs.LevelUnlockPrefix + "3", 1);
        prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + "1", 1);
        prefs.SetInt(GameNames.Prefs.LevelStarsPrefix + "2", 3);
        prefs.SetInt(fighter, 1);
        // The unlocks and stars must be seen by the checks once before the fault, or there would
        // be no earlier value to compare with. This second must also pass without a failure.
        Seconds(1);
        Assert.Null(_checks.Failure);

        switch (fault)
        {
            case "cash":
                prefs.SetInt(GameNames.Prefs.Cash, -1);
                break;
            case "gold":
                prefs.SetInt(GameNames.Prefs.Gold, -20);
                break;
            case "level":
                // A deleted key counts as a fall to 0, the same as writing 0 does for the story
                // below.
                prefs.DeleteKey(GameNames.Prefs.LevelUnlockPrefix + "3");
                break;
            case "story":
                prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + "1", 0);
                break;
            case "stars":
                prefs.SetInt(GameNames.Prefs.LevelStarsPrefix + "2", 1);
                break;
            case "fighter":
                prefs.DeleteKey(fighter);
                break;
            case "exception":
                // The engine has to catch this exception and go on, as Seconds would otherwise
                // throw and the test would never reach its assertions.
                _engine.CreateObject("faulty").AddBehaviour<Faulty>();
                break;
            case "damaged file":
                // The JSON breaks off in the middle, so parsing fails.
                File.WriteAllText(PreferenceFile, "{\"int\": {\"Cash\": 5");
                break;
            case "other file":
                // This one parses, but holds 5 cash that the game never had and lacks the unlocks.
                File.WriteAllText(PreferenceFile, "{\"int\": {\"Cash\": 5}, \"float\": {}, \"string\": {}}");
                break;
        }
        Seconds(1);

        Assert.NotNull(_checks.Failure);
        Assert.Contains(message, _checks.Failure);
        // The clean second took steps 1 to 60, so the fault must be found within steps 61 to 120.
        Assert.InRange(_checks.FailedAtStep, 61, 120);
    }

    [Fact]
    public void A_step_that_throws_past_the_engine_ends_a_monkey_run_as_a_failure_instead_of_a_crash()
    {
        // Asking the engine for the system is enough to have it run with each frame.
        _engine.System<Crashing>();
        var simulation = new Simulation(_engine, input: null, limit: 100, _checks);
        while (!simulation.Finished)
        {
            simulation.Step();
        }

        // The limit was 100, so a count of 3 shows that the failure ended the run at the step that
        // threw.
        Assert.Equal(3, _engine.Time.FrameCount);
        Assert.StartsWith("the step threw, and the game would have crashed: System.InvalidOperationException: crashed on purpose", _checks.Failure);
    }

    /// <summary>
    /// Unlike a throwing behaviour, an exception from a system leaves the engine's frame, which is
    /// the case the simulation has to handle.
    /// </summary>
    private sealed class Crashing : EngineSystem
    {
        protected override void FrameStep(float dt)
        {
            if (Engine.Time.FrameCount == 3)
            {
                throw new InvalidOperationException("crashed on purpose");
            }
        }
    }

    private sealed class Faulty : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken on purpose");
    }
}
