using System;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Game.Tests.Services;

/// <summary>
/// A headless game with the SDK controller and its advertising manager started on the engine's
/// local advertising service, its first requests loaded (or failed, at fill rate 0).
/// </summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame(float fillRate = 1f, IAdDispatcher? dispatcher = null)
    {
        Game = new TestGame();
        Service = dispatcher == null
            ? (LocalAdService)Game.World.Services.Ads
            : new LocalAdService(Game.World, dispatcher);
        Game.World.Services.UseAds(Service);
        FillRate = fillRate;
        Manager = SDKController.Instance.adsManager ?? throw new InvalidOperationException("The SDK controller has no advertising manager.");
        Game.Frame();
        AwaitLoads();
    }

    public TestGame Game { get; }
    public LocalAdService Service { get; }
    public AdsManager Manager { get; }
    public AdOverlay Overlay => Service.Overlay;

    public float FillRate
    {
        set => Service.Settings = Service.Settings with { FillRate = value };
    }

    public bool AudioPaused => Game.World.Audio.Paused;

    /// <summary>Runs past the load delay, so every request made so far has been answered.</summary>
    public void AwaitLoads() => Game.RealSeconds(Service.Settings.LoadDelaySeconds + 0.05f);

    /// <summary>Lets an interstitial count down and closes it with the close button's operation.</summary>
    public void CloseInterstitialAfterCountdown()
    {
        Game.RealSeconds(Service.Settings.InterstitialSeconds + 0.05f);
        if (!Overlay.Close()) throw new Xunit.Sdk.XunitException("The interstitial could not be closed after its countdown.");
    }

    public void Dispose() => Game.Dispose();
}
