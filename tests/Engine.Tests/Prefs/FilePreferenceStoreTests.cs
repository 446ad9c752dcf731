using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;
using Xunit;

namespace Emberwake.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwake-prefs-" + Guid.NewGuid().ToString("N"));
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
    public void A_key_read_as_another_kind_gives_the_default()
    {
        var store = Open();
        store.SetFloat("f", 2.5f);
        store.SetInt("i", 3);
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.True(store.HasKey("i"));
        store.DeleteKey("i");
        Assert.False(Open().HasKey("i"));
    }

    [Theory]
    [InlineData("{\"g\": 15")]
    [InlineData("[1, 2]")]
    [InlineData("{\"g\": true}")]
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
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        var recovered = Open();
        Assert.Equal(0, recovered.GetInt("level"));
        Assert.NotNull(recovered.QuarantinedFile);
        Assert.True(File.Exists(recovered.QuarantinedFile));
    }
}
