using Emberwake.Engine.Animation;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

/// <summary>
/// The HUD of the first-run tutorial, revealed a step at a time: walking only, then the torch under a
/// dimmer, then the speed burst under a dimmer (torch locked until the burst is used), then the full
/// HUD with the health bar. It also offers the skip. The layout names its widgets after the fields;
/// the prompts' texts come from the prompt file and name the controls of the device used last.
/// Controls are in UIGameplayTutorial.Controls.cs, the skip in UIGameplayTutorial.Skip.cs.
/// </summary>
public sealed partial class UIGameplayTutorial : Component
{
    public Slider? health;
    public Text? shrineLeftText;
    public GameObject? gateOpen;
    public Toggle? torchToggle;
    public Button? speedBurst;
    public Text? cooldownText;
    public Text? cooldownSpeedBurstText;
    public Image? lighterCooldown;
    public Image? torch;

    /// <summary>[0] the unlit lighter, [1] the lit one, as on the stage HUD; the screen's template sets them.</summary>
    public UIGameplay.Picture[] lighter = new UIGameplay.Picture[2];
    public Image? speedBurstImage;
    public Image? hitVignette;
    public GameObject? terrorVignette;
    public Image? bushVignette;
    public Text? tapToLit;
    public Text? dashInBush;
    public Text? tapToDash;
    public Text? cooldownTutorial;
    public Text? moveTutorial;
    public GameObject? lighterCanPressed;
    public GameObject? dashCanPressed;
    public GameObject? lighterOn;
    public GameObject? joystick;
    public GameObject? speedBurstBackground;
    public Button? skipTutorial;
    public Button? acceptSkip;
    public Button? declineSkip;
    public Animator? skipTutorialAnim;
    public GameObject? skipTutor;
    public GameObject? dimmerTutorial;

    // The frame and icon drawn with the health bar, shown and hidden with it.
    private GameObject? healthFrame;
    private GameObject? healthIcon;
    private Text?[] prompts = [];
    private string[] promptTexts = [];
    private Emberwake.Engine.Input.InputDevice promptDevice = (Emberwake.Engine.Input.InputDevice)(-1);

    private static readonly string[] PromptNames = [nameof(moveTutorial), nameof(tapToLit), nameof(tapToDash), nameof(dashInBush), nameof(cooldownTutorial)];

    protected override void OnCreate()
    {
        health ??= Part<Slider>(nameof(health));
        shrineLeftText ??= Part<Text>(nameof(shrineLeftText));
        gateOpen ??= Child(nameof(gateOpen));
        torchToggle ??= Part<Toggle>(nameof(torchToggle));
        speedBurst ??= Part<Button>(nameof(speedBurst));
        cooldownText ??= Part<Text>(nameof(cooldownText));
        cooldownSpeedBurstText ??= Part<Text>(nameof(cooldownSpeedBurstText));
        lighterCooldown ??= Part<Image>(nameof(lighterCooldown));
        torch ??= Part<Image>(nameof(torch));
        speedBurstImage ??= Part<Image>(nameof(speedBurstImage));
        hitVignette ??= Part<Image>(nameof(hitVignette));
        terrorVignette ??= Child(nameof(terrorVignette));
        bushVignette ??= Part<Image>(nameof(bushVignette));
        tapToLit ??= Part<Text>(nameof(tapToLit));
        dashInBush ??= Part<Text>(nameof(dashInBush));
        tapToDash ??= Part<Text>(nameof(tapToDash));
        cooldownTutorial ??= Part<Text>(nameof(cooldownTutorial));
        moveTutorial ??= Part<Text>(nameof(moveTutorial));
        lighterCanPressed ??= Child(nameof(lighterCanPressed));
        dashCanPressed ??= Child(nameof(dashCanPressed));
        lighterOn ??= Child(nameof(lighterOn));
        joystick ??= GameObject.GetComponentInChildren<VirtualJoystick>(includeInactive: true)?.GameObject;
        speedBurstBackground ??= Child(nameof(speedBurstBackground));
        skipTutorial ??= Part<Button>(nameof(skipTutorial));
        acceptSkip ??= Part<Button>(nameof(acceptSkip));
        declineSkip ??= Part<Button>(nameof(declineSkip));
        skipTutor ??= Child(nameof(skipTutor));
        skipTutorialAnim ??= skipTutor?.GetComponent<Animator>();
        dimmerTutorial ??= Child(nameof(dimmerTutorial));
        healthFrame = Child(nameof(healthFrame));
        healthIcon = Child(nameof(healthIcon));
        prompts = [moveTutorial, tapToLit, tapToDash, dashInBush, cooldownTutorial];
        promptTexts = TutorialText.Lines(World, TutorialText.PROMPTS, PromptNames);
        Connect();
        FindPauseWidgets();
    }

    /// <summary>Step 1: only walking; the movement hint shows until the character walks.</summary>
    public void FirstTutorial()
    {
        torchToggle?.GameObject.SetActive(false);
        // The burst waits for its own step; a hidden button takes no key either.
        speedBurst?.GameObject.SetActive(false);
        ShowHealth(false);
        Fade(moveTutorial, true);
        joystick?.SetActive(true);
        skipTutorial?.GameObject.SetActive(true);
    }

