/*
 * Checks how a rewarded video pays out: one action, earned or cancelled, once per video, on the
 * main thread and with audio paused meanwhile. A test passes callbacks to the manager, lets real
 * seconds run for the viewing time, closes the overlay and then steps frames, because the chosen
 * callback runs in the second frame stepped after the close and not inside Close itself.
 */
using System.Linq;
using Emberwake.Engine.Services.Advertising;
using Xunit;

namespace Emberwake.Game.Tests.Services;

public class RewardedVideoTests
{
    private sealed class Outcome
    {
        public int Earned;
        public int Cancelled;
    }

    /// <summary>
    /// Both callbacks write to one shared object, so the counts returned here keep changing as the
    /// caller steps frames.
    /// </summary>
    private static Outcome Show(AdsGame ads)
    {
        var outcome = new Outcome();
        ads.Manager.ShowRewardedVideo(() => outcome.Earned++, () => outcome.Cancelled++);
        return outcome;
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Exactly_one_action_runs_once_in_the_frame_after_the_video_closes(bool watchedToTheEnd, int earned, int cancelled)
    {
        using var ads = new AdsGame();
        var shown = ads.Manager.rewardedVideo;
        var outcome = Show(ads);
        Assert.True(ads.Overlay.IsVisible);
        Assert.True(ads.AudioPaused);

        float seconds = ads.Service.Settings.RewardedVideoSeconds;
        // Half the viewing time earns no reward; the extra 0.05 seconds carries the full case past
        // the end.
        ads.Game.RealSeconds(watchedToTheEnd ? seconds + 0.05f : seconds / 2f);
        Assert.Equal(watchedToTheEnd, ads.Overlay.RewardGranted);
        Assert.True(ads.Overlay.Close());

        ads.Game.Frame();
        Assert.Equal((0, 0), (outcome.Earned, outcome.Cancelled));
        Assert.True(ads.AudioPaused);

        ads.Game.Frame();
        Assert.Equal((earned, cancelled), (outcome.Earned, outcome.Cancelled));
        Assert.False(ads.AudioPaused);

        // Two more seconds would expose a callback that runs again, and they give the replacement
        // video time to load.
        ads.Game.RealSeconds(2f);
        Assert.Equal((earned, cancelled), (outcome.Earned, outcome.Cancelled));
        Assert.NotSame(shown, ads.Manager.rewardedVideo);
        Assert.True(ads.Manager.IsRewardedVideoReady(), "the next video is loaded after the close");
    }

    [Fact]
    public void A_video_that_is_not_ready_says_so_pays_nothing_and_starts_a_new_load()
    {
        using var ads = new AdsGame(fillRate: 0f);
        Assert.Null(ads.Manager.rewardedVideo);

        var outcome = Show(ads);
        ads.Game.RealSeconds(10f);

        Assert.Equal((0, 0), (outcome.Earned, outcome.Cancelled));
        Assert.False(ads.Overlay.IsVisible);
        Assert.False(ads.AudioPaused);
        Assert.Contains(ads.Game.Log.Entries, e => e.Level == Emberwake.Engine.Logging.LogLevel.Warning && e.Message.Contains("No rewarded video is ready"));
        Assert.False(ads.Manager.IsRewardedVideoReady());

        // No second show call follows, so the video has to become ready by waiting alone once
        // requests can be filled.
        ads.FillRate = 1f;
        Assert.False(ads.Manager.IsRewardedVideoReady());
        ads.AwaitLoads();
        Assert.True(ads.Manager.IsRewardedVideoReady());
    }

    [Fact]
    public void A_reward_earned_twice_in_one_process_pays_each_video_once()
    {
        using var ads = new AdsGame();
        int earned = 0;
        for (int video = 0; video < 2; video++)
        {
            ads.Manager.ShowRewardedVideo(() => earned++, null);
            ads.Game.RealSeconds(ads.Service.Settings.RewardedVideoSeconds + 0.05f);
            Assert.True(ads.Overlay.Close());
            // Two frames let the reward run, and AwaitLoads readies the next video; without a
            // loaded one, the second pass would pay nothing.
            ads.Game.Frames(2);
            ads.AwaitLoads();
        }
        Assert.Equal(2, earned);
    }

    [Fact]
    public void Callbacks_from_another_thread_run_the_reward_on_the_main_thread()
    {
        var dispatcher = new OtherThreadDispatcher();
        using var ads = new AdsGame(dispatcher: dispatcher);
        int mainThread = System.Environment.CurrentManagedThreadId;
        int? rewardThread = null;

        ads.Manager.ShowRewardedVideo(() => rewardThread = System.Environment.CurrentManagedThreadId, null);
        ads.Game.RealSeconds(ads.Service.Settings.RewardedVideoSeconds + 0.05f);
        ads.Overlay.Close();
        ads.Game.Frames(2);

        // Shows that callbacks really arrived on another thread; without it, the thread comparison
        // would also pass if everything had stayed on one.
        Assert.True(dispatcher.DeliveredOffMainThread);
        Assert.Equal(mainThread, rewardThread);
        Assert.Contains("HandleAdOpened event received", ads.Game.Log.Entries.Select(e => e.Message));
    }
}
