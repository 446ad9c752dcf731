/// <summary>
/// Identifiers of the outside services the SDK controller starts. None is compiled in: the
/// install-attribution key and ids and the cross-promotion host are empty unless a build supplies
/// them, and an empty setting leaves its service with nothing to report to.
/// </summary>
public static class SdkSettings
{
    public static readonly string ATTRIBUTION_DEV_KEY = "";
    public static readonly string ATTRIBUTION_APP_ID_ANDROID = "";
    public static readonly string ATTRIBUTION_APP_ID_IOS = "";
    public static readonly string PACKAGE_APP = "";

    /// <summary>Host of the cross-promotion server; the endpoint is built on it over https.</summary>
    public static readonly string CROSS_PROMOTION_HOST = "";
    public static readonly string CROSS_PROMOTION_PATH = "/crosspromotion/serve_ads_video.php";

    /// <summary>The cross-promotion endpoint, or empty when no host is configured.</summary>
    public static string CrossPromotionUrl(string host) =>
        string.IsNullOrEmpty(host) ? "" : "https://" + host + CROSS_PROMOTION_PATH;
}
