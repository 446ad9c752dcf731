/*
 * Checks how the SDK controller comes into being and how it passes events, sign-in and start-up
 * work to the services behind it. Tests that need other services swap them on the SdkPlatform of
 * the game's world first and then look up SDKController.Instance, as that lookup creates the
 * controller and begins its app analytics check. Results are read from the fakes, the analytics
 * event list and the log.
 */
using System.Linq;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Services.Analytics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Services;

public class SDKControllerTests
{
    [Fact]
    public void The_first_lookup_creates_the_controller_with_its_advertising_manager_kept_across_scenes()
    {
        using var game = new TestGame();
        var sdk = SDKController.Instance;

        Assert.Equal("SDKController", sdk.GameObject.Name);
        Assert.Same(sdk.GameObject.GetComponent<AdsManager>(), sdk.adsManager);
        Assert.Equal(1, sdk.platform);
        Assert.Equal(30, game.World.Rendering.TargetFrameRate);
        Assert.True(sdk.IsAppAnalyticsReady);

        // A controller that went with the scene would be replaced by a new one on the next lookup,
        // so the same reference shows that it is kept.
        game.World.ClearScene();
        Assert.Same(sdk, SDKController.Instance);
    }

    [Fact]
    public void A_controller_placed_in_the_scene_is_the_one_found()
    {
        using var game = new TestGame();
        // The object's name differs from the one a lookup would create, so the controller is not
        // found by that name. The count of 1 shows that the lookup added no second.
        var placed = game.World.CreateObject("Services").AddComponent<SDKController>();
        Assert.Same(placed, SDKController.Instance);
        Assert.Equal(1, game.World.CountOf<SDKController>());
    }

    [Fact]
    public void Events_before_the_app_analytics_check_completes_reach_the_social_SDK_only()
    {
        using var game = new TestGame();
        var platform = SdkPlatform.For(game.World);
        var social = new RecordingSocialSdk();
        // Wraps the working service, so events still reach the analytics list once let through;
        // the check alone is held open until Complete.
        var app = new ControlledAppAnalytics(platform.AppAnalytics);
        platform.Social = social;
        platform.AppAnalytics = app;
        var sdk = SDKController.Instance;
        var analytics = game.World.Services.Analytics;

        sdk.SendSocialAnalytic("GameStart", "Chapter", 1);
        Assert.False(sdk.IsAppAnalyticsReady);
        Assert.Empty(analytics.Events);

        app.Complete(DependencyStatus.Available);
        game.Frame();
        Assert.True(sdk.IsAppAnalyticsReady);
        sdk.SendSocialAnalytic("Haptic", "Haptic", true);

        // The early event is lost to app analytics, not queued for later: the social SDK has both,
        // the analytics list has one. The flag also differs in form, a bool for the social SDK and
        // the text True on the app channel.
        Assert.Equal(new[] { "GameStart", "Haptic" }, social.Events.Select(e => e.Name));
        Assert.Equal(true, social.Events[1].Parameters["Haptic"]);
        var reached = Assert.Single(analytics.Events);
        Assert.Equal((AnalyticsChannel.App, "Haptic", (object)"True"), (reached.Channel, reached.Name, reached.Parameters["Haptic"]));
    }

    [Fact]
    public void An_unavailable_app_analytics_service_is_reported_and_never_receives_events()
    {
        using var game = new TestGame();
        var platform = SdkPlatform.For(game.World);
        var app = new ControlledAppAnalytics(platform.AppAnalytics);
        platform.AppAnalytics = app;
        var sdk = SDKController.Instance;
        game.ExpectErrors("Could not resolve all app analytics dependencies");

        app.Complete(DependencyStatus.UnavailableMissing);
        game.Frame();
        sdk.SendAppAnalytics("GameResult", "Stage", "3");

        Assert.False(sdk.IsAppAnalyticsReady);
        // The wrapped service would record the event, so an empty list means that the controller
        // held it back.
        Assert.Empty(game.World.Services.Analytics.Events);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("UnavailableMissing"));
    }

    [Fact]
    public void Without_a_platform_game_service_sign_in_fails_and_nothing_is_reported()
    {
        using var game = new TestGame();
        SDKController.Instance.LoginSocial();
        Assert.Contains("Failed to authenticate", game.Log.Entries.Select(e => e.Message));
        Assert.DoesNotContain(game.Log.Entries, e => e.Message.StartsWith("Successfully"));
    }

    [Theory]
    [InlineData(new string[0], "Error: no achievements found")]
    [InlineData(new[] { "Achievement01", "Achievement02" }, "Got 2 achievements")]
    public void A_signed_in_player_reports_the_achievement_whatever_the_list_holds(string[] achievements, string line)
    {
        using var game = new TestGame();
        var service = new SignedInGameService(achievements);
        SdkPlatform.For(game.World).GameService = service;
        var sdk = SDKController.Instance;
        game.Log.Clear();

        sdk.LoginSocial();
        // The second sign-in must add no line and no report; clearing the log beforehand lets the
        // three lines be compared exactly.
        sdk.LoginSocial();

        var lines = game.Log.Entries.Select(e => e.Message).ToList();
        Assert.Equal(new[] { "Authenticated, checking achievements", line, "Successfully reported achievement progress" }, lines);
        Assert.Equal(("Achievement01", 100.0), Assert.Single(service.Reports));
    }

    [Fact]
    public void At_the_first_frame_install_attribution_is_started_and_says_it_reports_nothing()
    {
        using var game = new TestGame();
        // The attribution message must appear even with the advertising manager switched off
        // before the first frame.
        SDKController.Instance.adsManager!.Enabled = false;
        game.Frame();
        Assert.Contains(game.Log.Entries, e => e.Message.StartsWith("Install attribution is not part of this build"));
        Assert.Equal(BuildFlags.isDebugBuild, Pexa.isDebugBuild);
    }
}
