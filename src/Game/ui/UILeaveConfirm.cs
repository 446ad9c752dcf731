/*
 * Ends the game through World.Quit, or closes itself and hands over to UIManager for the menu.
 * EnableLeaveConfirm must run before each showing, because Back leaves the button, its animator
 * and canPressed switched off.
 */
using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>The leave dialog over the menu: quit the game, or go back to the menu.</summary>
public sealed class UILeaveConfirm : MenuScreen
{
    public Button? exit, back;
    public Animator? anim;
    public bool canPressed = true;
    public Image? backImage;
    public Animator? backAnim;

    public void EnableLeaveConfirm()
    {
        Bind();
        canPressed = true;
        Enable(backAnim, true);
        if (backImage != null) backImage.FillAmount = 0f;
        if (back != null) back.Enabled = true;
        ArmFocus(back);
    }

    public void Exit()
    {
        if (!canPressed) return;
        Click();
        World.Quit();
    }

    public void Back()
    {
        if (!canPressed) return;
        Click();
        Enable(backAnim, false);
        Fill(backImage);
        if (back != null) back.Enabled = false;
        // From here until the next EnableLeaveConfirm both Exit and Back return at once, so a
        // second press cannot queue another menu switch.
        canPressed = false;
        anim?.Play("CloseLeaveConf");
        // The menu state hides this dialog, so the switch waits 0.45 s to let the closing
        // animation started above play.
        Chronos.WaitOnSecond(() => UIManager.Instance?.UIState(Enums.UISTATE.MENU), 0.45f);
    }

    protected override void FindWidgets()
    {
        anim ??= GameObject.GetComponent<Animator>();
        exit = Find(exit, "exit");
        back = Find(back, "back");
        backImage ??= Widgets.PressFill(back, ScreenName, "backImage");
        backAnim ??= Widgets.ButtonAnimator(back, ScreenName);
    }

    protected override void Connect()
    {
        exit?.OnClick.AddListener(Exit);
        back?.OnClick.AddListener(Back);
    }
}
