using Emberwake.Engine.Navigation;
using Quillfen;

// The skip: a confirmation panel over the stopped game. Accepting marks the tutorial done as the
// last gate does and plays the closing intro, which leads to the menu.
public sealed partial class UIGameplayTutorial
{
    public void SkipTutorial()
    {
        Time.TimeScale = 0f;
        skipTutor?.SetActive(true);
    }

    public void AcceptSkip()
    {
        if (acceptSkip != null) acceptSkip.Interactable = false;
        skipTutor?.SetActive(false);
        var gm = GameManager.Instance;
        if (gm?.saveData != null) gm.saveData.FirstTutorialCompletion = true;
        var grid = Pathfinder.Active(World)?.Grid;
        if (grid != null) grid.Center = Vector3.Zero;
        var intro = UIManager.Instance?.uiIntro;
        if (intro != null) StartRoutine(intro.StartIntro());
    }

    public void DeclineSkip()
    {
        skipTutorialAnim?.Play("CloseSkipTutorial");
        Chronos.WaitOnRealtimeSecond(() =>
        {
            Time.TimeScale = 1f;
            skipTutor?.SetActive(false);
        }, 0.3f, this);
    }
}
