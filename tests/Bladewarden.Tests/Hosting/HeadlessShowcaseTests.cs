/*
 * Runs the Showcase scene for 600 frames without a window and inspects the engine afterwards. The
 * render registry shows that the scene was really filled, and the audio backend, which only
 * records, shows which sounds were asked for.
 */
using Bladewarden.Cli;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Hosting;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Tests.Hosting;

public sealed class HeadlessShowcaseTests : IDisposable
{
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"bladewarden-test-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(_prefs);

    [Fact]
    public void The_showcase_runs_headless_with_silent_recorded_audio_and_no_exceptions()
    {
        var options = new LaunchOptions { Headless = true, Frames = 600, Scene = "Showcase", PrefsPath = _prefs };
        var engine = HeadlessRun.Of(options);

        Assert.Equal(0, engine.ExceptionCount);
        Assert.Equal(600, engine.Time.FrameCount);
        var registry = engine.System<RenderRegistry>();
        Assert.NotNull(registry.MainCamera);
        // The counts are lower bounds, so things may be added to the scene without touching this
        // test, but not taken away freely.
        Assert.True(registry.Meshes.Count > 20);
        Assert.True(registry.Emitters.Count >= 2);
        Assert.True(registry.Texts.Count >= 7);
        var audio = Assert.IsType<NullAudioBackend>(engine.System<AudioSystem>().Backend);
        // Exactly one start is allowed: a second would mean the loop was begun again while the
        // scene ran.
        Assert.Equal(1, audio.CountOf(GameSounds.MusicLoop));
        Assert.True(audio.CountOf(GameSounds.Clang) >= 5);
    }
}
