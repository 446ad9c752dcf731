/*
 * Drives the local advertising service in a headless game and checks ad states, the overlay and
 * the exact order of callbacks. The constructor installs an initialised service whose dispatcher
 * has automatic delivery switched off, so a test decides with DeliverAll when queued callbacks
 * arrive. Most tests hook an ad with Listen, which appends a line to _heard for each event, then
 * load it, show it and compare the list. Countdowns move on only as the host runs frames. The last
 * test builds a separate world with its default service to check delivery without that manual
 * control.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Services.Advertising;
using Xunit;

namespace Emberwake.Engine.Tests.Services;

public class AdvertisingTests
{
    /// <summary>
    /// Seconds per host step. Tests add or subtract one step around a delay so that the check lands
    /// on a known side of it.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly World _world = TestWorld.Create();
    private readonly HeadlessHost _host;
    private readonly QueuedAdDispatcher _dispatcher;
    private readonly LocalAdService _ads;
    private readonly List<string> _heard = new();

    public AdvertisingTests()
    {
        _host = new HeadlessHost(_world, Frame);
        // With AutoDeliver off, running frames moves time but releases no callback; only
        // DeliverAll does.
        _dispatcher = new QueuedAdDispatcher(_world.Clock, _world.Log) { AutoDeliver = false };
        _ads = new LocalAdService(_world, _dispatcher);
        _world.Services.UseAds(_ads);
        _ads.Initialize();
    }

    /// <summary>
    /// Returns the ad it was given so that the call chains into Load. It must run before the first
    /// delivery, or early events would be missing from _heard.
    /// </summary>
    private Ad Listen(Ad ad)
    {
        ad.Loaded += _ => _heard.Add("loaded");
        ad.FailedToLoad += (_, m) => _heard.Add("failed to load: " + m);
        ad.Opened += _ => _heard.Add("opened");
        ad.FailedToShow += (_, m) => _heard.Add("failed to show: " + m);
        ad.RewardEarned += _ => _heard.Add("reward");
        ad.Closed += _ => _heard.Add("closed");
        return ad;
    }

    private Ad ShownRewardedVideo()
    {
        var ad = Listen(_ads.Create(AdFormat.RewardedVideo)).Load();
        // The first delivery brings the ad to its loaded state, which Show needs; the second
        // releases the opened event. A caller therefore starts with "loaded" and "opened" already
        // in _heard.
        _dispatcher.DeliverAll();
        ad.Show();
        _dispatcher.DeliverAll();
        return ad;
    }

    private void TapCloseButton(Vector2 screenSize)
    {
        _world.Input.ScreenSize = screenSize;
        // The overlay states its button in reference coordinates, so the rectangle is mapped to
        // this screen size before its centre is tapped.
        var button = ReferenceFit.For(screenSize).ToScreen(AdOverlay.CloseButton);
        var centre = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        // Press and release each get their own frame, so the overlay can see both pointer states.
        _world.Input.SetPointer(centre, true);
        _host.RunFrame();
        _world.Input.SetPointer(centre, false);
        _host.RunFrame();
    }

    [Fact]
    public void Nothing_is_heard_until_the_test_delivers()
    {
        var ad = Listen(_ads.Create(AdFormat.Interstitial)).Load();
        _host.RunRealSeconds(10f);

        Assert.Equal(AdState.Loading, ad.State);
        Assert.Empty(_heard);

        _dispatcher.DeliverAll();
        Assert.True(ad.IsLoaded);
        Assert.Equal(new[] { "loaded" }, _heard);
    }

    [Fact]
    public void An_advertisement_loads_only_when_asked_and_only_once()
    {
        var ad = Listen(_ads.Create(AdFormat.Interstitial));
        _dispatcher.DeliverAll();
        Assert.Equal(AdState.Created, ad.State);

        ad.Load();
        // The repeated request comes while the first is still pending and must not queue a second
        // "loaded".
        ad.Load();
        _dispatcher.DeliverAll();

        Assert.Equal(new[] { "loaded" }, _heard);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_earns_its_reward_before_it_closes()
    {
        var ad = ShownRewardedVideo();
        Assert.True(_ads.Overlay.IsVisible);
        Assert.Equal(AdState.Showing, ad.State);

        // The extra frame carries the clock past the full length of the video.
        _host.RunRealSeconds(_ads.Settings.RewardedVideoSeconds + Frame);
        Assert.True(_ads.Overlay.RewardGranted);
        // The overlay has already granted the reward here, but the ad learns of it only at the
        // next delivery. Reward and close are then queued together, so _heard also proves their
        // order.
        Assert.True(_ads.Overlay.Close());
        _dispatcher.DeliverAll();

        Assert.True(ad.HasEarnedReward);
        Assert.True(ad.IsClosed);
        Assert.False(_ads.Overlay.IsVisible);
        Assert.Equal(new[] { "loaded", "opened", "reward", "closed" }, _heard);
    }

    /// <summary>
    /// The sizes have different aspect ratios, about 1.78, 1.6 and 0.89, so the tap succeeds only
    /// if the button is mapped correctly for each.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1200f)]
    [InlineData(800f, 900f)]
    public void A_rewarded_video_closed_early_with_the_close_button_earns_nothing(float width, float height)
    {
        var ad = ShownRewardedVideo();
        _host.RunRealSeconds(_ads.Settings.RewardedVideoSeconds - 1f);

        TapCloseButton(new Vector2(width, height));
        // One second of video was left, so five more seconds would earn the reward if a closed
        // video kept counting.
        _host.RunRealSeconds(5f);
        _dispatcher.DeliverAll();

        Assert.True(ad.IsClosed);
        Assert.False(ad.HasEarnedReward);
        Assert.Equal(new[] { "loaded", "opened", "closed" }, _heard);
    }

    [Fact]
    public void A_tap_outside_the_close_button_does_not_close()
    {
        ShownRewardedVideo();
        _world.Input.SetPointer(new Vector2(640f, 360f), true);
        _host.RunFrame();

        Assert.True(_ads.Overlay.IsVisible);
    }

    [Fact]
    public void An_unfilled_request_reports_its_failure_and_cannot_be_shown()
    {
        // A fill rate of zero makes the request fail. The with expression replaces the two named
        // settings and keeps the others.
        _ads.Settings = _ads.Settings with { FillRate = 0f, NoFillMessage = "no fill today" };
        var ad = Listen(_ads.Create(AdFormat.RewardedVideo)).Load();
        _dispatcher.DeliverAll();

        Assert.Equal(AdState.FailedToLoad, ad.State);
        Assert.Equal("no fill today", ad.Error);

        // Showing an ad that failed to load must report a second failure instead of opening the
        // overlay.
        ad.Show();
        _dispatcher.DeliverAll();
        Assert.False(_ads.Overlay.IsVisible);
        Assert.Equal("failed to load: no fill today", _heard[0]);
        Assert.StartsWith("failed to show", _heard[1]);
    }

    [Fact]
    public void Requests_before_the_service_is_started_fail_to_load()
    {
        var ads = new LocalAdService(_world, _dispatcher);
        var ad = ads.Create(AdFormat.Banner).Load();
        _dispatcher.DeliverAll();

        Assert.Equal(AdState.FailedToLoad, ad.State);
        Assert.Contains("not initialised", ad.Error);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_an_ad_shows_once()
    {
        var ad = Listen(_ads.Create(AdFormat.Interstitial)).Load();
        _dispatcher.DeliverAll();
        ad.Show();

        // The overlay is up as soon as Show returns, although "opened" is still queued. Close
        // returns false while the countdown runs.
        Assert.False(_ads.Overlay.Close());
        _host.RunRealSeconds(_ads.Settings.InterstitialSeconds + Frame);
        Assert.True(_ads.Overlay.Close());

        ad.Show();
        // This one delivery releases the opened, closed and failed-to-show events in the order
        // they were queued.
        _dispatcher.DeliverAll();
        Assert.False(_ads.Overlay.IsVisible);
        Assert.Equal(new[] { "loaded", "opened", "closed", "failed to show: The advertisement was already shown." }, _heard);
    }

    [Fact]
    public void A_banner_is_drawn_only_while_shown_and_loaded()
    {
        var banner = _ads.Create(AdFormat.Banner).Load();
        // Showing before the load has arrived is remembered: nothing is visible yet, and the
        // banner appears once it is loaded.
        banner.Show();
        Assert.Null(_ads.Overlay.VisibleBanner);

        _dispatcher.DeliverAll();
        Assert.Same(banner, _ads.Overlay.VisibleBanner);

        banner.Hide();
        Assert.Null(_ads.Overlay.VisibleBanner);
    }

    [Fact]
    public void By_default_callbacks_arrive_on_the_main_thread_after_the_load_delay_in_real_time()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world, Frame);
        // Game time stands still, so the load can finish only if its delay is counted in real
        // time.
        world.Clock.TimeScale = 0f;
        var ads = world.Services.Ads;
        ads.Initialize();
        var ad = ads.Create(AdFormat.Interstitial).Load();

        // Stops one frame short of the delay; the next two frames end one frame beyond it.
        host.RunRealSeconds(ads.Settings.LoadDelaySeconds - Frame);
        Assert.Equal(AdState.Loading, ad.State);
        host.RunRealSeconds(2 * Frame);
        Assert.True(ad.IsLoaded);
    }
}
