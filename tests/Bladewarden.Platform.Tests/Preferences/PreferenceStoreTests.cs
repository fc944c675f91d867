/*
 * Covers the preference store from the caller's side: typed lookups with defaults, limits on
 * numbers, and what reaches the disk and returns. Tests of pure store behaviour use memory
 * storage, while those about files use a temporary folder removed after each test. To check
 * persistence they flush one store and then build a second over fresh storage on the same path, so
 * the values must come from disk. One log is shared by the storages of a test.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Preferences;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();

    private string FilePath => _dir.File("preferences.json");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call builds a new storage, so no state held in an earlier one can stand in for a real
    /// read of the file.
    /// </summary>
    private FilePreferenceStorage Storage() => new(FilePath, _log);

    [Fact]
    public void Absent_keys_and_keys_of_another_type_read_as_the_callers_default()
    {
        var store = new PreferenceStore(new MemoryPreferenceStorage());
        store.SetFloat("sound", 0.5f);
        // The key exists as a float, and asking for it as an int gives the default 7 rather than a
        // converted 0.5.
        Assert.Equal(7, store.GetInt("sound", 7));
        Assert.Equal(1f, store.GetFloat("missing", 1f));
        Assert.Equal("", store.GetString("missing"));
        Assert.True(store.HasKey("sound"));
        store.DeleteKey("sound");
        Assert.False(store.HasKey("sound"));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_the_frame_that_made_them_and_only_then()
    {
        var storage = new MemoryPreferenceStorage();
        var engine = new Engine(new EngineServices { PreferenceStorage = storage });
        engine.RunFrame(1 / 60f);
        // A frame without changes must not save, so the count below can only come from the two
        // edits.
        Assert.Equal(0, storage.SaveCount);
        engine.Prefs.SetInt("Cash", 250);
        engine.Prefs.SetInt("Cash", 300);
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);
        // Two edits in one frame cost one save holding the last value, and the second frame adds
        // none because nothing is left to write.
        Assert.Equal(1, storage.SaveCount);
        Assert.Equal(300, storage.Load().Values["Cash"].Int);
    }

    [Fact]
    public void The_file_groups_values_by_type_and_reads_back_the_same()
    {
        var store = new PreferenceStore(Storage());
        store.SetInt("Cash", 250);
        store.SetInt("level0", 1);
        store.SetFloat("sound", 1f);
        store.SetFloat("Sensitivity", 0.3f);
        store.SetString("spin_unlock_time", "12/23/2026 12:00:00");
        store.Flush();

        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"int\"", text);
        // A whole float is written with its decimal point, as 1.0, which keeps it recognisable as
        // a float to a reader of the file.
        Assert.Contains("\"sound\": 1.0", text);
        var again = new PreferenceStore(Storage());
        Assert.Equal(250, again.GetInt("Cash"));
        Assert.Equal(0.3f, again.GetFloat("Sensitivity"));
        Assert.Equal("12/23/2026 12:00:00", again.GetString("spin_unlock_time"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\": {\"Cash\": 25")]
    [InlineData("not json at all")]
    [InlineData("{\"int\": {\"Cash\": \"lots\"}}")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_falls_back_to_the_last_good_copy_with_one_clear_line(string damage)
    {
        var store = new PreferenceStore(Storage());
        // Two flushes are needed to have something to fall back on: the second puts 200 in the
        // main file and leaves 100 as the backup. Damaging the main file therefore brings back
        // 100, not 200.
        store.SetInt("Cash", 100);
        store.Flush();
        store.SetInt("Cash", 200);
        store.Flush();
        File.WriteAllText(FilePath, damage);

        var recovered = new PreferenceStore(Storage());
        Assert.Equal(100, recovered.GetInt("Cash"));
        // Since the log is shared, a single line also means that the two healthy saves before the
        // damage logged nothing.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("could not be read", line);
        Assert.Contains("last good copy", line);
        // The unreadable text is kept under its own name, so it can still be inspected or mended.
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        var store = new PreferenceStore(Storage());
        store.SetInt("Gold", 5);
        store.Flush();
        store.SetInt("Gold", 6);
        store.Flush();
        File.Delete(FilePath);
        // The backup is one save behind, hence 5 and not 6.
        Assert.Equal(5, new PreferenceStore(Storage()).GetInt("Gold"));
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 10 plus 100 would come out hugely negative.
    /// Negative balances are allowed, so 250 - 300 gives -50 and does not stop at zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(250, -300, -50)]
    [InlineData(0, 300, 300)]
    public void Adding_to_a_balance_stops_at_the_integer_limits_instead_of_wrapping(int stored, int amount, int expected)
    {
        var store = new PreferenceStore(new MemoryPreferenceStorage());
        store.SetInt("Cash", stored);
        store.AddInt("Cash", amount);
        Assert.Equal(expected, store.GetInt("Cash"));
    }

    /// <summary>
    /// The limit applies to values already in the file: 1e30 reads as 1 and -3 as 0. The key "free"
    /// holds the same number without a limit and must still be finite, even for 1e999.
    /// </summary>
    [Theory]
    [InlineData("1e999", 1f)]
    [InlineData("1e30", 1f)]
    [InlineData("-3", 0f)]
    [InlineData("0.3", 0.3f)]
    public void A_stored_float_is_kept_within_its_range_when_read(string stored, float expected)
    {
        File.WriteAllText(FilePath, "{\"float\": {\"Sensitivity\": " + stored + ", \"free\": " + stored + "}}");
        var store = new PreferenceStore(Storage());
        store.LimitFloat("Sensitivity", 0f, 1f);

        Assert.Equal(expected, store.GetFloat("Sensitivity"));
        Assert.True(float.IsFinite(store.GetFloat("free")));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.75f, 0.75f)]
    public void A_float_written_outside_its_range_is_stored_within_it(float written, float expected)
    {
        var store = new PreferenceStore(new MemoryPreferenceStorage());
        store.LimitFloat("sound", 0f, 1f);
        store.SetFloat("sound", written);
        // Reading Values instead of GetFloat matters here, because the clamp on reading would hide
        // a bad stored value. NaN has no order, so it needs an outcome of its own: 0 in this
        // range.
        Assert.Equal(expected, store.Values["sound"].Float);
    }

    [Fact]
    public void Text_with_a_lone_surrogate_is_stored_so_that_the_file_can_still_be_written()
    {
        var store = new PreferenceStore(Storage());
        // Half a surrogate pair is not valid Unicode text. In a value it is replaced by U+FFFD and
        // the rest is kept; in a key it is refused with an exception.
        store.SetString("name", "blade\ud800");
        store.Flush();

        Assert.Equal("blade\ufffd", new PreferenceStore(Storage()).GetString("name"));
        Assert.Throws<ArgumentException>(() => store.SetInt("bad\udc00", 1));
    }
}
