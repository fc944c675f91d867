/*
 * Follows a preference change through a failing save, using a file system that throws on demand
 * beneath an otherwise normal engine. Frames drive everything: a dirty store is saved in a frame,
 * a failure starts a wait of FlushRetrySeconds, and a later frame tries again. Tests judge the
 * outcome by the count of write attempts, the log, the notices and the dirty flag.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Preferences;

public sealed class SaveFailureTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();
    private readonly FaultyFileSystem _files = new();
    private readonly Engine _engine;

    public SaveFailureTests() =>
        _engine = new Engine(new EngineServices { Log = _log, PreferenceStorage = new FilePreferenceStorage(_dir.File("preferences.json"), _log, _files) });

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Counts attempts, failed ones included, and reads as 0 before the first.
    /// </summary>
    private int Writes => _files.Calls.GetValueOrDefault(nameof(IFileSystem.WriteDurably));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _engine.RunFrame(Frame);
        }
    }

    [Theory]
    [InlineData("No space left on device")]
    [InlineData("Read-only file system")]
    public void A_failed_save_is_told_to_the_player_once_and_tried_again_a_little_later(string reason)
    {
        _files.Fail(nameof(IFileSystem.WriteDurably), ".tmp", () => new IOException(reason));
        _engine.Prefs.SetInt("Cash", 300);

        Frames(1);
        Assert.Equal(PreferenceNotices.SaveFailed(reason), _engine.Notices.Current);
        Assert.Equal("error: could not save preferences: " + reason, Assert.Single(_log.Lines));
        Assert.Equal(1, Writes);

        // Stops just short of the retry wait, so the count must still be 1; the two frames after
        // it step over the limit with room for rounding.
        Frames((int)(Engine.FlushRetrySeconds / Frame) - 1);
        Assert.Equal(1, Writes);
        Frames(2);
        Assert.Equal(2, Writes);
        // The second failure is silent, and the change stays dirty so that it is not lost.
        Assert.Single(_log.Lines);
        Assert.True(_engine.Prefs.IsDirty);
    }

    // The first save of a change fails (as on a full disk), then the fault clears.
    private void FailOneSave(Exception fault)
    {
        _files.Fail(nameof(IFileSystem.WriteDurably), ".tmp", () => fault);
        _engine.Prefs.SetInt("Cash", 300);
        Frames(1);
        _files.Heal();
    }

    [Fact]
    public void Saving_that_works_again_says_so_and_writes_what_was_kept()
    {
        FailOneSave(new UnauthorizedAccessException("Access denied"));

        Frames((int)(Engine.FlushRetrySeconds / Frame) + 1);

        Assert.False(_engine.Prefs.IsDirty);
        Assert.Equal(300, PreferenceJson.Read(File.ReadAllText(_dir.File("preferences.json"))).Values["Cash"].Int);
        // The failure notice is still showing, so its time has to run out before the next one
        // becomes current.
        _engine.Notices.Advance(Notices.ShowSeconds);
        Assert.Equal(PreferenceNotices.SavedAgain, _engine.Notices.Current);
    }

    [Fact]
    public void Quitting_tries_once_more_even_while_waiting_to_retry()
    {
        FailOneSave(new IOException("No space left on device"));

        _engine.Shutdown();

        Assert.False(_engine.Prefs.IsDirty);
        // No frame ran after the failure, so the second write can only come from Shutdown ignoring
        // the wait.
        Assert.Equal(2, Writes);
    }
}
