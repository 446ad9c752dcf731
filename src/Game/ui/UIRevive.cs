using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;
using Enums;
using Quillfen;

/// <summary>
/// The revive offer after the run's first death: a rewarded video brings the player back once;
/// declining, closing the video early or having no video ready ends the run.
/// </summary>
public sealed class UIRevive : MenuScreen
{
    public Button? accept, decline;
    public Image?[] buttonPressed = new Image?[2];
    public Animator?[] buttonAnim = new Animator?[2];

    public void EnableUIRevive()
    {
        Bind();
        Rearm(buttonPressed, buttonAnim);
        UIManager.Instance?.joystick?.Reset();
        ArmFocus(accept);
        // Without a video the offer ends the run at once, a frame later so that the revive state
        // being entered now does not overwrite the result state.
        if (SDKController.Instance.adsManager?.IsRewardedVideoReady() != true) Chronos.WaitOnRealtimeSecond(Result, 0f, this);
    }

    public void Revive()
    {
        Click();
        int stage = (StageManager.Instance?.currentStage ?? 0) + 1;
        GameAnalytics.ClickAdsRevive(stage);
        var ads = SDKController.Instance.adsManager;
        // A video can stop being ready while the offer is up; showing none would leave the offer
        // open with nothing to accept, so it closes as a decline.
        if (ads == null || !ads.IsRewardedVideoReady()) { Result(); return; }
        ads.ShowRewardedVideo(Revived, Result);
    }

    private void Revived()
    {
        Fill(buttonPressed[0]);
        GameObject.SetActive(false);
        UIManager.BackToPlay(Time);
        var ui = UIManager.Instance;
        var rm = ResourceManager.Instance;
        rm?.playerLife?.ResetLife();
        ui?.uiGameplay?.ReviveUIGameplay();
        if (rm?.playerLife != null) rm.playerLife.isInvisible = true;
        rm?.playerMove?.ReviveInvisible();
        MonsterKit.EveryoneForgetsThePlayer(World);
        GameAnalytics.SuccessReviveAds((StageManager.Instance?.currentStage ?? 0) + 1);
        UIQuest.Count(QUEST_GOAL.REVIVES, 1);
    }

    /// <summary>Ends the run: the decline button, a video closed early, or no video to offer.</summary>
    public void Result()
    {
        GameManager.Instance?.FinishGame(false);
        UIManager.Instance?.UIState(UISTATE.RESULT);
        Click();
        Fill(buttonPressed[1]);
        var life = ResourceManager.Instance?.playerLife;
        if (life != null) life.isInvisible = false;
    }

    protected override void FindWidgets()
    {
        accept = DialogButton(accept, "accept", buttonPressed, buttonAnim, 0);
        decline = DialogButton(decline, "decline", buttonPressed, buttonAnim, 1);
    }

    protected override void Connect()
    {
        accept?.OnClick.AddListener(Revive);
        decline?.OnClick.AddListener(Result);
    }
}
