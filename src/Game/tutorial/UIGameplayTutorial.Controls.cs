/*
 * Handles torch and burst input for the tutorial HUD and runs their two cooldowns. Connect hooks
 * the widgets to their handlers, and OnUpdate adds the keyboard or pad route and counts the time
 * down each frame. Switching the torch off starts its cooldown at once, while a burst first runs
 * as a routine and starts its own when it ends. Each cooldown is a flag with its seconds left,
 * shown by a number and a separately tweened shade, so an early reset has to clear them all.
 */
using Emberwake.Engine.Input;
using Emberwake.Engine.Tweens;

// The torch toggle and the speed burst of the tutorial HUD, with their cooldowns. The tutorial's
// cooldowns are always the base 6 s: upgrades do not reach the tutorial.
public sealed partial class UIGameplayTutorial
{
    public bool isCooldown;
    public bool isSpeedBurstCooldown;
    /// <summary>
    /// Seconds left, counted down only while isCooldown is set.
    /// </summary>
    public float cooldownTorch;
    public float speedBurstCooldown;

    private Routine? burstRoutine;

    /// <summary>
    /// OnCreate calls this after looking up the widgets; one still null here gets no listener.
    /// </summary>
    private void Connect()
    {
        skipTutorial?.OnClick.AddListener(SkipTutorial);
        acceptSkip?.OnClick.AddListener(AcceptSkip);
        declineSkip?.OnClick.AddListener(DeclineSkip);
        torchToggle?.OnValueChanged.AddListener(TorchActive);
        speedBurst?.OnClick.AddListener(SpeedBurst);
    }

    protected override void OnUpdate()
    {
        TutorialControls.Observe(World);
        RefreshPrompts();
        var input = World.Input;
        // Runs before the check below, so a frame that pauses the game no longer takes a torch or
        // burst key.
        UpdatePauseKey(input);
        if (skipTutor is not { ActiveSelf: true } && !IsPaused)
        {
            // Flipping IsOn raises OnValueChanged, which runs TorchActive just as a click does. A
            // toggle that is locked or hidden ignores the key.
            if (input.GetKeyDown(Key.Torch) && torchToggle is { Interactable: true } toggle && toggle.GameObject.ActiveInHierarchy) toggle.IsOn = !toggle.IsOn;
            if (input.GetKeyDown(Key.SpeedBurst) && speedBurst is { Interactable: true } burst && burst.GameObject.ActiveInHierarchy) SpeedBurst();
        }
        float dt = Time.DeltaTime;
        if (isCooldown)
        {
            cooldownTorch -= dt;
            Countdown(cooldownText, cooldownTorch);
            if (cooldownTorch <= 0f)
            {
                isCooldown = false;
                lighterCanPressed?.SetActive(true);
                cooldownText?.GameObject.SetActive(false);
                if (torchToggle != null) torchToggle.Interactable = true;
            }
        }
        if (isSpeedBurstCooldown)
        {
            speedBurstCooldown -= dt;
            Countdown(cooldownSpeedBurstText, speedBurstCooldown);
            if (speedBurstCooldown <= 0f) ResetSpeedBurst();
        }
    }

    public void TorchActive(bool value)
    {
        // CloseTutorial unlocks the torch toggle, so it has to come before the lock that switching
        // off sets below.
        if (dimmerTutorial is { ActiveSelf: true }) CloseTutorial();
        // The ready spark goes with any use; it shows again when the cooldown is over.
        lighterCanPressed?.SetActive(false);
        var playerTorch = ResourceManager.Instance?.playerTutorTorch;
        if (value)
        {
            lighterOn?.SetActive(true);
            ShowLighter(1);
            playerTorch?.EnableTorch();
            // The torch is lit: its prompt has been followed and would only cover the character.
            Fade(tapToLit, false);
            return;
        }
        lighterOn?.SetActive(false);
        ShowLighter(0);
        playerTorch?.DisableTorch();
        isCooldown = true;
        cooldownTorch = Const.BASE_COOLDOWN;
        cooldownText?.GameObject.SetActive(true);
        if (torchToggle != null) torchToggle.Interactable = false;
        Refill(lighterCooldown);
    }

