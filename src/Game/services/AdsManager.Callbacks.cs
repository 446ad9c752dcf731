using Emberwake.Engine.Services.Advertising;

// The advertising service's callbacks. They may arrive on any thread, so each sets its flag and
// queues the rest (log lines, new requests) for the frame tick on the main thread.
public sealed partial class AdsManager
{
    private enum FollowUpKind
    {
        Log,
        RequestInterstitial,
        RequestRewardedVideo,
        ForgetRewardedVideo,
    }

    private readonly record struct FollowUp(FollowUpKind Kind, Ad? Ad, string? Line);

    public void HandleOnBannerAdLoaded(Ad ad) { }

    public void HandleOnAdLoaded(Ad ad) => LogLater("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(Ad ad, string message) =>
        LogLater("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleOnAdOpened(Ad ad) => LogLater("HandleAdOpened event received");

    public void HandleOnAdClosed(Ad ad) => LogLater("HandleAdClosed event received");

    public void HandleOnInterstitialAdClosed(Ad ad)
    {
        LogLater("HandleAdClosed event received");
        Later(FollowUpKind.RequestInterstitial);
        adsClosed = true;
    }

    /// <summary>For services that report a tap leading out of the game; the local one never does.</summary>
    public void HandleOnAdLeavingApplication(Ad ad) => LogLater("HandleAdLeavingApplication event received");

    public void HandleUserEarnedReward(Ad ad) => claimRewarded = true;

    public void HandleRewardedOnAdClosed(Ad ad)
    {
        closeRewarded = true;
        Later(FollowUpKind.RequestRewardedVideo);
        adsClosed = true;
    }

    public void HandleRewardedOnAdFailedToLoad(Ad ad, string message) =>
        _followUps.Enqueue(new FollowUp(FollowUpKind.ForgetRewardedVideo, ad, null));

    /// <summary>A video that could not go on screen never closes: a new one is requested and the audio paused for it resumes.</summary>
    public void HandleRewardedOnAdFailedToShow(Ad ad, string message)
    {
        Later(FollowUpKind.RequestRewardedVideo);
        adsClosed = true;
    }

    private void LogLater(string line) => _followUps.Enqueue(new FollowUp(FollowUpKind.Log, null, line));

    private void Later(FollowUpKind kind) => _followUps.Enqueue(new FollowUp(kind, null, null));

    private void RunFollowUps()
    {
        while (_followUps.TryDequeue(out var f))
        {
            switch (f.Kind)
            {
                case FollowUpKind.Log:
                    Pexa.Log(f.Line);
                    break;
                case FollowUpKind.RequestInterstitial:
                    RequestInterstitial();
                    break;
                case FollowUpKind.RequestRewardedVideo:
                    RequestRewardedVideo();
                    break;
                case FollowUpKind.ForgetRewardedVideo:
                    // Only the video that failed is forgotten; a newer request stays.
                    if (ReferenceEquals(rewardedVideo, f.Ad)) rewardedVideo = null;
                    break;
            }
        }
    }
}
