using System.Globalization;
using Emberwake.Engine.Services.Analytics;

/// <summary>
/// Every analytics event of the game, one operation per moment it is sent, each reaching the
/// services its row names: the engine's custom events, progression analytics (design and
/// progression events) and the social and app services through <see cref="SDKController"/>.
/// Events carry only the numbers and flags given here: nothing about the player or the device.
/// </summary>
public static class GameAnalytics
{
    /// <summary>The boot sequence begins.</summary>
    public static void LoadStart() => EngineAnalytics.CustomEvent(AnalyticsNames.LOAD_START);

    /// <summary>The first-run tutorial dialogue starts.</summary>
    public static void TutorialStart() => EngineAnalytics.CustomEvent(AnalyticsNames.TUTORIAL_START);

    /// <summary>The boot sequence ends, either way.</summary>
    public static void LoadComplete() => EngineAnalytics.CustomEvent(AnalyticsNames.LOAD_COMPLETE);

    /// <summary>The player reaches the portal of the third first-run tutorial stage.</summary>
    public static void TutorialFinish() => EngineAnalytics.CustomEvent(AnalyticsNames.TUTORIAL_FINISH);

    /// <summary>The first stage of a run starts.</summary>
    public static void Start() => EngineAnalytics.CustomEvent(AnalyticsNames.START);

    /// <summary>The application quits: whole seconds since it started and the runs started meanwhile.</summary>
    public static void LifetimeAnalytics(int sessionTime, int playCount) =>
        EngineAnalytics.CustomEvent(AnalyticsNames.LIFETIME_ANALYTICS, new Dictionary<string, object>
        {
            [AnalyticsNames.SESSION_TIME] = sessionTime,
            [AnalyticsNames.PLAY_COUNT] = playCount,
        });

    /// <summary>A run is started from the chapter card of <paramref name="chapter"/> (1-based).</summary>
    public static void GameStart(int chapter)
    {
        Progression.NewProgressionEvent(ProgressionStatus.Start, FiveDigits(chapter));
        Sdk.SendSocialAnalytic(AnalyticsNames.GAME_START, AnalyticsNames.CHAPTER, chapter);
    }

    /// <summary>Stage number <paramref name="stage"/> (1-based) is won: the one progression event that says complete.</summary>
    public static void StageWon(int stage) => Progression.NewProgressionEvent(ProgressionStatus.Complete, FiveDigits(stage));

    /// <summary>
    /// The result step of the result screen, for stage number <paramref name="stage"/> (current stage
    /// index + 1); a run that ended in a loss also records that stage as failed, and one that ended in
    /// a death names its <paramref name="cause"/> (a <see cref="DeathCause.Code"/> such as "stalker:torch").
    /// </summary>
    public static void GameResult(int stage, bool lost, string? cause = null)
    {
        if (lost) Progression.NewProgressionEvent(ProgressionStatus.Fail, FiveDigits(stage));
        if (cause == null) Sdk.SendSocialAnalytic(AnalyticsNames.GAME_RESULT, AnalyticsNames.STAGE, stage);
        else Sdk.SendSocialAnalytic(AnalyticsNames.GAME_RESULT, new Dictionary<string, object> { [AnalyticsNames.STAGE] = stage, [AnalyticsNames.CAUSE] = cause });
    }

    /// <summary>The revive offer is accepted at stage number <paramref name="stage"/>.</summary>
    public static void ClickAdsRevive(int stage) => DesignAndSocial(AnalyticsNames.CLICK_ADS_REVIVE, AnalyticsNames.STAGE, stage);

    /// <summary>The revive video's reward was earned at stage number <paramref name="stage"/>.</summary>
    public static void SuccessReviveAds(int stage) => DesignAndSocial(AnalyticsNames.SUCCESS_REVIVE_ADS, AnalyticsNames.STAGE, stage);

    /// <summary>An interstitial is shown; <paramref name="count"/> is how many this process has shown.</summary>
    public static void ShowInterstitial(int count) => DesignAndSocial(AnalyticsNames.SHOW_INTERSTITIAL, AnalyticsNames.INTERSTITIAL_COUNT, count);

    /// <summary>Upgrade <paramref name="skill"/> (0 to 3) is bought and reaches <paramref name="newLevel"/>.</summary>
    public static void Upgrade(int skill, int newLevel)
    {
        if ((uint)skill >= (uint)AnalyticsNames.SKILLS.Length)
        {
            VixLog.W("Upgrade event for unknown skill " + skill + " not sent", nameof(GameAnalytics));
            return;
        }
        string name = AnalyticsNames.SKILLS[skill];
        Progression.NewDesignEvent(name, newLevel);
        Sdk.SendSocialAnalytic(AnalyticsNames.UPGRADE, name, newLevel);
    }

    /// <summary>The vibration toggle changes.</summary>
    public static void Haptic(bool on)
    {
        Progression.NewDesignEvent(AnalyticsNames.HAPTIC, on ? 1f : 0f);
        Sdk.SendSocialAnalytic(AnalyticsNames.HAPTIC, AnalyticsNames.HAPTIC, on);
    }

    /// <summary>The audio settings are confirmed with these volumes.</summary>
    public static void SoundAndBgm(float soundVolume, float bgmVolume)
    {
        Sdk.SendSocialAnalytic(AnalyticsNames.SOUND, AnalyticsNames.SOUND, soundVolume > 0f);
        Sdk.SendSocialAnalytic(AnalyticsNames.BGM, AnalyticsNames.BGM, bgmVolume > 0f);
    }

    public static string FiveDigits(int number) => number.ToString(AnalyticsNames.PROGRESSION_FORMAT, CultureInfo.InvariantCulture);

    private static void DesignAndSocial(string name, string parameter, int value)
    {
        Progression.NewDesignEvent(name, value);
        Sdk.SendSocialAnalytic(name, parameter, value);
    }

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Analytics need a current world.");

    private static IAnalyticsService EngineAnalytics => CurrentWorld.Services.Analytics;

    private static IProgressionAnalytics Progression => SdkPlatform.For(CurrentWorld).Progression;

    private static SDKController Sdk => SDKController.Instance;
}
