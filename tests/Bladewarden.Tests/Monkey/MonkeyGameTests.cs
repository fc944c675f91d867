/*
 * Plays one seeded monkey run of the real game through a GameSession, from start to End and
 * disposal. While it runs, the test notes the order of scenes; afterwards it checks the route and
 * that the session removed its scratch preference file.
 */
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;
using Bladewarden.Platform.Services;
using Bladewarden.Tests.Hosting;

namespace Bladewarden.Tests.Monkey;

public sealed class MonkeyGameTests
{
    [Fact]
    public void A_short_monkey_run_reaches_a_level_comes_back_to_the_menu_and_every_check_holds_on_a_scratch_file()
    {
        // No preference path is given, so the session has to choose one itself; it is read back
        // below.
        var options = new LaunchOptions { Headless = true, Monkey = true, Seed = 1, SeedGiven = true, Frames = 9000 };
        string prefs;
        var scenes = new List<string>();
        using (var session = GameSession.Start(options, null, new MemoryLog()))
        {
            prefs = session.Options.PrefsPath!;
            var simulation = session.Begin(live: null);
            while (!simulation.Finished)
            {
                simulation.Step();
                var scene = session.Engine.Scenes.ActiveName;
                // A scene is noted only when it changes, so the list is the route and not 9000
                // entries.
                if (scenes.Count == 0 || scenes[^1] != scene)
                {
                    scenes.Add(scene);
                }
            }
            Assert.Equal(0, session.End());
            Assert.Equal((9000L, 0), (session.Engine.Time.FrameCount, session.Engine.ExceptionCount));
            Assert.Null(session.Checks!.Failure);
            Assert.True(session.Checks.Checks > 4 * 9000, $"{session.Checks.Checks} checks");
            Assert.True(File.Exists(prefs), "the run saved its progress");
        }

        Assert.StartsWith(Path.GetTempPath(), prefs);
        // This must come after the using block, since disposing the session deletes the file.
        Assert.False(File.Exists(prefs), "the scratch file goes with the run");
        var level = scenes.IndexOf(GameNames.Scenes.Level);
        // IndexOf gives -1 for a level never reached, and 0 would mean that no scene came before
        // it.
        Assert.True(level > 0, string.Join(" > ", scenes));
        Assert.Contains(GameNames.Scenes.MainMenu, scenes.Skip(level));
    }
}
