/// <summary>
/// The outside services of one world, local ones by default. A test or a build swaps one before
/// the SDK controller is created, the way <c>PlatformServices.UseAds</c> swaps the advertising.
/// </summary>
public sealed class SdkPlatform
{
    private static readonly WorldLocal<SdkPlatform> Platforms = new();

    private SdkPlatform(World world)
    {
        var analytics = world.Services.Analytics;
        Social = new LocalSocialSdk();
        AppAnalytics = new LocalAppAnalytics(analytics);
        Progression = new LocalProgressionAnalytics(analytics);
        Attribution = new LocalAttributionSdk();
        GameService = new LocalGameService();
    }

    public static SdkPlatform For(World world) => Platforms.GetOrCreate(world, () => new SdkPlatform(world));

    public ISocialSdk Social { get; set; }
    public IAppAnalytics AppAnalytics { get; set; }
    public IProgressionAnalytics Progression { get; set; }
    public IAttributionSdk Attribution { get; set; }
    public IGameService GameService { get; set; }
}
