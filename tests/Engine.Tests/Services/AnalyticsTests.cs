/*
 * Checks local analytics end to end: events sent through a world's service are read back from the
 * file in the data folder and from the in-memory event list. Each test has its own temporary
 * folder and a world that writes into it, and a second world on the same folder plays a later
 * session. The file is read straight after the calls, with no flush or shutdown between, so an
 * event must be on disk by the time its call returns.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Emberwake.Engine.Core;
using Emberwake.Engine.Services.Analytics;
using Xunit;

namespace Emberwake.Engine.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;

    /// <summary>
    /// Field initialisers run before this body, so the folder's path is ready here; xUnit builds a
    /// new instance for each test, so no test sees another's file.
    /// </summary>
    public AnalyticsTests() => _world = TestWorld.Create(new WorldOptions { DataFolder = _folder.Path });

    public void Dispose() => _folder.Dispose();

    private IAnalyticsService Analytics => _world.Services.Analytics;

    private List<JsonElement> FileLines()
    {
        var lines = new List<JsonElement>();
        // Parsing line by line fails the test when an event spans two lines; Clone frees the
        // element from the lifetime of its document.
        foreach (var line in File.ReadAllLines(_folder.File(LocalAnalytics.FileName)))
            lines.Add(JsonDocument.Parse(line).RootElement.Clone());
        return lines;
    }

    [Fact]
    public void Every_kind_of_event_becomes_one_json_line_with_its_channel_and_a_utc_timestamp()
    {
        Analytics.CustomEvent("Start");
        Analytics.DesignEvent("Haptic", 1f);
        Analytics.ProgressionEvent(ProgressionStatus.Complete, "00012");
        Analytics.AppEvent("GameResult", "Stage", "12");

        var lines = FileLines();

        Assert.Equal(new[] { "custom", "design", "progression", "app" }, lines.ConvertAll(l => l.GetProperty("channel").GetString()));
        // All four events share one timestamp because no frame runs between the calls to move the
        // world's clock.
        Assert.All(lines, l => Assert.Equal("2026-01-01T12:00:00.000Z", l.GetProperty("timestamp").GetString()));
        Assert.Equal(1.0, lines[1].GetProperty("value").GetDouble());
        Assert.Equal("complete", lines[2].GetProperty("status").GetString());
        Assert.Equal("00012", lines[2].GetProperty("name").GetString());
        Assert.Equal("12", lines[3].GetProperty("parameters").GetProperty("Stage").GetString());
        Assert.Equal(4, Analytics.Events.Count);
    }

    [Fact]
    public void Parameters_keep_their_json_types_and_the_line_carries_nothing_else()
    {
        Analytics.CustomEvent("LifetimeAnalytics", new Dictionary<string, object>
        {
            ["sessionTime"] = 61,
            ["ratio"] = 0.5f,
            ["sound"] = false,
            ["chapter"] = "Forest",
            ["bad"] = float.NaN,
        });

        var line = Assert.Single(FileLines());
        var p = line.GetProperty("parameters");

        Assert.Equal(61, p.GetProperty("sessionTime").GetInt32());
        Assert.Equal(0.5, p.GetProperty("ratio").GetDouble());
        Assert.Equal(JsonValueKind.False, p.GetProperty("sound").ValueKind);
        Assert.Equal("Forest", p.GetProperty("chapter").GetString());
        // JSON has no number for NaN, so the value is expected as a string and must not make the
        // write fail.
        Assert.Equal("NaN", p.GetProperty("bad").GetString());
        var names = new List<string>();
        foreach (var prop in line.EnumerateObject()) names.Add(prop.Name);
        Assert.Equal(new[] { "timestamp", "channel", "name", "parameters" }, names);
    }

    [Fact]
    public void Events_append_to_what_an_earlier_session_wrote()
    {
        Analytics.CustomEvent("LoadStart");
        var next = TestWorld.Create(new WorldOptions { DataFolder = _folder.Path });
        next.Services.Analytics.CustomEvent("LoadComplete");

        Assert.Equal(new[] { "LoadStart", "LoadComplete" }, FileLines().ConvertAll(l => l.GetProperty("name").GetString()));
        // The file spans both sessions, while the new service's in-memory list holds only its own
        // event.
        Assert.Single(next.Services.Analytics.Events);
    }

    [Fact]
    public void A_line_that_would_pass_a_mebibyte_first_moves_the_file_to_the_one_older_copy()
    {
        string path = _folder.File(LocalAnalytics.FileName);
        string older = path + LocalAnalytics.OlderSuffix;
        // An older copy is already there, so the move has to replace it, neither failing nor
        // appending to it.
        File.WriteAllText(older, "the generation before\n");
        Analytics.CustomEvent("First");
        long first = new FileInfo(path).Length;
        // One padding line takes the file to half an event's length under the limit: the next event no longer fits.
        const string Frame = "{\"pad\": \"\"}\n";
        // Subtracting the first event and the empty frame leaves the file at the limit minus half
        // an event. If the first line took 100 bytes, 50 would stay free, too few for the second
        // event's 101.
        long padding = LocalAnalytics.MaxFileBytes - first / 2 - first - Frame.Length;
        File.AppendAllText(path, "{\"pad\": \"" + new string('x', (int)padding) + "\"}\n");
        string full = File.ReadAllText(path);

        Analytics.CustomEvent("Second");

        Assert.Equal(full, File.ReadAllText(older));
        Assert.Equal(new[] { "Second" }, FileLines().ConvertAll(l => l.GetProperty("name").GetString()));
        // Directory.GetFiles promises no order, so the paths are sorted by length: the older
        // copy's name is the longer by its suffix.
        Assert.Equal(new[] { path, older }, Directory.GetFiles(_folder.Path, LocalAnalytics.FileName + "*").OrderBy(f => f.Length).ToArray());
        Assert.Equal(2, Analytics.Events.Count);
    }

    [Fact]
    public void The_caller_changing_its_dictionary_later_does_not_change_the_recorded_event()
    {
        var parameters = new Dictionary<string, object> { ["Stage"] = 1 };
        Analytics.CustomEvent("GameResult", parameters);
        parameters["Stage"] = 2;

        Assert.Equal(1, Analytics.Events[0].Parameters["Stage"]);
    }

    [Fact]
    public void Without_a_data_folder_events_stay_in_memory()
    {
        var world = TestWorld.Create();
        world.Services.Analytics.DesignEvent("Health", 3f);

        var e = Assert.Single(world.Services.Analytics.Events);
        Assert.Equal(AnalyticsChannel.Design, e.Channel);
        Assert.Equal(3f, e.Value);
        Assert.Null(((LocalAnalytics)world.Services.Analytics).FilePath);
    }
}
