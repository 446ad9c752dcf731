using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;

/// <summary>
/// The pause screen: resume, or go back to the menu keeping the rewards of the stages already
/// cleared in this run. Going back asks first ("leaveRun", with "confirmLeave" and "stayInRun"):
/// the stage in play is lost.
/// </summary>
public sealed class UIPaused : MenuScreen
{
    public Button? resume, backMenu, confirmLeave, stayInRun;
    public GameObject? dialog, leaveRun;

    /// <summary>The question before leaving the run is open.</summary>
    public bool Asking => leaveRun is { ActiveSelf: true };
    /// <summary>
    /// Slot 0 belongs to resume and slot 1 to backMenu, here and in buttonAnim.
    /// </summary>
    public Image?[] buttonPressed = new Image?[2];
    public Animator?[] buttonAnim = new Animator?[2];

    public void EnableUIPause()
    {
        Bind();
        Rearm(buttonPressed, buttonAnim);
        UIManager.Instance?.joystick?.Reset();
        ShowQuestion(false);
    }

    /// <summary>Menu on the pause screen: asks whether to leave the run.</summary>
    public void AskLeave()
    {
        Click();
        ShowQuestion(true);
    }

    /// <summary>Back to the pause dialog, the run untouched.</summary>
    public void StayInRun()
    {
        Click();
        ShowQuestion(false);
    }

    private void ShowQuestion(bool asking)
    {
        leaveRun?.SetActive(asking);
        dialog?.SetActive(!asking);
        ArmFocus(asking ? stayInRun : resume);
    }

    public void Resume()
    {
        Click();
        Fill(buttonPressed[0]);
        // BackToPlay sets currState directly instead of going through UIState, so the screen has
        // to hide itself.
        GameObject.SetActive(false);
        UIManager.BackToPlay(Time);
    }

    public void BackMenu()
    {
        Click();
        Fill(buttonPressed[1]);
        var ui = UIManager.Instance;
        var rm = ResourceManager.Instance;
        ui?.UIState(Enums.UISTATE.MENU);
        AudioManager.Instance?.PlayBGM(Enums.BGM.MENU);
        rm?.DespawnGround();
        rm?.DespawnEnvironment();
        ui?.uiGameplay?.TorchDisable();
        var gm = GameManager.Instance;
        // Without a game manager the menu still opens, but nothing is reset or paid.
        if (gm == null) return;
        gm.onStart = true;
        gm.ResetGame();
        ReceiveRewards();
    }

    /// <summary>The run's payment without the result's display; nothing when the run was already paid.</summary>
    public void ReceiveRewards()
    {
        var gm = GameManager.Instance;
        if (gm != null) RunRewards.PayRun(gm);
    }

    protected override void FindWidgets()
    {
        resume = DialogButton(resume, "resume", buttonPressed, buttonAnim, 0);
        backMenu = DialogButton(backMenu, "backMenu", buttonPressed, buttonAnim, 1);
        confirmLeave = Find(confirmLeave, "confirmLeave");
        stayInRun = Find(stayInRun, "stayInRun");
        dialog = FindObject(dialog, "dialog");
        leaveRun = FindObject(leaveRun, "leaveRun");
    }

    protected override void Connect()
    {
        resume?.OnClick.AddListener(Resume);
        backMenu?.OnClick.AddListener(AskLeave);
        confirmLeave?.OnClick.AddListener(BackMenu);
        stayInRun?.OnClick.AddListener(StayInRun);
    }
}
