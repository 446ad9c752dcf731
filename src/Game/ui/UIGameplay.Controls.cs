using System.Globalization;
using Emberwake.Engine.Input;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

// The torch toggle and the speed burst: each is ready, in use, then cools down for a while;
// the countdowns run on the frame's scaled delta, so they stand still while the game is paused.
public sealed partial class UIGameplay
{
    public const float SpeedBurstSeconds = 2f;

    // PERF: the countdown shows whole seconds; their labels are made once, not every frame.
    private static readonly string[] Seconds = MakeSeconds(100);

    private Routine? _speedBurst;

    // The frame a countdown was started in: its first step is the next frame's, so the full
    // cooldown ("5.4") shows for a frame before the whole seconds take over.
    private int _torchCooldownFrame = -1, _burstCooldownFrame = -1;

    /// <summary>The toggle's value change: lights the torch (true) or puts it out and starts its cooldown (false).</summary>
    public void TorchActive(bool value)
    {
        lighterCanPressed?.SetActive(false);
        var playerTorch = ResourceManager.Instance?.playerTorch;
        if (value)
        {
            ShowLighter(1);
            playerTorch?.EnableTorch();
            lighterOn?.SetActive(true);
            return;
        }
        ShowLighter(0);
        if (torchToggle != null) torchToggle.Interactable = false;
        cooldownTorch = GameManager.Instance?.calculateModifier?.CalculatedTorchCooldown() ?? Const.BASE_COOLDOWN;
        SetText(cooldownText, cooldownTorch.ToString(CultureInfo.InvariantCulture));
        isCooldown = true;
        _torchCooldownFrame = Time.FrameCount;
        Refill(lighterCooldown, cooldownTorch);
        cooldownText?.GameObject.SetActive(true);
        playerTorch?.DisableTorch();
        lighterOn?.SetActive(false);
    }

    /// <summary>Makes the player faster for <see cref="SpeedBurstSeconds"/> s; the button then cools down for <see cref="Const.BASE_COOLDOWN"/> s.</summary>
    public void SpeedBurst()
    {
        dashCanPressed?.SetActive(false);
        if (speedBurst != null) speedBurst.Interactable = false;
        cooldownSpeedBurst = Const.BASE_COOLDOWN;
        SetText(cooldownSpeedBurstText, cooldownSpeedBurst.ToString(CultureInfo.InvariantCulture));
        if (speedBurstImage != null)
        {
            World.Tweens.Kill(speedBurstImage);
            speedBurstImage.FillAmount = 0f;
        }
        var rm = ResourceManager.Instance;
        rm?.dashParticle?.SetActive(true);
        var modifier = GameManager.Instance?.calculateModifier;
        if (rm?.playerMove != null && modifier != null) rm.playerMove.speed = modifier.CalculatedSpeedBurst();
        StopAllRoutines();
        _speedBurst = StartRoutine(_SpeedBurst());
    }

    public IEnumerator _SpeedBurst()
    {
        yield return new WaitForSeconds(SpeedBurstSeconds);
        _speedBurst = null;
        EndBurstSpeed();
        cooldownSpeedBurstText?.GameObject.SetActive(true);
        ResourceManager.Instance?.dashParticle?.SetActive(false);
        isSpeedBurstCooldown = true;
        _burstCooldownFrame = Time.FrameCount;
        Refill(speedBurstImage, cooldownSpeedBurst);
        if (World.Random.Value > 0.5f) AudioManager.Instance?.PlaySound(Enums.SFX.HEAVY_BREATH);
    }

    protected override void OnUpdate()
    {
        ReadKeys();
        float dt = Time.DeltaTime;
        CountDown(ref cooldownTorch, ref isCooldown, _torchCooldownFrame, cooldownText, torchToggle, lighterCanPressed, dt);
        CountDown(ref cooldownSpeedBurst, ref isSpeedBurstCooldown, _burstCooldownFrame, cooldownSpeedBurstText, speedBurst, dashCanPressed, dt);
    }

