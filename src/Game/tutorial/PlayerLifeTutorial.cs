using Emberwake.Engine.Animation;
using Emberwake.Engine.Services.Vibration;

/// <summary>
/// Life of the tutorial character: a fixed 200 points (upgrades do not apply). Hits stop counting
/// once it is down to 30 %, so the tutorial monster can hurt the character but not end the lesson;
/// only one blow bigger than what is left ends the run. As in a run, no blow lands within the
/// <see cref="HitGrace"/> after the last, and a blow plays the hit sound.
/// </summary>
public sealed class PlayerLifeTutorial : Component
{
    public const float TUTORIAL_LIFE = 200f;

    public float maxLife = TUTORIAL_LIFE;
    public float curLife = TUTORIAL_LIFE;

    private HitGrace _hitGrace;

    protected override void OnStart() => ResetLife();

    public void ResetLife()
    {
        maxLife = TUTORIAL_LIFE;
        curLife = TUTORIAL_LIFE;
        _hitGrace.End();
    }

    public void Recovery(float recovery) => curLife = MathF.Min(maxLife, curLife + recovery);

    public void Damage(float damage, Enums.VIGNETTE_DIRECTION direction)
    {
        if (_hitGrace.Holds(Time.Time)) return;
        _hitGrace.Begin(Time.Time);
        VixLog.D("Tutorial life " + curLife);
        World.Services.Vibration.Play(HapticKind.MediumImpact);
        AudioManager.Instance?.PlaySound(Enums.SFX.PLAYER_HIT);
        var hud = UIManager.Instance?.uiGameplayTutorial;
        if (direction == Enums.VIGNETTE_DIRECTION.MELEE) hud?.HitVignette();
        if (curLife <= 0.3f * maxLife) return;
        hud?.Health(damage);
        curLife -= damage;
        var gm = GameManager.Instance;
        if (curLife > 0f || gm == null || gm.isGameEnded) return;
        curLife = 0f;
        GameObject.GetComponent<Animator>()?.Play("Dead");
        gm.FinishGame(false);
        UIManager.Instance?.joystick?.Reset();
        Quillfen.Chronos.WaitOnSecond(() =>
        {
            UIManager.Instance?.UIState(Enums.UISTATE.RESULT);
            Quillfen.Chronos.WaitOnSecond(() => GameObject.SetActive(false), 0.2f, this);
        }, 1f, this);
    }
}
