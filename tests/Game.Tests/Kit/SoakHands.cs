using System;
using System.Numerics;
using Emberwake.Engine.Input;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.UI;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// The soak run's hands between the bot's stages: taps on the screens' buttons and presses of the
/// bound keys, each repeated until the game shows it took them (a screen still opening ignores a tap).
/// </summary>
public sealed class SoakHands(TestGame game)
{
    private const float PressEvery = 0.25f;

    public UIManager UI => GameBoot.UI(game);

    /// <summary>Taps <paramref name="button"/> until <paramref name="done"/> holds.</summary>
    public void Tap(Func<Button?> button, Func<bool> done, string step, float limitSeconds = 10f) =>
        Repeat(() => TapOnce(button(), step), done, step, limitSeconds);

    /// <summary>Presses <paramref name="key"/> until <paramref name="done"/> holds.</summary>
    public void Press(Key key, Func<bool> done, string step, float limitSeconds = 5f) =>
        Repeat(() =>
        {
            game.World.Input.SetKey(key, true);
            game.Frame();
            game.World.Input.SetKey(key, false);
        }, done, step, limitSeconds);

    /// <summary>The rewarded video on screen, watched to its end and closed by its button.</summary>
    public void WatchVideo(string step)
    {
        var ads = (LocalAdService)game.World.Services.Ads;
        game.Until(() => ads.Overlay.IsVisible, $"{step}: the video opens", 3f);
        game.RealSeconds(ads.Settings.RewardedVideoSeconds + 0.1f);
        CloseAd(ads, $"{step}: close the video");
    }

    /// <summary>The result screen's continue, once it takes it, back to the menu; an advertisement over it is closed first.</summary>
    public void ContinueFromResult(string step)
    {
        game.Until(() => UI.currState == Enums.UISTATE.RESULT, $"{step}: the result shows", 8f);
        var ads = (LocalAdService)game.World.Services.Ads;
        if (ads.Overlay.IsVisible) CloseAd(ads, $"{step}: close the advertisement over the result");
        Tap(() => UI.uiResult?.tapToContinue, AtMenu, $"{step}: continue from the result");
    }

    /// <summary>Waits out the advertisement's countdown, then taps its close button.</summary>
    private void CloseAd(LocalAdService ads, string step)
    {
        game.Until(() => ads.Overlay.CanClose, $"{step}: its countdown ends", 10f);
        var close = ReferenceFit.For(game.World.Input.ScreenSize).ToScreen(AdOverlay.CloseButton);
        var at = new Vector2(close.X + close.Width / 2f, close.Y + close.Height / 2f);
        Repeat(() => Click(at), () => !ads.Overlay.IsVisible, step, 3f);
    }

    /// <summary>True once the main menu is up and taking input.</summary>
    public bool AtMenu()
    {
        var ui = UI;
        return ui.currState == Enums.UISTATE.MENU && ui.mainMenu is { ActiveSelf: true };
    }

    private void Repeat(Action act, Func<bool> done, string step, float limitSeconds)
    {
        int tries = (int)MathF.Ceiling(limitSeconds / PressEvery);
        for (int i = 0; i < tries && !done(); i++)
        {
            act();
            game.Host.RunUntil(done, (int)(PressEvery / game.Host.FrameStep));
            game.CheckErrors();
        }
        if (!done()) throw new XunitException($"Step '{step}' did not happen within {limitSeconds} s (state {UI.currState}).");
    }

    private void TapOnce(Button? button, string step)
    {
        if (button?.GameObject.GetComponent<RectTransform>() is not { } rect)
            throw new XunitException($"Step '{step}': the button is missing.");
        Click(rect.ScreenRect.Center);
    }

    private void Click(Vector2 at)
    {
        game.World.Input.SetPointer(at, true);
        game.Frame();
        game.World.Input.SetPointer(at, false);
    }
}
