/*
 * Ends a pause in one of two ways. Resume hides the screen and lets UIManager.BackToPlay restart
 * time, while BackMenu enters the menu state, clears the level and then pays the run through
 * ReceiveRewards. FindWidgets ties each button to a slot in two parallel arrays, which the click
 * handlers use by index.
 */
using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;

/// <summary>
/// The pause screen: resume, or go back to the menu keeping the rewards of the stages already
/// cleared in this run.
/// </summary>
public sealed class UIPaused : MenuScreen
{
    public Button? resume, backMenu;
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
        ArmFocus(resume);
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

    /// <summary>The result's bookkeeping without its display: experience (one level at most) and fang.</summary>
    public void ReceiveRewards()
    {
        var gm = GameManager.Instance;
        var save = gm?.saveData;
        if (gm == null || save == null) return;
        bool levelUp = RunRewards.Pay(gm, save, gm.tempExp, out float experience);
        var life = ResourceManager.Instance?.playerLife;
        if (life != null) life.isRevived = false;
        // The cast drops the fraction, so 57.8 is stored as 57.
        save.Experience = (int)experience;
        save.Gold += gm.tempFang;
        RunRewards.CountQuests(gm, levelUp);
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