    // One countdown step: the whole seconds left, then at 0 or below the control is ready again.
    private void CountDown(ref float left, ref bool running, int startFrame, Text? text, Selectable? control, GameObject? ready, float dt)
    {
        if (running && Time.FrameCount != startFrame)
        {
            left -= dt;
            SetText(text, Whole(left));
        }
        if (left > 0f || !running) return;
        text?.GameObject.SetActive(false);
        if (control != null) control.Interactable = true;
        running = false;
        ready?.SetActive(true);
    }

    /// <summary>Hiding the screen stops the burst's routine; a burst cut short gives the player back the normal speed.</summary>
    protected override void OnDisable() => CancelBurst();

    // The keys press the widgets, so they do exactly what a tap does and only when a tap could.
    private void ReadKeys()
    {
        var input = World.Input;
        if (!input.GetKeyDown(Key.Torch) && !input.GetKeyDown(Key.SpeedBurst) && !input.GetKeyDown(Key.Pause)) return;
        if (!InPlay()) return;
        if (input.GetKeyDown(Key.Torch) && torchToggle != null && torchToggle.AcceptsPointer) torchToggle.IsOn = !torchToggle.IsOn;
        if (input.GetKeyDown(Key.SpeedBurst) && speedBurst != null && speedBurst.AcceptsPointer) SpeedBurst();
        if (input.GetKeyDown(Key.Pause) && pause != null && pause.AcceptsPointer) PauseGame();
    }

    private static bool InPlay()
    {
        var ui = UIManager.Instance;
        var gm = GameManager.Instance;
        return ui != null && gm != null && ui.currState == Enums.UISTATE.INGAME && gm.isGameStarted && !gm.isGameEnded
            && ui.transition?.ActiveSelf != true;
    }

    // Torch back to ready: out (the toggle's listener puts a lit torch out), no cooldown, full ring.
    private void TorchReady()
    {
        if (torchToggle != null) torchToggle.IsOn = false;
        isCooldown = false;
        cooldownTorch = 0f;
        cooldownText?.GameObject.SetActive(false);
        if (torchToggle != null) torchToggle.Interactable = true;
        if (lighterCooldown == null) return;
        World.Tweens.Kill(lighterCooldown);
        lighterCooldown.FillAmount = 1f;
    }

    private void BurstReady()
    {
        CancelBurst();
        if (speedBurst != null) speedBurst.Interactable = true;
        cooldownSpeedBurstText?.GameObject.SetActive(false);
        isSpeedBurstCooldown = false;
        if (speedBurstImage == null) return;
        World.Tweens.Kill(speedBurstImage);
        speedBurstImage.FillAmount = 1f;
    }

    private void CancelBurst()
    {
        if (_speedBurst == null) return;
        StopRoutine(_speedBurst);
        _speedBurst = null;
        EndBurstSpeed();
        ResourceManager.Instance?.dashParticle?.SetActive(false);
    }

    // While hiding, the bush speed set on entering the bush stays.
    private static void EndBurstSpeed()
    {
        var move = ResourceManager.Instance?.playerMove;
        var modifier = GameManager.Instance?.calculateModifier;
        if (move != null && modifier != null && !move.isHiding) move.speed = modifier.CalculatedMovespeed();
    }

    private void ShowLighter(int index)
    {
        if ((uint)index < (uint)lighter.Length) lighter[index].ShowOn(torch);
    }

    private void Refill(Image? fill, float seconds)
    {
        if (fill == null) return;
        World.Tweens.Kill(fill);
        fill.FillAmount = 0f;
        World.Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, seconds, fill).SetEase(Ease.Linear);
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null && !ReferenceEquals(text.Content, content)) text.Content = content;
    }

    /// <summary>The integer part, truncated toward zero ("5" for 5.9, "0" for 0.4 and for -0.01).</summary>
    public static string Whole(float seconds)
    {
        int n = (int)seconds;
        return n >= 0 && n < Seconds.Length ? Seconds[n] : n.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] MakeSeconds(int count)
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