    /// <summary>Step 2, with <see cref="SecondTutorial"/>: the torch under the dimmer.</summary>
    public void LighterTutorial()
    {
        lighterCanPressed?.SetActive(true);
        dashCanPressed?.SetActive(true);
        dimmerTutorial?.SetActive(true);
        Fade(tapToLit, true);
        Fade(tapToDash, false);
        var gm = GameManager.Instance;
        if (gm != null) gm.firstPlay = false;
        UIManager.Instance?.joystickTutorial?.Reset();
    }

    public void SecondTutorial()
    {
        torchToggle?.GameObject.SetActive(true);
        ShowHealth(false);
        Fade(moveTutorial, false);
    }

    /// <summary>Step 3: the speed burst under the dimmer; the torch waits until the burst is used.</summary>
    public void SpeedBurstTutorial()
    {
        dimmerTutorial?.SetActive(true);
        Fade(tapToLit, false);
        Fade(tapToDash, true);
        speedBurstBackground?.SetActive(true);
        speedBurst?.GameObject.SetActive(true);
        speedBurstImage?.GameObject.SetActive(true);
        if (torchToggle != null) torchToggle.Interactable = false;
    }

    /// <summary>Step 4: the full HUD.</summary>
    public void ThirdTutorial()
    {
        torchToggle?.GameObject.SetActive(true);
        speedBurst?.GameObject.SetActive(true);
        ShowHealth(true);
        Fade(moveTutorial, false);
    }

    /// <summary>Ends a step's dimmer: the joystick works again and the torch can be used.</summary>
    public void CloseTutorial()
    {
        var stick = UIManager.Instance?.joystickTutorial;
        if (stick != null) stick.Enabled = true;
        dimmerTutorial?.SetActive(false);
        if (torchToggle != null) torchToggle.Interactable = true;
    }

    /// <summary>Shows the torch cooldown hint for a moment.</summary>
    public void CooldownTutorial()
    {
        var hint = cooldownTutorial;
        if (hint == null) return;
        World.Tweens.Kill(hint);
        hint.Alpha = 1f;
        hint.GameObject.SetActive(true);
        hint.TweenAlpha(0f, 2f).SetDelay(1f).OnComplete(() => hint.GameObject.SetActive(false));
    }

    public void Health(float burn)
    {
        if (health != null) health.Value -= burn;
    }

    public void HitVignette()
    {
        var image = hitVignette;
        if (image == null) return;
        World.Tweens.Kill(image);
        image.Alpha = 1f;
        image.GameObject.SetActive(true);
        image.TweenAlpha(0f, 1.2f).SetEase(Ease.Linear).OnComplete(() => image.GameObject.SetActive(false));
    }

    public void BushVignette(bool active)
    {
        if (bushVignette == null) return;
        World.Tweens.Kill(bushVignette);
        bushVignette.TweenAlpha(active ? 1f : 0f, 0.5f);
    }

    public void TapToLit(bool active) => Fade(tapToLit, active);

    public void TerrorVignette(bool active)
    {
        terrorVignette?.SetActive(active);
        if (active) AudioManager.Instance?.PlaySound(Enums.SFX.TERROR_VIGNETTE);
    }

    public void ShrineLeftText(int alrLight, int allShrine)
    {
        if (shrineLeftText != null) shrineLeftText.Content = "SHRINE LEFT: " + alrLight + "/" + allShrine;
    }

    /// <summary>Sets the bar to the full tutorial life and the torch and burst to ready.</summary>
    public void EnableUIGameplay()
    {
        var life = ResourceManager.Instance?.playerTutorLife;
        if (health != null && life != null)
        {
            health.MaxValue = life.maxLife;
            health.Value = life.maxLife;
        }
        TorchDisable();
        BushVignette(false);
        lighterCanPressed?.SetActive(true);
        dashCanPressed?.SetActive(true);
        lighterOn?.SetActive(false);
    }

    private void ShowHealth(bool show)
    {
        health?.GameObject.SetActive(show);
        healthFrame?.SetActive(show);
        healthIcon?.SetActive(show);
    }

    // Prompts fade in and out; an inactive prompt keeps its text current for when it shows.
    private void Fade(Text? prompt, bool show)
    {
        if (prompt == null) return;
        World.Tweens.Kill(prompt);
        if (show)
        {
            prompt.GameObject.SetActive(true);
            prompt.TweenAlpha(1f, 0.4f);
        }
        else if (prompt.GameObject.ActiveSelf)
        {
            prompt.TweenAlpha(0f, 0.4f).OnComplete(() => prompt.GameObject.SetActive(false));
        }
    }

    private void RefreshPrompts()
    {
        var device = TutorialControls.Device(World);
        if (device == promptDevice) return;
        promptDevice = device;
        for (int i = 0; i < prompts.Length; i++)
            if (prompts[i] is { } prompt) prompt.Content = TutorialControls.Fill(World, promptTexts[i]);
    }

    private T? Part<T>(string name) where T : Component => Transform.FindDeep(name)?.GameObject.GetComponent<T>();

    private GameObject? Child(string name) => Transform.FindDeep(name)?.GameObject;
}
