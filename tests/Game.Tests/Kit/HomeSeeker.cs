using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.UI;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Finds the way back to the main menu from wherever the game is, by input only, as a player
/// looking at the screen would: the back key (also out of the quests and the shop), or a tap on the screen's way out (the pause
/// screen's menu button, the revive screen's refusal, a video's close button, the result's continue). Gives up after
/// <see cref="LimitFrames"/> frames, which means the game is stuck.
/// </summary>
public sealed class HomeSeeker
{
    public const int LimitFrames = 120 * 90;
    private const int ActEvery = 40;

    private int _frames;
    private Vector2 _tapAt;

    public bool Active { get; private set; }
    public bool GaveUp { get; private set; }
    public Enums.UISTATE StuckIn { get; private set; }

    public void Start()
    {
        Active = true;
        GaveUp = false;
        _frames = 0;
    }

    public FocusNotice Drive(World world)
    {
        var input = world.Input;
        input.SetAxis(Vector2.Zero);
        for (int k = 0; k <= (int)Key.Previous; k++) input.SetKey((Key)k, false);
        int phase = _frames++ % ActEvery;
        var ui = UIManager.Instance;
        // A tap is let go where it was made, or the button would not take it.
        input.SetPointer(_tapAt, false);
        if (ui == null || phase > 1) return FocusNotice.None;
        if (world.Services.Ads is LocalAdService { Overlay.IsVisible: true })
        {
            // A video is on screen (the revive offer taken): its close button, top right.
            var close = ReferenceFit.For(input.ScreenSize).ToScreen(AdOverlay.CloseButton);
            TapAt(input, new Vector2(close.X + close.Width / 2f, close.Y + close.Height / 2f));
            return FocusNotice.None;
        }
        switch (ui.currState)
        {
            // The pause screen's menu button asks first; its leave button answers.
            case Enums.UISTATE.PAUSE: Tap(input, ui.uiPaused?.confirmLeave is { GameObject.ActiveInHierarchy: true } leave ? leave : ui.uiPaused?.backMenu); break;
            case Enums.UISTATE.REVIVE: Tap(input, ui.uiRevive?.decline); break;
            case Enums.UISTATE.RESULT: Tap(input, ui.uiResult?.tapToContinue); break;
            // The quests and the shop open over the menu's state, with the menu hidden.
            case Enums.UISTATE.MENU: if (ui.mainMenu is { ActiveSelf: false }) input.SetKey(Key.Back, true); break;
            case Enums.UISTATE.TRANSITION: break;
            default: input.SetKey(Key.Back, true); break;
        }
        return FocusNotice.None;
    }

    /// <summary>True once the menu is up and taking input; false while on the way; sets <see cref="GaveUp"/> at the limit.</summary>
    public bool Arrived(World world)
    {
        var ui = UIManager.Instance;
        if (ui != null && ui.bootComplete && ui.currState == Enums.UISTATE.MENU && ui.mainMenu is { ActiveSelf: true })
        {
            Active = false;
            return true;
        }
        if (_frames >= LimitFrames)
        {
            Active = false;
            GaveUp = true;
            StuckIn = ui?.currState ?? Enums.UISTATE.MENU;
        }
        return false;
    }

    private void Tap(InputState input, Button? button)
    {
        if (button == null || !button.GameObject.ActiveInHierarchy || button.GameObject.GetComponent<RectTransform>() is not { } rect)
        {
            input.SetKey(Key.Back, true);
            return;
        }
        TapAt(input, rect.ScreenRect.Center);
    }

    private void TapAt(InputState input, Vector2 at)
    {
        _tapAt = at;
        input.SetPointer(at, true);
    }
}
