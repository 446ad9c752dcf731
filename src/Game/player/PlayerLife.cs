using Emberwake.Engine.Animation;
using Emberwake.Engine.Services.Vibration;
using Quillfen;

/// <summary>
/// The player's health: every harm comes through <see cref="Damage"/>. The first death of a run
/// offers a revive (when a rewarded video is ready), the second ends the run as lost; after a
/// revive the player is out of harm's way for a 3 s grace, and after every blow for the short
/// <see cref="HitGrace"/>. Both show as the character's blink; a blow also flashes the screen's
/// edge, plays the hit sound and pulses the pad.
/// </summary>
public sealed class PlayerLife : Component
{
    public const float GraceSeconds = 3f;

    public float maxLife;
    public float curLife;
    public bool isInvisible;
    public bool isRevived;

    /// <summary>Game time of the last blow that landed.</summary>
    public float lastBlowTime = float.NegativeInfinity;

    private Animator? anim;
    private HitGrace _hitGrace;

    /// <summary>A blow now would be spared: the revive grace, or the short grace after the last blow.</summary>
    public bool Graced => isInvisible || _hitGrace.Holds(Time.Time);

    protected override void OnCreate() => anim = GameObject.GetComponent<Animator>();

    protected override void OnStart()
    {
        maxLife = Health();
        ResetLife();
    }

    /// <summary>Full health; the grace routine starts (it clears <see cref="isInvisible"/> after 3 s).</summary>
    public void ResetLife()
    {
        maxLife = curLife = Health();
        _hitGrace.End();
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy) StartRoutine(ReviveInvisible());
    }

    // Taken off the stage (a leave, a restart) the grace routine stops with the object, so the grace
    // ends here; else the player would stay out of harm's way in every later run. A fall's pending
    // revive offer or result goes with the run it belonged to, or it would open over the menu.
    protected override void OnDisable()
    {
        isInvisible = false;
        Chronos.Kill(this);
    }

    /// <summary>The grace routine.</summary>
    public IEnumerator ReviveInvisible()
    {
        yield return new WaitForSeconds(GraceSeconds);
        isInvisible = false;
    }

    public void Recovery(float recovery) => curLife = MathF.Min(maxLife, curLife + recovery);

    public void Damage(float damage, Enums.VIGNETTE_DIRECTION direction)
    {
        // A fallen player takes no more harm: a second blow in the moment the run ends would offer a revive over its result.
        if (Graced || curLife <= 0f) return;
        curLife -= damage;
        // The figure flinches (its look reads the trigger).
        anim?.SetTrigger("Hit");
        VixLog.D(curLife);
        lastBlowTime = Time.Time;
        _hitGrace.Begin(lastBlowTime);
        World.Services.Vibration.Play(HapticKind.HeavyImpact);
        AudioManager.Instance?.PlaySound(Enums.SFX.PLAYER_HIT);
        var hud = UIManager.Instance?.uiGameplay;
        if (direction == Enums.VIGNETTE_DIRECTION.MELEE) hud?.HitVignette();
        else hud?.RangeVignette(direction);
        hud?.Health(damage);
        PerceptionLog.NoteBlow(damage, direction, fatal: curLife <= 0f);
        var gm = GameManager.Instance;
        if (curLife > 0f || gm == null || gm.isGameEnded) return;

        if (isRevived)
        {
            isRevived = false;
            Fall();
            gm.FinishGame(false);
            Chronos.WaitOnSecond(() =>
            {
                UIManager.Instance?.UIState(Enums.UISTATE.RESULT);
                Chronos.WaitOnSecond(() => GameObject.SetActive(false), 0.2f, this);
            }, 1f, this);
            return;
        }
        isInvisible = true;
        isRevived = true;
        Fall();
        Chronos.WaitOnSecond(OfferRevive, 1f, this);
    }

    private void Fall()
    {
        curLife = 0f;
        var rm = ResourceManager.Instance;
        rm?.progressBar?.Deactivated(false);
        rm?.playerTorch?.DisableTorch();
        UIManager.Instance?.joystick?.Reset();
        anim?.Play("Dead");
    }

    private void OfferRevive()
    {
        var ui = UIManager.Instance;
        if (SDKController.Instance.adsManager is { } ads && ads.IsRewardedVideoReady())
        {
            ui?.UIState(Enums.UISTATE.REVIVE);
            return;
        }
        GameManager.Instance?.FinishGame(false);
        isInvisible = false;
        ui?.UIState(Enums.UISTATE.RESULT);
    }

    private float Health() => CurrentStage.Modifier?.CalculatedHealth() ?? Const.BASE_HEALTH;
}
