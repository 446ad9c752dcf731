/// <summary>The names of every analytics event the game sends and of their parameters.</summary>
public static class AnalyticsNames
{
    // Engine custom events.
    public static readonly string LOAD_START = "LoadStart";
    public static readonly string TUTORIAL_START = "TutorialStart";
    public static readonly string LOAD_COMPLETE = "LoadComplete";
    public static readonly string TUTORIAL_FINISH = "TutorialFinish";
    public static readonly string START = "Start";
    public static readonly string LIFETIME_ANALYTICS = "LifetimeAnalytics";
    public static readonly string SESSION_TIME = "sessionTime";
    public static readonly string PLAY_COUNT = "playCount";

    // Social and app events, most with a design event of the same name.
    public static readonly string GAME_START = "GameStart";
    public static readonly string CHAPTER = "Chapter";
    public static readonly string GAME_RESULT = "GameResult";
    public static readonly string STAGE = "Stage";
    public static readonly string CAUSE = "Cause";
    public static readonly string CLICK_ADS_REVIVE = "ClickAdsRevive";
    public static readonly string SUCCESS_REVIVE_ADS = "SuccessReviveAds";
    public static readonly string SHOW_INTERSTITIAL = "ShowInterstitial";
    public static readonly string INTERSTITIAL_COUNT = "InterstitialCount";
    public static readonly string UPGRADE = "Upgrade";
    public static readonly string HAPTIC = "Haptic";
    public static readonly string SOUND = "Sound";
    public static readonly string BGM = "BGM";

    /// <summary>The four upgrades by skill id (0 health, 1 movement, 2 interaction, 3 torch cooldown).</summary>
    public static readonly string[] SKILLS = { "Health", "Movement", "Interact", "Cooldown" };

    /// <summary>Chapters and stages are reported as five digits: 1 gives "00001".</summary>
    public static readonly string PROGRESSION_FORMAT = "00000";
}
