using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;

/// <summary>
/// The pause screen: resume, or go back to the menu keeping the rewards of the stages already
/// cleared in this run.
/// </summary>
public sealed class UIPaused : MenuScreen
{
    public Button? resume, backMenu;
    public Image?[] buttonPressed = new Image?[2];
    public Animator?[] buttonAnim = new Animator?[2];

    public void EnableUIPause()
    {
        Bind();
        Rearm(buttonPressed, buttonAnim);
        UIManager.Instance?.joystick?.Reset();
        ArmFocus(resume);
    }

    public void Resume()
    {
        Click();
        Fill(buttonPressed[0]);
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
    }

    protected override void Connect()
    {
        resume?.OnClick.AddListener(Resume);
        backMenu?.OnClick.AddListener(BackMenu);
    }
}
