using System.Collections.Concurrent;
using Emberwake.Engine.Services.Advertising;

/// <summary>
/// Banner, interstitial and rewarded-video advertisements through the platform's advertising
/// service. Keeps one of each format, requests a new one after use or failure, shows only every
/// fourth interstitial asked for while one is loaded, and pauses the game's audio while a
/// full-screen advertisement is up. The service's callbacks may come from another thread: they
/// set flags and queue their follow-up, and everything else runs in this component's frame tick.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Of the interstitials asked for while one is loaded, every this-many-th is shown.</summary>
    public const int INTERSTITIAL_FREQUENCY = 4;

    public Ad? bannerView;
    public Ad? interstitial;
    public Ad? rewardedVideo;

    public string APP_ID_ANDROID = AdIds.APP_ID_ANDROID;
    public string BANNER_ANDROID = AdIds.BANNER_ANDROID;
    public string INTERSTITIAL_ANDROID = AdIds.INTERSTITIAL_ANDROID;
    public string REWARDED_VIDEO_ANDROID = AdIds.REWARDED_VIDEO_ANDROID;
    public string APP_ID_IOS = AdIds.APP_ID_IOS;
    public string BANNER_IOS = AdIds.BANNER_IOS;
    public string INTERSTITIAL_IOS = AdIds.INTERSTITIAL_IOS;
    public string REWARDED_VIDEO_IOS = AdIds.REWARDED_VIDEO_IOS;

    /// <summary>What runs after the current rewarded video: exactly one of the two.</summary>
    public Action? actionEarnReward;
    public Action? actionCancelReward;

    /// <summary>Interstitials asked for while one was loaded, in this process.</summary>
    public int intCount;

    /// <summary>Interstitials shown in this process.</summary>
    public int interstitialCount;

    // Set by callbacks, on any thread; consumed by the frame tick.
    public volatile bool claimRewarded;
    public volatile bool closeRewarded;
    public volatile bool adsClosed;

    private const string RewardedNotReady = "No rewarded video is ready: nothing is shown and no reward is given.";

    private readonly ConcurrentQueue<FollowUp> _followUps = new();

    private IAdService Ads => World.Services.Ads;

    protected override void OnStart()
    {
        var ads = Ads;
        ads.Settings = ads.Settings with
        {
            AppId = APP_ID_ANDROID,
            BannerUnitId = BANNER_ANDROID,
            InterstitialUnitId = INTERSTITIAL_ANDROID,
            RewardedVideoUnitId = REWARDED_VIDEO_ANDROID,
        };
        ads.Initialize();
        // The local advertisements play no sound of their own, so there is nothing to mute.
        RequestBanner();
        RequestInterstitial();
        RequestRewardedVideo();
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Called when a result screen opens: shows the loaded interstitial on every fourth call.</summary>
    public void ShowInterstitial()
    {
        if (interstitial == null) return;
        if (!interstitial.IsLoaded)
        {
            RequestInterstitial();
            DisableSoundForAds(false);
            return;
        }
        intCount++;
        if (intCount % INTERSTITIAL_FREQUENCY != 0) return;
        interstitialCount++;
        interstitial.Show();
        DisableSoundForAds(true);
        GameAnalytics.ShowInterstitial(interstitialCount);
    }

    public bool IsLoadedInterstitial()
    {
        if (interstitial != null) return interstitial.IsLoaded;
        RequestInterstitial();
        return false;
    }

    /// <summary>True when a rewarded video is loaded; otherwise a new one is requested and the answer is false.</summary>
    public bool IsRewardedVideoReady()
    {
        if (rewardedVideo is { IsLoaded: true }) return true;
        RequestRewardedVideo();
        return false;
    }

    /// <summary>
    /// Shows the rewarded video; after it closes, <paramref name="earned"/> runs when it was watched
    /// to the end, otherwise <paramref name="cancelled"/>. When none is ready neither runs.
    /// </summary>
    public void ShowRewardedVideo(Action? earned, Action? cancelled)
    {
        if (rewardedVideo == null)
        {
            RequestRewardedVideo();
            DisableSoundForAds(false);
            Pexa.LogWarning(RewardedNotReady);
            return;
        }
        if (!IsRewardedVideoReady())
        {
            Pexa.LogWarning(RewardedNotReady);
            return;
        }
        actionEarnReward = earned;
        actionCancelReward = cancelled;
        rewardedVideo.Show();
        DisableSoundForAds(true);
    }

    /// <summary>Pauses (true) or resumes (false) all game audio.</summary>
    public void DisableSoundForAds(bool isDisable) => World.Audio.Paused = isDisable;

    public void RequestBanner()
    {
        var ad = Ads.Create(AdFormat.Banner);
        ad.Loaded += HandleOnBannerAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Opened += HandleOnAdOpened;
        ad.Closed += HandleOnAdClosed;
        bannerView = ad;
        ad.Load();
        ad.Hide();
    }

    public void RequestInterstitial()
    {
        var ad = Ads.Create(AdFormat.Interstitial);
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Opened += HandleOnAdOpened;
        ad.Closed += HandleOnInterstitialAdClosed;
        interstitial = ad;
        ad.Load();
    }

    public void RequestRewardedVideo()
    {
        var ad = Ads.Create(AdFormat.RewardedVideo);
        ad.Loaded += HandleOnAdLoaded;
        ad.Opened += HandleOnAdOpened;
        ad.Closed += HandleRewardedOnAdClosed;
        ad.RewardEarned += HandleUserEarnedReward;
        ad.FailedToLoad += HandleRewardedOnAdFailedToLoad;
        ad.FailedToShow += HandleRewardedOnAdFailedToShow;
        rewardedVideo = ad;
        ad.Load();
    }

    protected override void OnUpdate()
    {
        RunFollowUps();
        if (closeRewarded)
        {
            // Flags are cleared before the action runs, so a failing action is not run again next frame.
            closeRewarded = false;
            if (claimRewarded)
            {
                claimRewarded = false;
                actionEarnReward?.Invoke();
            }
            else
            {
                actionCancelReward?.Invoke();
            }
        }
        if (adsClosed)
        {
            adsClosed = false;
            DisableSoundForAds(false);
        }
    }
}
