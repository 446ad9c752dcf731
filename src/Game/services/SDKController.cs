using System.Globalization;
using System.Threading.Tasks;

/// <summary>
/// Starts the outside services the game reports to (social SDK, app analytics, progression
/// analytics, install attribution) and is the one entry for events that go to more than one of
/// them. Holds the advertising manager, reached as <c>SDKController.Instance.adsManager</c>.
/// Unlike the managers it is looked up without a lock and keeps answering while the world quits.
/// </summary>
public sealed partial class SDKController : Component
{
    private static readonly WorldLocal<SDKController> instance = new();

    /// <summary>The advertising manager on this object; one is added when the object has none.</summary>
    public AdsManager? adsManager;

    // Install attribution, from the build's settings.
    public string attributionDevKey = SdkSettings.ATTRIBUTION_DEV_KEY;
    public string attributionAppIdAndroid = SdkSettings.ATTRIBUTION_APP_ID_ANDROID;
    public string attributionAppIdIOS = SdkSettings.ATTRIBUTION_APP_ID_IOS;

    /// <summary>The cross-promotion video endpoint; empty without a configured host.</summary>
    public string urlAds = "";

    // Kept for builds that configure them; no operation reads them.
    public string packageApp = SdkSettings.PACKAGE_APP;
    public int platform;
    public int roll;
    public bool isLoaded;
    public readonly Dictionary<string, object> remoteConfigs = new();

    private volatile bool _isAppAnalyticsReady;

    /// <summary>The app-analytics service resolved its dependencies and may receive events.</summary>
    public bool IsAppAnalyticsReady => _isAppAnalyticsReady;

    /// <summary>The stored controller, else the first in the scene, else a new object "SDKController".</summary>
    public static SDKController Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("SDKController.Instance needs a current world.");
            var found = instance.In(world);
            if (found != null && !found.IsDestroyed) return found;
            found = world.FindFirst<SDKController>() ?? world.CreateObject("SDKController").AddComponent<SDKController>();
            instance.Set(world, found);
            return found;
        }
    }

    private SdkPlatform Platform => SdkPlatform.For(World);

    protected override void OnCreate()
    {
        platform = 1;
        urlAds = SdkSettings.CrossPromotionUrl(SdkSettings.CROSS_PROMOTION_HOST);
        World.KeepAcrossScenes(GameObject);
        World.Rendering.TargetFrameRate = 30;
        adsManager ??= GameObject.GetComponent<AdsManager>() ?? GameObject.AddComponent<AdsManager>();

        var social = Platform.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(InitCallback, OnHideGame);

        var check = Platform.AppAnalytics.CheckAndFixDependenciesAsync();
        if (check.IsCompleted) AppAnalyticsChecked(check);
        else StartRoutine(_AwaitAppAnalytics(check));
    }

    protected override void OnStart()
    {
        Platform.Progression.Initialize();

        var attribution = Platform.Attribution;
        attribution.SetDeveloperKey(attributionDevKey);
        Pexa.isDebugBuild = BuildFlags.isDebugBuild;
        attribution.SetIsDebug(BuildFlags.isDebugBuild);
        attribution.SetAppId(attributionAppIdAndroid);
        attribution.Init(attributionDevKey, GameObject.Name);
    }

    private void InitCallback()
    {
        var social = Platform.Social;
        if (social.IsInitialized) social.ActivateApp();
        else Pexa.Log("Failed to Initialize the Social SDK");
    }

    /// <summary>The social SDK's own screens cover the game (false) or leave it (true).</summary>
    private void OnHideGame(bool isGameShown) => World.Clock.TimeScale = isGameShown ? 1f : 0f;

    // The check may complete on another thread; its result is taken on the main thread's routines.
    private IEnumerator _AwaitAppAnalytics(Task<DependencyStatus> check)
    {
        yield return new WaitUntil(() => check.IsCompleted);
        AppAnalyticsChecked(check);
    }

    private void AppAnalyticsChecked(Task<DependencyStatus> check)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        _isAppAnalyticsReady = status == DependencyStatus.Available;
        if (!_isAppAnalyticsReady)
            Pexa.LogError("Could not resolve all app analytics dependencies: " + status);
    }

    /// <summary>Logs the event with one parameter to the social SDK, then to app analytics with the value as text.</summary>
    public void SendSocialAnalytic(string eventName, string parameterName, object parameterValue)
    {
        Platform.Social.LogAppEvent(eventName, null, new Dictionary<string, object> { [parameterName] = parameterValue });
        SendAppAnalytics(eventName, parameterName, Convert.ToString(parameterValue, CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>Logs the event with several parameters to the social SDK, then to app analytics with the values as text.</summary>
    public void SendSocialAnalytic(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        Platform.Social.LogAppEvent(eventName, null, parameters);
        if (!IsAppAnalyticsReady) return;
        var texts = new Dictionary<string, string>(parameters.Count);
        foreach (var (key, value) in parameters) texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        Platform.AppAnalytics.LogEvent(eventName, texts);
    }

    /// <summary>Logs the event to app analytics once it is ready; before that the event is dropped.</summary>
    public void SendAppAnalytics(string eventName, string parameterName, string parameterValue)
    {
        if (IsAppAnalyticsReady) Platform.AppAnalytics.LogEvent(eventName, parameterName, parameterValue);
    }

    public void Init() => platform = 1;
}
