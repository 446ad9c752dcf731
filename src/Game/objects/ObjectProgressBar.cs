/*
 * Runs a timed interaction with a world object. Activated uses objStatus to pick a duration and a
 * finishing effect, Tweening moves level to 1 over that time, and Complete then vibrates and runs
 * the effect. Deactivated(false) cancels by killing the tween and emptying the bar. OnStart must
 * run before Activated, because it looks up the target and gives the bar its own material.
 */
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Services.Vibration;
using Emberwake.Engine.Tweens;

/// <summary>
/// The interaction bar on a shrine or a flammable object: its own material's "_Level" fills from
/// 0 to 1 while the player stands there, and the object's effect happens when it is full. It stays
/// full until its object is reset. An object taken out of the stage stops its fill.
/// </summary>
public sealed class ObjectProgressBar : Component
{
    /// <summary>
    /// ProgressBar ends its fills with this value too, so a change here is felt on both bars.
    /// </summary>
    public const float CompletionVibration = 0.65f;

    public TweenHandle tween;
    public Enums.OBJECT objStatus;
    public bool isTutorialShrine;
    /// <summary>
    /// True from Activated until Complete has run its effect or Deactivated is called; OnDisable
    /// reads it to tell a running fill from a finished one.
    /// </summary>
    public bool onInteract;
    public LightedObject? lighter;
    public ShrineTutorial? shrineTutorial;
    public Shrine? shrine;
    public SwitchTrap? switchTrap;
    public Treasure? treasure;
    public Material? mat;
    public float level;
    public bool firstTutor;

    protected override void OnStart()
    {
        if (!FindTarget() && objStatus != Enums.OBJECT.NULL) VixLog.E("Object Status has no required script");
        var renderer = GameObject.GetComponent<MeshRenderer>();
        // A separate material per bar keeps "_Level" writes from filling other objects that share
        // the template's material.
        if (renderer?.Material != null) renderer.Material = mat = new Material(renderer.Material);
        TemplateParts.Require(this, mat, "\"_Level\" material");
        Reset();
    }

    /// <summary>
    /// Does not stop a running tween, whose next step would overwrite the zero; Deactivated
    /// therefore kills the tween first.
    /// </summary>
    public void Reset()
    {
        mat?.SetFloat("_Level", 0f);
        level = 0f;
    }

    public void Tweening(float duration, Action action)
    {
        // Linear from the current level: starting at 0 with a 3 s duration, level is 0.5 after 1.5
        // s.
        tween = World.Tweens.To(() => level, SetLevel, 1f, duration, this).SetEase(Ease.Linear).OnComplete(action);
    }

    public void Activated()
    {
        onInteract = true;
        var vibration = World.Services.Vibration;
        switch (objStatus)
        {
            case Enums.OBJECT.TORCH when lighter != null:
                vibration.Play(HapticKind.MediumImpact);
                Tweening(lighter.burningTime, Burn);
                break;
            // FindTarget looks up only the shrine field this flag selects, so the flag must be set
            // before OnStart.
            case Enums.OBJECT.SHRINE when isTutorialShrine && shrineTutorial != null:
                vibration.Play(HapticKind.HeavyImpact);
                Tweening(shrineTutorial.callDuration, LightTutorialShrine);
                break;
            case Enums.OBJECT.SHRINE when !isTutorialShrine && shrine != null:
                vibration.Play(HapticKind.HeavyImpact);
                Tweening(shrine.callDuration, LightShrine);
                break;
            case Enums.OBJECT.LEVER when switchTrap != null:
                vibration.Play(HapticKind.Warning);
                Tweening(Const.BASE_LEVER_INTERACT, () => Complete(switchTrap.ActivateLever));
                break;
            case Enums.OBJECT.TREASURE when treasure != null:
                vibration.Play(HapticKind.Success);
                Tweening(Const.BASE_TREASURE_INTERACT, () => Complete(treasure.Open));
                break;
        }
    }

    /// <summary>
    /// Passing true only clears onInteract and leaves the bar as it stands.
    /// </summary>
    public void Deactivated(bool isFinihsed)
    {
        onInteract = false;
        if (isFinihsed) return;
        tween.Kill();
        Reset();
    }

    // A shrine or goblet hidden or removed mid-fill must not light or burn unseen.
    protected override void OnDisable()
    {
        // Once Complete has cleared onInteract, hiding the object leaves its bar full.
        if (onInteract) Deactivated(false);
    }

    /// <summary>
    /// level advances even when mat is null, so the effect still happens without a visible bar.
    /// </summary>
    private void SetLevel(float value)
    {
        level = value;
        mat?.SetFloat("_Level", value);
    }

    private void Burn() => Complete(() =>
    {
        lighter!.BurnObject();
        TutorialGoblet.Burnt(this);
        var player = ResourceManager.Instance?.playerMove;
        if (player != null) player.isInteract = false;
        AudioManager.Instance?.PlaySound(Enums.SFX.GOBLET_INTERACTION);
        player?.anim?.SetBool("Interact", false);
        World.Log.Debug("Pass here");
    });

    private void LightShrine() => Complete(() =>
    {
        shrine!.ShrineActivated();
        ShrineLitFeedback();
    });

    private void LightTutorialShrine() => Complete(() =>
    {
        shrineTutorial!.ShrineActivated();
        ShrineLitFeedback();
    });

    /// <summary>
    /// Each manager is checked for null separately, so a missing one skips only its own step.
    /// </summary>
    private static void ShrineLitFeedback()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.firstPlay = false;
        UIManager.Instance?.uiGameplay?.TapToLit(false);
        AudioManager.Instance?.PlaySound(Enums.SFX.SHRINE_INTERACT_DONE);
    }

    /// <summary>
    /// onInteract is cleared last, so code called by the effect still sees the interaction as
    /// running.
    /// </summary>
    private void Complete(Action effect)
    {
        World.Services.Vibration.Vibrate(CompletionVibration);
        effect();
        onInteract = false;
    }

    /// <summary>
    /// A target already assigned is kept; the guarded SHRINE case must stay above the plain one,
    /// which takes the remaining shrines.
    /// </summary>
    private bool FindTarget()
    {
        switch (objStatus)
        {
            case Enums.OBJECT.SHRINE when isTutorialShrine: return (shrineTutorial ??= Find<ShrineTutorial>()) != null;
            case Enums.OBJECT.SHRINE: return (shrine ??= Find<Shrine>()) != null;
            case Enums.OBJECT.TORCH: return (lighter ??= Find<LightedObject>()) != null;
            case Enums.OBJECT.LEVER: return (switchTrap ??= Find<SwitchTrap>()) != null;
            case Enums.OBJECT.TREASURE: return (treasure ??= Find<Treasure>()) != null;
            default: return false;
        }
    }

    /// <summary>
    /// The object itself wins over its parents, and parents over children; inactive children count
    /// too.
    /// </summary>
    private T? Find<T>() where T : class =>
        GameObject.GetComponent<T>() ?? GameObject.GetComponentInParent<T>() ?? GameObject.GetComponentInChildren<T>(includeInactive: true);
}
