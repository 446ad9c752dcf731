/*
 * Checks the advertising manager against the engine's local ad service, from the first requests to
 * the pause of game audio around an interstitial. Each test builds its own AdsGame, which has
 * already run a frame and waited out the load delay, so the first requests are answered before the
 * test body begins. Overlay and manager state are then read directly, while the helper's frame and
 * wait calls move time on.
 */
using System.Collections.Generic;
using System.Linq;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.Services.Analytics;
using Xunit;

namespace Emberwake.Game.Tests.Services;

public class AdsManagerTests
{
    [Fact]
    public void At_the_first_frame_every_format_is_requested_with_the_configured_ids_and_the_banner_stays_hidden()
    {
        using var ads = new AdsGame();

        Assert.True(ads.Service.IsInitialized);
        Assert.Equal(AdIds.APP_ID_ANDROID, ads.Service.Settings.AppId);
        Assert.Equal(AdIds.BANNER_ANDROID, ads.Manager.bannerView!.UnitId);
        Assert.Equal(AdIds.INTERSTITIAL_ANDROID, ads.Manager.interstitial!.UnitId);
        Assert.Equal(AdIds.REWARDED_VIDEO_ANDROID, ads.Manager.rewardedVideo!.UnitId);
        Assert.True(ads.Manager.interstitial.IsLoaded);
        Assert.True(ads.Manager.IsRewardedVideoReady());
        Assert.Null(ads.Overlay.VisibleBanner);
    }

    [Fact]
    public void The_banner_shows_and_hides_on_request()
    {
        using var ads = new AdsGame();

        ads.Manager.ShowBanner();
        Assert.Same(ads.Manager.bannerView, ads.Overlay.VisibleBanner);
        ads.Manager.HideBanner();
        Assert.Null(ads.Overlay.VisibleBanner);
    }

    [Fact]
    public void An_interstitial_is_shown_on_every_fourth_result_and_reported_with_its_count()
    {
        using var ads = new AdsGame();
        var shownAt = new List<int>();

        // Eight results cover two rounds of the count, so the interstitial must open at 4 and
        // again at 8; one round would not show that counting goes on after a close.
        for (int result = 1; result <= 8; result++)
        {
            ads.Manager.ShowInterstitial();
            if (!ads.Overlay.IsVisible) continue;
            shownAt.Add(result);
            Assert.Equal(AdFormat.Interstitial, ads.Overlay.Current!.Format);
            ads.CloseInterstitialAfterCountdown();
            // The close takes effect over two frames, and the replacement then needs the load
            // delay. Without both, a later result could find nothing loaded and go uncounted,
            // which would shift the 8.
            ads.Game.Frames(2);
            ads.AwaitLoads();
            Assert.True(ads.Manager.interstitial!.IsLoaded, $"a new interstitial loads after the one of result {result}");
        }

        Assert.Equal(new[] { 4, 8 }, shownAt);
        var events = ads.Game.World.Services.Analytics.Events.Where(e => e.Name == AnalyticsNames.SHOW_INTERSTITIAL).ToList();
        // The design channel carries the count as a number, the app channel below carries it as
        // text.
        Assert.Equal(new float?[] { 1f, 2f }, events.Where(e => e.Channel == AnalyticsChannel.Design).Select(e => e.Value));
        Assert.Equal(new object[] { "1", "2" },
            events.Where(e => e.Channel == AnalyticsChannel.App).Select(e => e.Parameters[AnalyticsNames.INTERSTITIAL_COUNT]));
    }

    [Fact]
    public void A_result_without_a_loaded_interstitial_is_not_counted_and_starts_a_new_load()
    {
        using var ads = new AdsGame(fillRate: 0f);
        var failed = ads.Manager.interstitial;
        Assert.Equal(AdState.FailedToLoad, failed!.State);

        ads.FillRate = 1f;
        ads.Manager.ShowInterstitial();

        Assert.Equal(0, ads.Manager.intCount);
        Assert.NotSame(failed, ads.Manager.interstitial);
        Assert.Equal(AdState.Loading, ads.Manager.interstitial!.State);
        Assert.False(ads.AudioPaused);

        ads.AwaitLoads();
        // The earlier call found nothing loaded and left the count at 0, so these three make 3 and
        // stay silent, and the next makes 4. Had it been counted, the third call here would
        // already open the overlay.
        for (int i = 0; i < 3; i++) ads.Manager.ShowInterstitial();
        Assert.False(ads.Overlay.IsVisible);
        ads.Manager.ShowInterstitial();
        Assert.True(ads.Overlay.IsVisible);
    }

    [Fact]
    public void Game_audio_is_paused_from_the_interstitial_until_the_frame_after_it_closes()
    {
        using var ads = new AdsGame();
        for (int i = 0; i < AdsManager.INTERSTITIAL_FREQUENCY; i++) ads.Manager.ShowInterstitial();
        Assert.True(ads.AudioPaused);

        ads.CloseInterstitialAfterCountdown();
        ads.Game.Frame();
        Assert.True(ads.AudioPaused);
        ads.Game.Frame();
        Assert.False(ads.AudioPaused);
        Assert.Contains("HandleAdClosed event received", ads.Game.Log.Entries.Select(e => e.Message));
    }
}
