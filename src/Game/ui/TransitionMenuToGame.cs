using Emberwake.Engine.Animation;

/// <summary>The menu-to-run transition: holds the picture while the run starts, then enters play.</summary>
public sealed class TransitionMenuToGame : Component
{
    public Animator? anim;

    protected override void OnStart() => anim ??= GameObject.GetComponent<Animator>();

    public IEnumerator StartTransition()
    {
        var ui = UIManager.Instance!;
        Time.TimeScale = 0f;
        var stageText = ui.uiGameplay?.stageText;
        if (stageText != null) stageText.Content = "Stage 1";
        yield return new WaitForRealSeconds(0.75f);
        AudioManager.Instance?.PlayBGM(Enums.BGM.INGAME);
        ui.UIState(Enums.UISTATE.INGAME);
        anim?.Play("Close");
        yield return new WaitForRealSeconds(1.5f);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }
}
