/*
 * Feeds damaged bytes to the preference store and checks the outcome through one shared routine,
 * AssertKeptAsideAndDefaults. One test cuts a file written by the store itself at many points; the
 * other builds a damage picked by name from a table. A last test pins the size limit from the
 * allowed side. The clock is fixed, so names of files kept aside repeat and must be cleared
 * between rounds in one folder.
 */
using System.Text;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Platform;
using Emberwake.Engine.Prefs;
using Xunit;

namespace Emberwake.Engine.Tests.Prefs;

/// <summary>
/// Preference files a player, a full disk or a bad editor could leave behind: cut short anywhere,
/// far too big, nested too deep, not text, or not an object. Each one is moved aside byte for byte,
/// the store starts from defaults with one warning naming the file and the fault, and saving works.
/// </summary>
public sealed class HostilePrefsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwake-hostile-prefs-" + Guid.NewGuid().ToString("N"));
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// The tests write prefs.json directly, before any store is opened, so the folder must already
    /// exist.
    /// </summary>
    public HostilePrefsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (FilePreferenceStore Store, MemoryLogSink Sink) Open()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        return (new FilePreferenceStore(_dir, log, () => Now), sink);
    }

    /// <summary>The file a returning player's game writes: every kind of value, the save's own key names.</summary>
    private byte[] RealFile()
    {
        var (store, _) = Open();
        // Values come from the key's length, so they differ from the default 0: "Gold" gives 4 *
        // 37 = 148.
        foreach (var key in new[] { "Gold", "Diamond", "Level", "Experience", "SkillPoint", "Energy", "LatestChapter", "Upgrade_Health", "Upgrade_TorchCooldown" })
            store.SetInt(key, key.Length * 37);
        for (int q = 1; q <= 10; q++) store.SetInt("QuestType" + q, q);
        for (int t = 1; t <= 6; t++) store.SetInt("Tutorial" + t, t % 2);
        store.SetInt("FirstTutorialCompletion", 1);
        store.SetFloat("SFXVolume", 0.35f);
        store.SetFloat("BGMVolume", 1f);
        store.SetString("nextEnergyTime", "03/04/2026 05:06:17");
        store.SetString("lastAddedTime", "03/04/2026 05:06:07");
        var bytes = File.ReadAllBytes(PrefsFile);
        // Only the bytes are wanted; the folder is left without a preferences file, and the caller
        // decides what the next store finds.
        File.Delete(PrefsFile);
        return bytes;
    }

    /// <summary>
    /// Expects a store just opened on a damaged file. The caller supplies the comparison with the
    /// written bytes, and step names the case in most failure messages. On return prefs.json exists
    /// again, holding Gold 7.
    /// </summary>
    private void AssertKeptAsideAndDefaults(FilePreferenceStore store, MemoryLogSink sink, string fault, Func<byte[], bool> sameAsWritten, string step)
    {
        Assert.True(store.Problem == null, $"{step}: saving turned off ({store.Problem})");
        Assert.True(store.QuarantinedFile != null && File.Exists(store.QuarantinedFile), $"{step}: the damaged file was not kept aside");
        Assert.True(sameAsWritten(File.ReadAllBytes(store.QuarantinedFile!)), $"{step}: the copy kept aside is not the file as it was");
        // Must be checked before SetInt below, which creates the file anew.
        Assert.False(File.Exists(PrefsFile), $"{step}: the damaged file is still in place");
        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.True(warning.Message.Contains(PrefsFile) && warning.Message.Contains(fault), $"{step}: the warning '{warning.Message}' does not name the file and '{fault}'");
        Assert.Equal(0, store.GetInt("Gold"));
        store.SetInt("Gold", 7);
        // A second store reads from disk, so this proves the value was saved and not just held in
        // memory.
        Assert.Equal(7, new FilePreferenceStore(_dir, null, () => Now).GetInt("Gold"));
    }

    [Fact]
    public void A_real_file_cut_short_at_any_point_is_kept_aside_and_the_game_starts_from_defaults()
    {
        var real = RealFile();
        // Starts with the empty file and stops short of the full length, because the complete file
        // is valid and would not be kept aside.
        for (int cut = 0; cut < real.Length; cut += 3)
        {
            var part = real[..cut];
            File.WriteAllBytes(PrefsFile, part);
            var (store, sink) = Open();
            AssertKeptAsideAndDefaults(store, sink, "was damaged", kept => kept.AsSpan().SequenceEqual(part), $"cut at byte {cut} of {real.Length}");
            // The check above saved a new file, and the fixed clock would give the next copy the
            // same name; removing both lets each cut start from an empty folder.
            File.Delete(PrefsFile);
            File.Delete(store.QuarantinedFile!);
        }
    }

    /// <summary>
    /// Each row pairs a damage name, which the test's switch turns into bytes, with words the
    /// warning must contain. A new name needs its own arm there, or it falls to the array of
    /// objects.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "50 MB", "more than the 1048576" },
        { "one byte over the limit", "more than the 1048576" },
        { "a 2 MB text value", "more than the 1048576" },
        { "nested 5000 deep", "depth" },
        { "not UTF-8", "it is not UTF-8 text" },
        { "NUL bytes", "was damaged" },
        { "a bare string", "the top level is not an object" },
        { "a bare number", "the top level is not an object" },
        { "null", "the top level is not an object" },
        { "an array of objects", "the top level is not an object" },
    };

    /// <summary>
    /// Builds valid JSON of exactly size bytes. The opening text takes 20 characters and the
    /// closing quote and brace 2, so size 100 gets 78 x's; all are ASCII, one byte each.
    /// </summary>
    private static byte[] Padded(int size)
    {
        var text = new StringBuilder("{\"Gold\": 3, \"pad\": \"");
        text.Append('x', size - text.Length - 2).Append("\"}");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_oversized_or_wrong_shaped_file_is_kept_aside_with_a_warning_naming_it(string damage, string fault)
    {
        // Null marks the file made by setting its length instead of from an array. The nested text
        // is only about 10 KB, so depth and not size must stop it. In the non-UTF-8 bytes, 0xC3
        // opens a two-byte sequence that 0x28 cannot finish.
        byte[]? content = damage switch
        {
            "50 MB" => null,
            "one byte over the limit" => Padded(DataFile.MaxBytes + 1),
            "a 2 MB text value" => Padded(2 * DataFile.MaxBytes),
            "nested 5000 deep" => Encoding.UTF8.GetBytes("{\"Gold\": " + new string('[', 5000) + new string(']', 5000) + "}"),
            "not UTF-8" => [(byte)'{', (byte)'"', 0xC3, 0x28, 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'],
            "NUL bytes" => new byte[64],
            "a bare string" => "\"Gold\""u8.ToArray(),
            "a bare number" => "150"u8.ToArray(),
            "null" => "null"u8.ToArray(),
            _ => "[{\"Gold\": 150}]"u8.ToArray(),
        };
        if (content != null) File.WriteAllBytes(PrefsFile, content);
        else
            using (var big = File.Create(PrefsFile))
                big.SetLength(50L << 20);

        var (store, sink) = Open();

        // The 50 MB file has no array to compare with, so only its length is checked: 50 << 20 is
        // 52428800 bytes.
        AssertKeptAsideAndDefaults(store, sink, fault,
            kept => content == null ? kept.Length == 50 << 20 : kept.AsSpan().SequenceEqual(content), damage);
    }

    [Fact]
    public void A_file_of_exactly_the_limit_is_read()
    {
        File.WriteAllBytes(PrefsFile, Padded(DataFile.MaxBytes));
        var (store, sink) = Open();
        Assert.Equal(3, store.GetInt("Gold"));
        // The 22 bytes are the JSON around the padding, so the text value came through whole.
        Assert.Equal(DataFile.MaxBytes - 22, store.GetString("pad").Length);
        Assert.Null(store.QuarantinedFile);
        Assert.Empty(sink.Entries);
    }
}
