/*
 * Follows local notifications through the life of the game: scheduled when it goes to the
 * background, cancelled when it returns, cleared when it starts again. Started supplies the
 * message list, fetches the manager and runs one frame; the tests then drive pauses through the
 * world and read the scheduler's pending and displayed lists. The first test also checks the file
 * in the game's folder, which has to agree with the list in memory.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Emberwake.Content;
using Emberwake.Engine.Resources;
using Emberwake.Engine.Services.Notifications;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Services;

public class LocalNotificationTests
{
    private static LocalNotificationManager Started(TestGame game, string? messagesJson = null)
    {
        // Messages are registered before the manager is fetched and the frame runs, so they are in
        // place when it looks for them. Passing null gives the game's authored content; a string
        // registers just that list.
        if (messagesJson == null) GameContent.Register(game.World.Resources);
        else game.World.Resources.Register(PushNotificationMessages.RESOURCE_PATH, new TextResource("messages", messagesJson));
        var manager = LocalNotificationManager.Instance!;
        game.Frame();
        return manager;
    }

    /// <summary>
    /// The texts go into the JSON unescaped, so a quote or backslash in either would break it. Each
    /// doubled brace yields one brace in the result.
    /// </summary>
    private static string OneMessage(string title, string body) =>
        $"{{\"pushNotificationProperty\":{{\"t\":[\"{title}\"],\"b\":[\"{body}\"]}}}}";

    private static int PendingInFile(TestGame game)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, "notifications.json")));
        return doc.RootElement.GetProperty("Pending").GetArrayLength();
    }

    [Fact]
    public void Going_to_the_background_schedules_three_notifications_a_day_apart_and_coming_back_cancels_them()
    {
        using var game = new TestGame();
        Started(game);
        var scheduler = game.World.Services.Notifications;
        // Taken before the pause and compared for exact hours, which holds as long as the game
        // clock stands still between the two.
        var pausedAt = game.World.Clock.UtcNow;

        game.World.NotifyApplicationPause(true);

        Assert.Equal(new[] { 24.0, 48.0, 72.0 }, scheduler.Pending.Select(n => (n.FireTimeUtc - pausedAt).TotalHours));
        Assert.All(scheduler.Pending, n => Assert.Equal(LocalNotificationManager.channelIdAndroid, n.ChannelId));
        Assert.All(scheduler.Pending, n => Assert.False(string.IsNullOrEmpty(n.Title) || string.IsNullOrEmpty(n.Body)));
        var channel = Assert.Single(scheduler.Channels);
        Assert.Equal(new NotificationChannel("com.orvo.pexa.sdk.ANDROID", "Pexa Channel", "This channel for Pexa Games", NotificationImportance.High), channel);
        Assert.Equal(3, PendingInFile(game));
        Assert.Contains("setOneDay Notification", game.Log.Entries.Select(e => e.Message));

        game.World.NotifyApplicationPause(false);

        Assert.Empty(scheduler.Pending);
        Assert.Equal(0, PendingInFile(game));
        Assert.Contains("cancel All Notifications", game.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Pausing_again_leaves_only_the_notifications_of_the_last_pause()
    {
        using var game = new TestGame();
        Started(game);
        game.World.NotifyApplicationPause(true);
        game.World.NotifyApplicationPause(false);
        // After five hours, anything left from the first pause would be due 19, 43 and 67 hours
        // from the second, so leftovers could not pass as new ones.
        game.WallClock.Skip(TimeSpan.FromHours(5));
        var lastPause = game.World.Clock.UtcNow;

        game.World.NotifyApplicationPause(true);

        var pending = game.World.Services.Notifications.Pending;
        Assert.Equal(new[] { 24.0, 48.0, 72.0 }, pending.Select(n => (n.FireTimeUtc - lastPause).TotalHours));
    }

    [Fact]
    public void Starting_the_game_clears_notifications_scheduled_and_shown_while_it_was_closed()
    {
        var first = new TestGame();
        Started(first);
        first.World.NotifyApplicationPause(true);
        // Thirty hours pass the first due time of 24 but not those at 48 and 72, hence one
        // displayed and two pending.
        using var game = first.Reopen(TimeSpan.FromHours(30));
        var scheduler = game.World.Services.Notifications;
        Assert.Equal((1, 2), (scheduler.Displayed.Count, scheduler.Pending.Count));

        Started(game);

        Assert.Equal((0, 0), (scheduler.Displayed.Count, scheduler.Pending.Count));
    }

    [Fact]
    public void A_list_of_one_message_gives_three_notifications_with_that_text()
    {
        using var game = new TestGame();
        var manager = Started(game, OneMessage("The gate waits", "Come back to the forest"));

        game.World.NotifyApplicationPause(true);

        Assert.Equal(("The gate waits", "Come back to the forest"), (manager.title, manager.body));
        Assert.Equal(3, game.World.Services.Notifications.Pending.Count(n => n.Title == "The gate waits" && n.Body == "Come back to the forest"));
    }

    /// <summary>
    /// The first two cases, empty lists and a blank body, come without an expected warning; the
    /// other three must log one that names the resource. A missing body list counts as 0 bodies,
    /// and a null title list leaves the one body without its partner.
    /// </summary>
    [Theory]
    [InlineData("{\"pushNotificationProperty\":{\"t\":[],\"b\":[]}}", null)]
    [InlineData("{\"pushNotificationProperty\":{\"t\":[\"A title\"],\"b\":[\"\"]}}", null)]
    [InlineData("not json at all", "could not be read")]
    [InlineData("{\"pushNotificationProperty\":{\"t\":[\"A title\"]}}", "1 titles but 0 bodies")]
    [InlineData("{\"pushNotificationProperty\":{\"t\":null,\"b\":[\"A body\"]}}", "lack their title or body")]
    public void Without_a_whole_message_nothing_is_scheduled(string json, string? warning)
    {
        using var game = new TestGame();
        var manager = Started(game, json);

        game.World.NotifyApplicationPause(true);

        Assert.Equal("", manager.body);
        Assert.Empty(game.World.Services.Notifications.Pending);
        if (warning != null) Assert.Contains(game.Log.Entries, e => e.Message.Contains(warning) && e.Message.Contains(PushNotificationMessages.RESOURCE_PATH));
    }

    [Fact]
    public void Every_authored_message_has_a_title_and_a_body()
    {
        using var game = new TestGame();
        var manager = Started(game);
        var property = manager.messages!.pushNotificationProperty;

        Assert.True(property.Title.Length >= 3);
        Assert.Equal(property.Title.Length, property.Body.Length);
        for (int i = 0; i < property.Title.Length; i++)
            Assert.False(manager.GetitleMessage(i) == "" || manager.GetBodyMessage(i) == "", $"message {i} is whole");
        // An index just past the end yields empty text instead of throwing.
        Assert.Equal("", manager.GetitleMessage(property.Title.Length));
    }
}
