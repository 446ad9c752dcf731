// A pause asked for while a transition covers the screen opens when the transition ends: the
// transitions set the time scale themselves, and would leave the pause screen over a running game.
public sealed partial class UIManager
{
    private bool _pauseAsked;

    private bool Covered => transition is { ActiveSelf: true } || menuToGame is { ActiveSelf: true };

    /// <summary>Opens the pause screen now, or once the transition covering the screen is over.</summary>
    public void RequestPause()
    {
        if (Covered) _pauseAsked = true;
        else UIState(Enums.UISTATE.PAUSE);
    }

    // After the frame's routines, so a pause waiting for a transition opens in the frame it ends. A
    // transition that ends anywhere but in play (the result, a stage tutorial) drops the pause.
    private void OpenAskedPause()
    {
        if (!_pauseAsked || Covered) return;
        _pauseAsked = false;
        if (currState == Enums.UISTATE.INGAME && GameManager.Instance?.isGameEnded == false) UIState(Enums.UISTATE.PAUSE);
    }
}
