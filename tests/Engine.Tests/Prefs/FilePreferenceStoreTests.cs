/*
 * Exercises FilePreferenceStore against real files: round trips, conversions between kinds,
 * damaged or unreadable files, batching and failing writes. Each test works in its own temporary
 * folder and often opens a second store on it, which shows what is on disk as opposed to what the
 * first store holds in memory. WritePrefs plants a file before the store opens, OpenLogged
 * captures what the store logs, and Snapshot compares the whole folder before and after. The clock
 * passed to the store is fixed, which makes the names of files set aside predictable.
 */
using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;
using Xunit;

namespace Emberwake.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Just a name at this point: the folder appears when a store or WritePrefs needs it, which is
    /// why Dispose checks that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwake-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Gives set-aside files the suffix .bad-20260304-050607, which several tests spell out.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private FilePreferenceStore Open(Log? log = null) => new(_dir, log, () => Now);

    [Fact]
    public void Every_set_is_on_disk_when_it_returns_and_types_round_trip()
    {
        var store = Open();
        store.SetInt("g", 150);
        store.SetFloat("volume", 1f);
        store.SetFloat("ratio", 0.1f);
        store.SetString("name", "Forest \"1\"");

        // No dispose, no flush call: a second reader sees exactly what a killed process left.
        var reopened = Open();
        Assert.Equal(150, reopened.GetInt("g"));
        Assert.Equal(1f, reopened.GetFloat("volume"));
        Assert.Equal(0.1f, reopened.GetFloat("ratio"));
        Assert.Equal("Forest \"1\"", reopened.GetString("name"));
        Assert.False(File.Exists(Path.Combine(_dir, "prefs.json.tmp")));
    }

    [Fact]
    public void A_key_read_as_another_kind_gives_the_default_unless_it_means_that_number()
    {
        var store = Open(new Log());
        store.SetFloat("f", 2.5f);
        store.SetInt("i", 3);
        // 2.5 is no whole number, so reading it as an int yields the default, whereas the int 3
        // has an exact float and is returned. A number is not turned into text either, although
        // the key still exists.
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(3f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.True(store.HasKey("i"));
        store.DeleteKey("i");
        Assert.False(Open().HasKey("i"));
    }

    // A count written as text or with a decimal point is read when it is that whole number; one it
    // cannot hold is the default, with one warning naming the key and the file copied aside.
    [Theory]
    [InlineData("\"5000\"", 5000, false)]
    [InlineData("\"-12\"", -12, false)]
    [InlineData("5000.0", 5000, false)]
    [InlineData("5e3", 5000, false)]
    [InlineData("2147483647", int.MaxValue, false)]
    [InlineData("5.5", -1, true)]
    [InlineData("3e9", -1, true)]
    [InlineData("2147483648", -1, true)]
    [InlineData("\"5.5\"", -1, true)]
    [InlineData("\"lots\"", -1, true)]
    public void A_number_stored_another_way_is_read_when_it_is_a_whole_number_in_range(string stored, int expected, bool unreadable)
    {
        string text = "{\"Gold\": " + stored + ", \"Level\": 3}";
        WritePrefs(text);
        var (store, sink) = OpenLogged();

        // Reads the same key twice because the warning must come once per key, not once per read;
        // Assert.Single below would fail on a second one.
        Assert.Equal((expected, expected), (store.GetInt("Gold", -1), store.GetInt("Gold", -1)));
        Assert.Equal(3, store.GetInt("Level"));
        if (!unreadable)
        {
            Assert.Empty(sink.Entries);
            Assert.Null(store.QuarantinedFile);
            return;
        }
        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'Gold'", warning.Message);
        // The copy must hold the original text byte for byte as text, so the value the store could
        // not use can still be recovered by hand.
        Assert.Equal(text, File.ReadAllText(store.QuarantinedFile!));
    }

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("\"0.25\"", 0.25f)]
    [InlineData("\"loud\"", -1f)]
    public void A_float_stored_as_a_whole_number_or_as_text_is_read(string stored, float expected)
    {
        WritePrefs("{\"SFXVolume\": " + stored + "}");
        Assert.Equal(expected, Open(new Log()).GetFloat("SFXVolume", -1f));
    }

    /// <summary>
    /// Three kinds of damage: JSON cut short, valid JSON whose root is not an object, and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{\"g\": 15")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_defaults_are_used(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), content);
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);

        var store = Open(log);

        Assert.Equal(0, store.GetInt("g"));
        string aside = Path.Combine(_dir, "prefs.json.bad-20260304-050607");
        Assert.Equal(aside, store.QuarantinedFile);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, sink.Count(LogLevel.Warning));
        // Setting a damaged file aside does not turn saving off: the store carries on with a new
        // file that the next one reads normally.
        store.SetInt("g", 5);
        Assert.Equal(5, Open().GetInt("g"));
    }

    [Fact]
    public void A_truncated_file_after_a_good_one_recovers_without_losing_the_old_copy()
    {
        var store = Open();
        store.SetInt("level", 12);
        string path = Path.Combine(_dir, "prefs.json");
        var bytes = File.ReadAllBytes(path);
        // Half of the object has no closing brace, so the file no longer parses and the value 12
        // is lost to the new store, which must set the remains aside.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        var recovered = Open();
        Assert.Equal(0, recovered.GetInt("level"));
        Assert.NotNull(recovered.QuarantinedFile);
        Assert.True(File.Exists(recovered.QuarantinedFile));
    }

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    private (FilePreferenceStore Store, MemoryLogSink Sink) OpenLogged()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        return (Open(log), sink);
    }

    private void WritePrefs(string text, bool bom = false)
    {
        Directory.CreateDirectory(_dir);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // The three bytes put in front are the UTF-8 byte order mark.
        File.WriteAllBytes(PrefsFile, bom ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);
    }

    /// <summary>
    /// Maps each entry name in the folder to its text, with a marker for folders. Comparing two of
    /// these catches changed contents as well as files added or removed.
    /// </summary>
    private Dictionary<string, string> Snapshot()
    {
        var files = new Dictionary<string, string>();
        foreach (var f in Directory.GetFileSystemEntries(_dir))
            files[Path.GetFileName(f)] = File.Exists(f) ? File.ReadAllText(f) : "<folder>";
        return files;
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read_like_any_other()
    {
        WritePrefs("{\"Gold\": 150, \"name\": \"Ann\"}", bom: true);
        var (store, sink) = OpenLogged();
        Assert.Equal((150, "Ann"), (store.GetInt("Gold"), store.GetString("name")));
        Assert.Null(store.QuarantinedFile);
        Assert.Empty(sink.Entries);
    }

    /// <summary>
    /// Besides the wrong kinds, two numbers are out of range: 1e400 is too large for a double,
    /// while -1e39 fits a double but not a float.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1}")]
    [InlineData("1e400")]
    [InlineData("-1e39")]
    public void One_odd_value_is_skipped_with_a_warning_naming_it_and_every_other_key_is_kept(string odd)
    {
        string text = "{\"Gold\": 150, \"odd\": " + odd + ", \"volume\": 0.5, \"name\": \"Ann\"}";
        WritePrefs(text);
        var (store, sink) = OpenLogged();

        Assert.Equal((150, 0.5f, "Ann"), (store.GetInt("Gold"), store.GetFloat("volume"), store.GetString("name")));
        Assert.False(store.HasKey("odd"));
        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'odd'", warning.Message);
        Assert.Equal(text, File.ReadAllText(store.QuarantinedFile!));
        // With one bad value the file is copied aside, not moved, so the original stays in place
        // and unchanged until something is set.
        Assert.Equal(text, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void An_out_of_range_number_never_turns_into_text_that_is_not_json()
    {
        // Parsed as a double, 1e400 can become infinity, which JSON cannot express; writing it
        // back would make the whole file unreadable.
        WritePrefs("{\"big\": 1e400, \"g\": 1}");
        var store = Open(new Log());
        // Any set rewrites the file, and that is when the skipped key disappears, so the next
        // store opens it with nothing to set aside.
        store.SetInt("g", 2);

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(PrefsFile));
        Assert.False(doc.RootElement.TryGetProperty("big", out _));
        var again = Open();
        Assert.Equal(2, again.GetInt("g"));
        Assert.Null(again.QuarantinedFile);
    }

    [Fact]
    public void A_file_that_cannot_be_read_turns_saving_off_with_one_error_and_stays_as_it_is()
    {
        WritePrefs("{\"Gold\": 150}");
        var before = Snapshot();
        FilePreferenceStore store;
        MemoryLogSink sink;
        // Another process holding the file shut is one way a file cannot be read; a missing read permission is another.
        using (new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            (store, sink) = OpenLogged();
            store.SetInt("Gold", 5);
        }

        // The new value lives in memory while the file still says 150. The handle is closed by
        // now, yet the file must be unchanged, since the failed read has turned saving off for
        // this store.
        Assert.Equal(5, store.GetInt("Gold"));
        Assert.Contains("Cannot read the preferences file", store.Problem);
        var error = Assert.Single(sink.Entries);
        Assert.Equal((LogLevel.Error, store.Problem), (error.Level, error.Message));
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The first row is damaged as a whole and the second has one bad value; the store must refuse
    /// to save in both, as a save would destroy the only copy of the old data.
    /// </summary>
    [Theory]
    [InlineData("{\"g\": 15")]
    [InlineData("{\"g\": 15, \"odd\": true}")]
    public void A_damaged_file_that_cannot_be_kept_aside_turns_saving_off_and_stays_as_it_is(string content)
    {
        WritePrefs(content);
        // A folder squatting on the name the copy would take makes the move or copy fail, as a read-only folder would.
        Directory.CreateDirectory(PrefsFile + ".bad-20260304-050607");
        var before = Snapshot();

        var (store, sink) = OpenLogged();
        store.SetInt("g", 99);

        Assert.Contains("cannot be kept aside", store.Problem);
        Assert.Equal(1, sink.Count(LogLevel.Error));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_never_overwrites_the_first_copy()
    {
        // Both stores see the same fixed time, so the plain timestamped name is already taken when
        // the second file is set aside and another has to be found.
        WritePrefs("{ first");
        var first = Open(new Log()).QuarantinedFile;
        WritePrefs("{ second");
        var second = Open(new Log()).QuarantinedFile;

        Assert.NotEqual(first, second);
        Assert.Equal("{ first", File.ReadAllText(first!));
        Assert.Equal("{ second", File.ReadAllText(second!));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_removed_at_start()
    {
        WritePrefs("{\"g\": 3}");
        // Half-written text as a killed save would leave it. The store must take its value from
        // the real file, giving 3 and not 4.
        File.WriteAllText(PrefsFile + ".tmp", "{\"g\": 4, \"half");

        var store = Open();

        Assert.Equal(3, store.GetInt("g"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void Sets_inside_a_batch_reach_the_disk_in_one_write_when_the_outermost_batch_ends()
    {
        var store = Open();
        using (store.Batch())
        {
            for (int i = 0; i < 50; i++) store.SetInt("k" + i, i);
            using (store.Batch()) store.SetString("inner", "x");
            // The inner batch has ended here but the outer one is still open, so neither the 50
            // numbers nor the string may have been written.
            Assert.False(File.Exists(PrefsFile), "the inner batch's end wrote the file");
            Assert.Equal(0, store.Writes);
        }
        Assert.Equal(1, store.Writes);
        var reopened = Open();
        Assert.Equal((49, "x"), (reopened.GetInt("k49"), reopened.GetString("inner")));

        // Outside a batch every set is on disk again when it returns; an empty batch writes nothing.
        store.SetInt("after", 1);
        using (store.Batch()) { }
        // The count of 2 is one write for the batch and one for the set after it; the empty batch
        // added none.
        Assert.Equal((2, 1), (store.Writes, Open().GetInt("after")));
    }

    [Fact]
    public void Writes_that_keep_failing_log_one_error_leave_no_temporary_file_and_recover()
    {
        WritePrefs("{\"g\": 1}");
        var (store, sink) = OpenLogged();
        // A folder where the temporary file goes makes every write fail, as a full disk does.
        string tmp = PrefsFile + ".tmp";
        Directory.CreateDirectory(tmp);
        // All five writes fail, but memory keeps the last value, 14, and one error stands for the
        // whole run of failures.
        for (int i = 0; i < 5; i++) store.SetInt("g", 10 + i);

        var error = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Could not save preferences", error.Message);
        Assert.Equal(1, Open().GetInt("g"));

        Directory.Delete(tmp);
        // A save writes the whole set of preferences, so this one set of another key also brings
        // the earlier 14 to disk.
        store.SetInt("other", 2);
        Assert.Equal((14, 2), (Open().GetInt("g"), Open().GetInt("other")));
        // The recovery is reported as well, so a log that shows the error also shows when saving
        // worked again.
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("saved to", StringComparison.Ordinal));
        Assert.False(File.Exists(tmp) || Directory.Exists(tmp));
    }
}
