/*
 * Tests how FilePreferenceStorage loads, recovers and saves the preferences file when the file or
 * the disk misbehaves. Each test gets its own temporary folder, log and FaultyFileSystem, which
 * passes calls to the real file system unless told to fail or pretend. A typical test prepares
 * files on disk, calls Load and often Save, then checks the values, the player's notice, the log
 * and the exact folder contents. When Load finds a file it must not replace, a later Save on the
 * same storage has to leave it alone, so those tests keep one instance for both calls.
 */
using System.Diagnostics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Preferences;

public sealed class FilePreferenceStorageTests : IDisposable
{
    /// <summary>
    /// An intact file; its Cash of 100 and Gold of 7 show up in results when values came from the
    /// last good copy.
    /// </summary>
    private const string Good = "{\"int\": {\"Cash\": 100, \"Gold\": 7, \"level0\": 1}}";

    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();
    private readonly FaultyFileSystem _files = new();

    private string FilePath => _dir.File("preferences.json");

    public void Dispose() => _dir.Dispose();

    private FilePreferenceStorage Storage(string? path = null) => new(path ?? FilePath, _log, _files);

    // The file holds Good as its last good copy, and then the given text.
    private void Damage(string text)
    {
        // Written with File directly, so the preparation neither triggers the faults in _files nor
        // counts as calls.
        File.WriteAllText(FilePath + ".bak", Good);
        File.WriteAllText(FilePath, text);
    }

