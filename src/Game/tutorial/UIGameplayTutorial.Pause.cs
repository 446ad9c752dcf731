using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

// The tutorial's pause: the pause button, P or Escape stop the game under a small panel
// ("pauseTutor"), and Resume, P or Escape go on. With the skip question open, Escape answers it
// with "keep going" instead. A moment the tutorial has stopped itself (a lesson's dialogue) is not paused again.
public sealed partial class UIGameplayTutorial
{
    public Button? pause, resumeTutorial;
    public GameObject? pauseTutor;

    public bool IsPaused => pauseTutor is { ActiveSelf: true };

    private bool SkipOpen => skipTutor is { ActiveSelf: true };

    public void PauseTutorial()
    {
        if (IsPaused || SkipOpen || Time.TimeScale == 0f || pauseTutor == null) return;
        AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);
        Time.TimeScale = 0f;
        pauseTutor.SetActive(true);
        World.UI.Focus.Arm(resumeTutorial);
    }

    public void ResumeTutorial()
    {
        if (!IsPaused) return;
        AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);
        pauseTutor!.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>The back key in the tutorial: closes the skip question, or the pause, or pauses.</summary>
    public void BackKey()
    {
        if (SkipOpen) DeclineSkip();
        else if (IsPaused) ResumeTutorial();
        else PauseTutorial();
    }

    private void UpdatePauseKey(InputState input)
    {
        if (!input.GetKeyDown(Key.Pause)) return;
        if (IsPaused) ResumeTutorial();
        else PauseTutorial();
    }

    private void FindPauseWidgets()
    {
        pause ??= Part<Button>(nameof(pause));
        resumeTutorial ??= Part<Button>(nameof(resumeTutorial));
        pauseTutor ??= Child(nameof(pauseTutor));
        pause?.OnClick.AddListener(PauseTutorial);
        resumeTutorial?.OnClick.AddListener(ResumeTutorial);
    }
}
