using Emberwake.Engine.Animation;

/// <summary>The menu-to-run transition: holds the picture while the run starts, names stage 1, then enters play.</summary>
public sealed class TransitionMenuToGame : Component
{
    public Animator? anim;

    protected override void OnStart() => anim ??= GameObject.GetComponent<Animator>();

    /// <summary>Runs as a routine of the screen manager, so hiding the overlay does not stop it.</summary>
    public IEnumerator StartTransition()
    {
        var ui = UIManager.Instance!;
        Time.TimeScale = 0f;
        var title = ui.uiGameplay?.stageText;
        StageTitle.Name(title, 0);
        StageTitle.Show(title, 0.001f);
        yield return new WaitForRealSeconds(0.75f);
        StageTitle.FadeOut(title, 1.5f);
        AudioManager.Instance?.PlayBGM(Enums.BGM.INGAME);
        ui.UIState(Enums.UISTATE.INGAME);
        anim?.Play("Close");
        yield return new WaitForRealSeconds(1.5f);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }
}
