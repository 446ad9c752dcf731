using System;
using Emberwake.Engine.Services.Advertising;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>The booted game at its menu, with the local advertising service at hand for rewarded videos.</summary>
public sealed class MenuGame : IDisposable
{
    public MenuGame(TestGame? game = null, Action<TestGame>? beforeBoot = null)
    {
        Game = game ?? new TestGame();
        GameBoot.Build(Game, tutorialDone: true);
        beforeBoot?.Invoke(Game);
        Game.Until(() => UI.bootComplete, "boot completes", 20f);
        Game.RealSeconds(Ads.Settings.LoadDelaySeconds + 0.05f);
    }

    public TestGame Game { get; }
    public UIManager UI => GameBoot.UI(Game);
    public SaveData Save => Game.Save;
    public GameManager Manager => Game.Manager;
    public LocalAdService Ads => (LocalAdService)Game.World.Services.Ads;

    /// <summary>No rewarded video can be loaded from now on.</summary>
    public void NoFill()
    {
        Ads.Settings = Ads.Settings with { FillRate = 0f };
        SDKController.Instance.adsManager!.rewardedVideo = null;
    }

    /// <summary>Watches the rewarded video on screen to its end, or closes it halfway, and lets its action run.</summary>
    public void Watch(bool toTheEnd)
    {
        if (!Ads.Overlay.IsVisible) throw new XunitException("No advertisement is on screen.");
        float seconds = Ads.Settings.RewardedVideoSeconds;
        Game.RealSeconds(toTheEnd ? seconds + 0.05f : seconds / 2f);
        if (!Ads.Overlay.Close()) throw new XunitException("The video could not be closed.");
        Game.Frames(3);
    }

    /// <summary>Runs until the state changes to <paramref name="state"/>.</summary>
    public void UntilState(Enums.UISTATE state, string step, float seconds = 3f) => Game.Until(() => UI.currState == state, step, seconds);

    public void Dispose() => Game.Dispose();
}
