/*
 * Checks the notification scheduler and the file it keeps its state in, across restarts, due times
 * and damaged input. A restart is played by calling NewWorld again: every world shares the test's
 * folder, simulated wall clock and log, so the new scheduler knows only what the earlier one
 * saved. Creating a world is enough to load the file, and some tests do nothing more. The damage
 * tests write the store file first, then start a scheduler and look at its lists, the log and the
 * files left in the folder.
 */
using System;
using System.IO;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Services.Notifications;
using Xunit;

namespace Emberwake.Engine.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("emberwake.reminders", "Reminders", "Come back to the forest", NotificationImportance.High);

    private readonly TempFolder _folder = new();
    private readonly SimulatedWallClock _wall = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    private World NewWorld() => TestWorld.Create(new WorldOptions { DataFolder = _folder.Path, WallClock = _wall, LogSinks = new ILogSink[] { _log } });

    /// <summary>
    /// The fire time is counted from the given world's UTC clock; negative hours give a
    /// notification that is already due.
    /// </summary>
    private Notification InHours(World world, double hours, string title = "The torch is dying") =>
        new(title, "Light it again", world.Clock.UtcNow.AddHours(hours), Channel.Id, "ic_small", "ic_large");

    [Fact]
    public void Pending_notifications_survive_a_restart_of_the_scheduler()
    {
        var world = NewWorld();
        var first = world.Services.Notifications;
        first.RegisterChannel(Channel);
        // The later one is scheduled first, so the expected order can only come from sorting by
        // fire time, not from the order of the calls.
        int a = first.Schedule(InHours(world, 48, "second"));
        int b = first.Schedule(InHours(world, 24, "first"));

        var again = NewWorld().Services.Notifications;

        Assert.Equal(new[] { ("first", b), ("second", a) }, new[] { (again.Pending[0].Title, again.Pending[0].Id), (again.Pending[1].Title, again.Pending[1].Id) });
        Assert.Equal(2, again.Pending.Count);
        Assert.Equal(Channel, Assert.Single(again.Channels));
        Assert.Equal("ic_large", again.Pending[0].LargeIcon);
        Assert.Equal(DateTimeKind.Utc, again.Pending[0].FireTimeUtc.Kind);
        Assert.False(File.Exists(_folder.File(NotificationStore.FileName + ".tmp")));
    }

    [Fact]
    public void What_came_due_while_the_game_was_closed_is_displayed_on_load()
    {
        var world = NewWorld();
        world.Services.Notifications.RegisterChannel(Channel);
        world.Services.Notifications.Schedule(InHours(world, 24, "day"));
        world.Services.Notifications.Schedule(InHours(world, 72, "three days"));

        // Time moves while no world is running frames. 30 hours is past the 24-hour notification
        // but short of the 72-hour one, so loading must split them.
        _wall.Skip(TimeSpan.FromHours(30));
        var later = NewWorld().Services.Notifications;

        Assert.Equal("day", Assert.Single(later.Displayed).Title);
        Assert.Equal("three days", Assert.Single(later.Pending).Title);
    }

    [Fact]
    public void A_notification_fires_while_running_when_its_time_comes()
    {
        var world = NewWorld();
        var scheduler = world.Services.Notifications;
        scheduler.RegisterChannel(Channel);
        scheduler.Schedule(new Notification("soon", "now", world.Clock.UtcNow.AddSeconds(2), Channel.Id));

        // Each frame is half a second: three frames reach 1.5 s, before the 2 s fire time, and two
        // more reach 2.5 s, after it.
        var host = new HeadlessHost(world, 0.5f);
        host.RunFrames(3);
        Assert.Single(scheduler.Pending);
        host.RunFrames(2);
        Assert.Empty(scheduler.Pending);
        Assert.Single(scheduler.Displayed);
        // A new world finds the notification as displayed, so the move out of the pending list was
        // saved too.
        Assert.Single(NewWorld().Services.Notifications.Displayed);
    }

    [Fact]
    public void Cancelling_clears_scheduled_and_displayed_ones_for_good()
    {
        var world = NewWorld();
        var scheduler = world.Services.Notifications;
        scheduler.RegisterChannel(Channel);
        // One is already due and the other a day ahead, so between them the two cancel calls have
        // both kinds to clear. The restart below would bring back anything removed from memory but
        // not from the file.
        scheduler.Schedule(InHours(world, -1));
        scheduler.Schedule(InHours(world, 24));

        scheduler.CancelAllScheduled();
        scheduler.CancelAllDisplayed();

        var again = NewWorld().Services.Notifications;
        Assert.Empty(again.Pending);
        Assert.Empty(again.Displayed);
    }

    [Fact]
    public void A_local_fire_time_is_converted_with_the_world_clock_offset()
    {
        // With local time 7 hours ahead, a fire time stored without conversion would lie 31 hours
        // after the UTC clock instead of 24.
        _wall.LocalOffset = TimeSpan.FromHours(7);
        var world = NewWorld();
        var scheduler = world.Services.Notifications;
        scheduler.RegisterChannel(Channel);

        scheduler.Schedule(new Notification("t", "b", world.Clock.Now.AddHours(24), Channel.Id));

        Assert.Equal(world.Clock.UtcNow.AddHours(24), scheduler.Pending[0].FireTimeUtc);
    }

    [Fact]
    public void A_notification_on_an_unregistered_channel_is_refused_with_a_clear_error()
    {
        var world = NewWorld();
        world.ExpectErrors("not registered");

        int id = world.Services.Notifications.Schedule(InHours(world, 1));

        // Zero is the id of a refused notification; accepted ones get an id above zero.
        Assert.Equal(0, id);
        Assert.Empty(world.Services.Notifications.Pending);
        Assert.True(_log.Contains("not registered"));
    }

    /// <summary>
    /// Covers text that does not parse, bytes that are not valid UTF-8, and a file of 20,971,520
    /// bytes against a limit of 1,048,576, which is reported by its size and not as damage.
    /// </summary>
    [Theory]
    [InlineData("not json", "was damaged")]
    [InlineData("not UTF-8", "was damaged")]
    [InlineData("20 MB", "more than the 1048576")]
    public void A_damaged_file_is_kept_aside_and_the_scheduler_starts_empty(string damage, string fault)
    {
        string file = _folder.File(NotificationStore.FileName);
        if (damage == "20 MB")
            using (var big = File.Create(file))
                big.SetLength(20L << 20);
        else File.WriteAllBytes(file, damage == "not json" ? "{ not json"u8.ToArray() : [(byte)'{', (byte)'"', 0xC3, 0x28, 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}']);
        // The length is taken before the scheduler starts, because by then the file has been put
        // aside; comparing sizes also spares reading 20 MB back.
        long length = new FileInfo(file).Length;

        var scheduler = NewWorld().Services.Notifications;

        Assert.Empty(scheduler.Pending);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, NotificationStore.FileName + ".bad-*"));
        Assert.Equal(length, new FileInfo(aside).Length);
        Assert.True(_log.Contains(fault) && _log.Contains(file), string.Join("\n", _log.Entries));
    }

    private string StoreFile => _folder.File(NotificationStore.FileName);

    /// <summary>
    /// Maps each name in the folder to its content, so comparing two snapshots reveals an added,
    /// removed or changed entry. Folders get a fixed text because they cannot be read as files.
    /// </summary>
    private Dictionary<string, string> Snapshot()
    {
        var files = new Dictionary<string, string>();
        foreach (var f in Directory.GetFileSystemEntries(_folder.Path))
            files[Path.GetFileName(f)] = File.Exists(f) ? File.ReadAllText(f) : "<folder>";
        return files;
    }

    /// <summary>
    /// The JSON stops after the first pending entry with the list and the object still open:
    /// callers append "]}" to close it, or a comma and more entries first.
    /// </summary>
    private static string OneNotification(string title) =>
        "{\"NextId\":2,\"Channels\":[{\"Id\":\"emberwake.reminders\",\"Name\":\"Reminders\",\"Description\":\"d\",\"Importance\":\"High\"}]," +
        "\"Pending\":[{\"Title\":\"" + title + "\",\"Body\":\"b\",\"FireTimeUtc\":\"2030-01-01T00:00:00Z\",\"ChannelId\":\"emberwake.reminders\",\"SmallIcon\":\"\",\"LargeIcon\":\"\",\"Id\":1}";

    /// <summary>
    /// A null list counts as an empty one and the file as read whole, so no copy is made. A null
    /// entry, an entry with a null title or a null document loses something, so the file is copied
    /// aside while good entries stay.
    /// </summary>
    [Theory]
    [InlineData("{\"Pending\":[null]}", 0, true)]
    [InlineData("{\"Pending\":null,\"Channels\":null,\"Displayed\":null}", 0, false)]
    [InlineData("{\"Channels\":[null]}", 0, true)]
    [InlineData("null", 0, true)]
    [InlineData("@KEEP,null,{\"Title\":null,\"Body\":\"b\",\"ChannelId\":\"x\"}]}", 1, true)]
    public void No_wrong_shape_crashes_the_scheduler_and_readable_entries_are_kept(string content, int kept, bool copiedAside)
    {
        // Attribute arguments must be constants, so the readable entry is put in here in place of
        // the marker.
        content = content.Replace("@KEEP", OneNotification("kept"));
        File.WriteAllText(StoreFile, content);

        var scheduler = NewWorld().Services.Notifications;
        // Update walks the scheduler through a frame's work, so a bad entry that got past loading
        // would fail here.
        scheduler.Update();

        Assert.Equal(kept, scheduler.Pending.Count);
        var copies = Directory.GetFiles(_folder.Path, NotificationStore.FileName + ".bad-*");
        Assert.Equal(copiedAside ? 1 : 0, copies.Length);
        if (copiedAside) Assert.Equal(content, File.ReadAllText(copies[0]));
        // A file kept aside is named in a warning; one read whole is not warned about.
        Assert.Equal(copiedAside, _log.Count(LogLevel.Warning) > 0);
        scheduler.RegisterChannel(Channel);
        // The extra world only supplies a clock. It shares the wall clock, so its times suit the
        // scheduler under test, which must still accept work after the bad file.
        Assert.True(scheduler.Schedule(InHours(NewWorld(), 1)) > 0);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(StoreFile, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(OneNotification("bom") + "]}")]);
        var scheduler = NewWorld().Services.Notifications;
        Assert.Equal("bom", Assert.Single(scheduler.Pending).Title);
        Assert.Empty(Directory.GetFiles(_folder.Path, NotificationStore.FileName + ".bad-*"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_keeps_both_copies()
    {
        // The simulated clock does not move between the two starts, so both copies would get the
        // same name from the time alone; the second has to find another.
        File.WriteAllText(StoreFile, "{ first");
        NewWorld();
        File.WriteAllText(StoreFile, "{ second");
        NewWorld();

        var copies = Directory.GetFiles(_folder.Path, NotificationStore.FileName + ".bad-*");
        // The copies are compared by sorted content, since the order of the file listing is not
        // guaranteed.
        Assert.Equal(new[] { "{ first", "{ second" }, copies.Select(File.ReadAllText).Order().ToArray());
    }

    [Fact]
    public void An_unreadable_file_leaves_saving_off_with_one_error_and_the_file_untouched()
    {
        File.WriteAllText(StoreFile, OneNotification("held") + "]}");
        // The snapshot has to come before the lock below, which would keep this test from reading
        // the file as well.
        var before = Snapshot();
        using (new FileStream(StoreFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var scheduler = new LocalNotificationScheduler(_folder.Path, LogInto(_log), new Clock(_wall));
            // Registering a channel would normally save. Here it must write nothing and log no
            // second error, which the count and the snapshot check after the lock is released.
            scheduler.RegisterChannel(Channel);
            Assert.Contains("Cannot read the notifications file", scheduler.Problem);
        }
        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_leaves_saving_off_and_the_file_untouched()
    {
        File.WriteAllText(StoreFile, "{ not json");
        // A folder takes the very name the copy would get, built from the same clock to the
        // second, so putting the file aside must fail.
        Directory.CreateDirectory(StoreFile + ".bad-" + _wall.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        var before = Snapshot();

        var scheduler = new LocalNotificationScheduler(_folder.Path, LogInto(_log), new Clock(_wall));
        scheduler.RegisterChannel(Channel);

        Assert.Contains("cannot be kept aside", scheduler.Problem);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_removed_at_start()
    {
        // Only the temporary file exists, so it must be removed even when there is no store file
        // to load.
        File.WriteAllText(StoreFile + ".tmp", "{ half");
        NewWorld();
        Assert.False(File.Exists(StoreFile + ".tmp"));
    }

    /// <summary>
    /// Gives a scheduler built without a world a log that writes into the test's sink, so its
    /// entries can be counted.
    /// </summary>
    private static Log LogInto(MemoryLogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }
}