    public void SpeedBurst()
    {
        if (isSpeedBurstCooldown) return;
        if (dimmerTutorial is { ActiveSelf: true }) CloseTutorial();
        dashCanPressed?.SetActive(false);
        if (tapToDash != null && tapToDash.GameObject.ActiveSelf)
        {
            var prompt = tapToDash;
            World.Tweens.Kill(prompt);
            prompt.TweenAlpha(0f, 1f).OnComplete(() => prompt.GameObject.SetActive(false));
        }
        if (speedBurst != null) speedBurst.Interactable = false;
        // A routine left from an earlier burst would reset the speed and start the cooldown in the
        // middle of this one.
        StopRoutine(burstRoutine);
        burstRoutine = StartRoutine(_SpeedBurst());
    }

    /// <summary>
    /// The cooldown starts only after the 2 s burst, so the button is ready again about 8 s after
    /// the press (2 + 6).
    /// </summary>
    private IEnumerator _SpeedBurst()
    {
        var rm = ResourceManager.Instance;
        var move = rm?.playerTutorMove;
        var modifier = CurrentStage.Modifier;
        if (move != null && modifier != null) move.speed = modifier.CalculatedSpeedBurst();
        rm?.dashParticle?.SetActive(true);
        yield return new WaitForSeconds(2f);
        // A character hiding by now keeps its current speed.
        if (move != null && modifier != null && !move.isHiding) move.speed = modifier.CalculatedMovespeed();
        cooldownSpeedBurstText?.GameObject.SetActive(true);
        isSpeedBurstCooldown = true;
        speedBurstCooldown = Const.BASE_COOLDOWN;
        rm?.dashParticle?.SetActive(false);
        Refill(speedBurstImage);
    }

    /// <summary>The speed burst is ready again; every tutorial dialogue's end calls this.</summary>
    public void ResetSpeedBurst()
    {
        dashCanPressed?.SetActive(true);
        if (speedBurst != null) speedBurst.Interactable = true;
        cooldownSpeedBurstText?.GameObject.SetActive(false);
        isSpeedBurstCooldown = false;
        if (speedBurstImage == null) return;
        // A refill still running would overwrite the full shade set next.
        World.Tweens.Kill(speedBurstImage);
        speedBurstImage.FillAmount = 1f;
    }

    /// <summary>Puts the torch back to ready and unlit, for the next tutorial stage.</summary>
    public void TorchDisable()
    {
        // With a notification, TorchActive(false) would start a fresh cooldown; the torch itself
        // is therefore put out separately at the end.
        torchToggle?.SetIsOnWithoutNotify(false);
        isCooldown = false;
        cooldownTorch = 0f;
        lighterOn?.SetActive(false);
        ShowLighter(0);
        lighterCanPressed?.SetActive(true);
        cooldownText?.GameObject.SetActive(false);
        if (torchToggle != null) torchToggle.Interactable = true;
        if (lighterCooldown != null)
        {
            World.Tweens.Kill(lighterCooldown);
            lighterCooldown.FillAmount = 1f;
        }
        var torch = ResourceManager.Instance?.playerTutorTorch;
        if (torch is { isOn: true }) torch.DisableTorch();
    }

    private void ShowLighter(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends.
        if ((uint)index < (uint)lighter.Length) lighter[index].ShowOn(torch);
    }

    // A control's shade empties and refills over the cooldown.
    private void Refill(Emberwake.Engine.UI.Image? shade)
    {
        if (shade == null) return;
        World.Tweens.Kill(shade);
        shade.FillAmount = 0f;
        // SetTarget ties the tween to the shade, which lets Kill(shade) find it.
        World.Tweens.To(() => shade.FillAmount, v => shade.FillAmount = v, 1f, Const.BASE_COOLDOWN).SetEase(Ease.Linear).SetTarget(shade);
    }

    private static void Countdown(Emberwake.Engine.UI.Text? text, float seconds)
    {
        if (text == null || seconds <= 0f) return;
        // Whole seconds, rounded down: 5.4 shows "5" and the last second shows "0". The cap keeps
        // longer times inside the array.
        text.Content = CountdownDigits[Math.Min((int)seconds, CountdownDigits.Length - 1)];
    }

    // The countdown's texts, made once so the per-frame update allocates nothing.
    private static readonly string[] CountdownDigits = ["0", "1", "2", "3", "4", "5", "6"];
}
