/// <summary>
/// The advertising application id and ad-unit ids of this build, one set per platform. The local
/// advertising service accepts any id; a build for a real network supplies its own values here.
/// </summary>
public static class AdIds
{
    public static readonly string APP_ID_ANDROID = "emberwake-local";
    public static readonly string BANNER_ANDROID = "emberwake-local-banner";
    public static readonly string INTERSTITIAL_ANDROID = "emberwake-local-interstitial";
    public static readonly string REWARDED_VIDEO_ANDROID = "emberwake-local-rewarded";

    public static readonly string APP_ID_IOS = "emberwake-local-ios";
    public static readonly string BANNER_IOS = "emberwake-local-ios-banner";
    public static readonly string INTERSTITIAL_IOS = "emberwake-local-ios-interstitial";
    public static readonly string REWARDED_VIDEO_IOS = "emberwake-local-ios-rewarded";
}