    /// <summary>
    /// Saves Cash alone, with a value different from the one on disk, so a save that went through
    /// can be told from one that was refused.
    /// </summary>
    private static void Save(FilePreferenceStorage storage, int cash) =>
        storage.Save(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal) { ["Cash"] = PreferenceValue.Of(cash) });

    /// <summary>
    /// Lists names in ordinal order, folders included, so an exact comparison also reveals stray
    /// .tmp, .bak or .damaged entries.
    /// </summary>
    private string[] FolderEntries() => [.. Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>
    /// Recovery works entry by entry. Cash 250 and level1 are readable and stay; Gold is text, so 7
    /// comes from the copy, as does level0, which the file lacks. The bad sound value is in
    /// neither, so it is left out. Both faults share one log line, and the damaged text survives in
    /// the .damaged file.
    /// </summary>
    [Fact]
    public void A_partly_damaged_file_keeps_its_readable_entries_and_takes_the_rest_from_the_last_good_copy()
    {
        Damage("{\"int\": {\"Cash\": 250, \"Gold\": \"x\", \"level1\": 1}, \"float\": {\"sound\": NaN}}");

        var load = Storage().Load();

        Assert.Equal((250, 7, 1, 1), (load.Values["Cash"].Int, load.Values["Gold"].Int, load.Values["level0"].Int, load.Values["level1"].Int));
        Assert.False(load.Values.ContainsKey("sound"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("\"int\".\"Gold\" is text, not a whole number; \"float\".\"sound\" is NaN, not a number", line);
        Assert.Contains("took what it lacked from the last good copy", line);
        Assert.Equal((PreferenceNotices.Recovered, true), (load.Notice, load.Mended));
        Assert.Contains("\"Gold\": \"x\"", File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void A_recovered_file_is_written_back_whole_at_the_end_of_the_first_frame()
    {
        Damage("{\"int\": {\"Cash\": 250, \"Gold\": \"x\"}}");
        // Creating the engine already loads the preferences, so the notice is there before any
        // frame has run.
        var engine = new Engine(new EngineServices { PreferenceStorage = Storage(), Log = _log });
        Assert.Equal(PreferenceNotices.Recovered, engine.Notices.Current);

        engine.RunFrame(1 / 60f);

        var written = PreferenceJson.Read(File.ReadAllText(FilePath));
        Assert.True(written.Intact);
        Assert.Equal((250, 7), (written.Values["Cash"].Int, written.Values["Gold"].Int));
        // The write-back must not push the damaged file into the backup's place, so the last good
        // copy stays as it was.
        Assert.Equal(Good, File.ReadAllText(FilePath + ".bak"));
    }

    /// <summary>
    /// Each round uses a new storage, so the next free name has to be found from what is on disk:
    /// .damaged, then .damaged.2, then .damaged.3. Text that is not JSON at all is kept in the same
    /// way.
    /// </summary>
    [Fact]
    public void Damaged_copies_are_numbered_and_none_is_ever_overwritten()
    {
        string[] damages = ["{\"int\": {\"Cash\": \"one\"}}", "{\"int\": {\"Cash\": \"two\"}}", "not json three"];
        foreach (var damage in damages)
        {
            Damage(damage);
            Storage().Load();
        }
        string[] kept = [File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged.2"), File.ReadAllText(FilePath + ".damaged.3")];
        Assert.Equal(damages, kept);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_not_saved_over()
    {
        const string damage = "{\"int\": {\"Cash\": \"x\", \"Gold\": 9}}";
        Damage(damage);
        // The fault is matched against the destination of the move, so only setting the damaged
        // file aside fails.
        _files.Fail(nameof(IFileSystem.Move), ".damaged", () => new UnauthorizedAccessException("Access denied"));
        var storage = Storage();

        var load = storage.Load();
        Save(storage, 1);

        // Values are still recovered, Cash from the copy and Gold from the file, but the save is
        // skipped without an exception, because writing would destroy the only copy of the damaged
        // text.
        Assert.Equal((100, 9), (load.Values["Cash"].Int, load.Values["Gold"].Int));
        Assert.Equal(damage, File.ReadAllText(FilePath));
        Assert.StartsWith("Progress will not be saved", load.Notice);
    }

    [Theory]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(IOException))]
    public void A_file_that_cannot_be_read_is_never_saved_over_and_the_player_is_told(Type failure)
    {
        // Gives the main file 900 while the copy keeps 100, so the loaded value shows which of the
        // two was used.
        Damage(Good.Replace("100", "900", StringComparison.Ordinal));
        // The suffix does not match the .bak path, so the last good copy stays readable. Both
        // exception types have a constructor taking a message, which CreateInstance needs here.
        _files.Fail(nameof(IFileSystem.ReadText), "preferences.json", () => (Exception)Activator.CreateInstance(failure, "Permission denied")!);
        var storage = Storage();

        var load = storage.Load();
        Save(storage, 5);

        Assert.Contains("900", File.ReadAllText(FilePath));
        Assert.Equal(["preferences.json", "preferences.json.bak"], FolderEntries());
        Assert.Equal(100, load.Values["Cash"].Int);
        Assert.Equal("Progress will not be saved this time: the progress file could not be read.", load.Notice);
        Assert.Contains("could not be read (Permission denied)", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// The values load normally and only saving is refused; the folder check shows that no backup
    /// or temporary file was made either.
    /// </summary>
    [Fact]
    public void A_read_only_file_is_read_but_not_replaced()
    {
        File.WriteAllText(FilePath, Good);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        var storage = Storage();

        var load = storage.Load();
        Save(storage, 5);

        Assert.Equal(100, load.Values["Cash"].Int);
        Assert.Equal(Good, File.ReadAllText(FilePath));
        Assert.Equal(["preferences.json"], FolderEntries());
        Assert.Equal("Progress will not be saved this time: the progress file is read-only.", load.Notice);
    }

    /// <summary>
    /// Each case pairs a phrase expected in the log with an action that creates the thing at the
    /// path. The second needs the mkfifo program, so it runs only on Unix-like systems.
    /// </summary>
    public static TheoryData<string, Action<string>> NotFiles => new()
    {
        { "is a folder, not a file", path => Directory.CreateDirectory(path) },
        { "is a device, pipe or socket, not a regular file", path => Run("mkfifo", path) },
    };

    /// <summary>
    /// Opening a pipe that has no writer would block, so a storage that tried to read it would hang
    /// the test rather than fail it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Anything_but_a_regular_file_is_refused_left_alone_and_never_read(string what, Action<string> make)
    {
        make(FilePath);
        var storage = Storage();

        var load = storage.Load();
        Save(storage, 5);

        Assert.Empty(load.Values);
        Assert.Contains(what, Assert.Single(_log.Lines));
        Assert.StartsWith("Progress will not be saved", load.Notice);
        Assert.Equal(["preferences.json"], FolderEntries());
        // Shows that the folder or pipe is still there and was not replaced by a saved file.
        Assert.NotEqual(FileKind.Regular, LocalFileSystem.Instance.KindOf(FilePath));
    }

    [Fact]
    public void A_device_node_is_refused_without_being_opened_or_renamed()
    {
        File.WriteAllText(FilePath, Good);
        // A real device node is not needed: the file on disk is ordinary and readable, and only
        // its reported kind is changed. An empty result therefore proves that the kind alone
        // decided.
        _files.Pretend(FilePath, FileKind.Special);
        var storage = Storage();

        var load = storage.Load();
        Save(storage, 5);

        Assert.Empty(load.Values);
        // The fake counts a call before doing anything else, so a missing key means that no read
        // was even attempted, on any path.
        Assert.False(_files.Calls.ContainsKey(nameof(IFileSystem.ReadText)));
        Assert.Equal(Good, File.ReadAllText(FilePath));
        Assert.Equal(["preferences.json"], FolderEntries());
    }

    [Fact]
    public void A_link_is_written_through_to_the_file_it_leads_to()
    {
        var real = Directory.CreateDirectory(_dir.File("real")).FullName;
        var target = Path.Combine(real, "progress.json");
        File.WriteAllText(target, Good);
        // The link's target is relative and is resolved from the folder that holds the link.
        File.CreateSymbolicLink(FilePath, Path.Combine("real", "progress.json"));
        var storage = Storage();

        Assert.Equal(100, storage.Load().Values["Cash"].Int);
        Save(storage, 5);

        // ResolveLinkTarget returns null for an ordinary file, so this fails if the save replaced
        // the link itself. The backup must also lie beside the real file, not beside the link.
        Assert.Equal(target, File.ResolveLinkTarget(FilePath, returnFinalTarget: true)!.FullName);
        Assert.Equal(5, PreferenceJson.Read(File.ReadAllText(target)).Values["Cash"].Int);
        Assert.Equal(Good, File.ReadAllText(target + ".bak"));
        Assert.Equal(["preferences.json", "real"], FolderEntries());
    }

    [Theory]
    [InlineData("No space left on device")]
    [InlineData("Read-only file system")]
    public void A_failed_save_leaves_no_temporary_file_and_the_old_file_intact(string reason)
    {
        File.WriteAllText(FilePath, Good);
        // For this operation the fake writes half of the text before throwing, so a partial .tmp
        // file really exists and the storage has to remove it.
        _files.Fail(nameof(IFileSystem.WriteDurably), ".tmp", () => new IOException(reason));

        var e = Assert.Throws<IOException>(() => Save(Storage(), 5));

        Assert.Equal(reason, e.Message);
        Assert.Equal(Good, File.ReadAllText(FilePath));
        Assert.Equal(["preferences.json"], FolderEntries());
    }

    /// <summary>
    /// A folder occupies the temporary path. The save must report it and throw, not delete it to
    /// make room, since it did not create it.
    /// </summary>
    [Fact]
    public void Something_else_at_the_temporary_path_fails_the_save_without_touching_it()
    {
        File.WriteAllText(FilePath, Good);
        Directory.CreateDirectory(FilePath + ".tmp");

        var e = Assert.Throws<IOException>(() => Save(Storage(), 5));

        Assert.Contains("is in the way", e.Message);
        Assert.Equal(Good, File.ReadAllText(FilePath));
        Assert.True(Directory.Exists(FilePath + ".tmp"));
    }

    private static void Run(string program, string argument)
    {
        // The argument is passed as a list item, so a path with spaces needs no quoting. Waiting
        // comes first because ExitCode can be read only after the process has ended.
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
