using Emberwake.Engine.Services.Advertising;

/// <summary>Banner, interstitial and rewarded video advertisements.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public Ad? rewardedVideo;

    public bool IsRewardedVideoReady() => rewardedVideo is { IsLoaded: true };
}
