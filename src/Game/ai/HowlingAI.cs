/*
 * Adds a howl to the shared MonsterAI behaviour. OnUpdate, the player triggers and TouchPlayer can
 * each call AIState with SHOUT, which schedules Attack; the animation started there calls Shout,
 * which places the marker and goes back to PATROL. hasShouted and shoutCD hold back the next howl,
 * and OnUpdate counts the cooldown down. AIState cancels pending delayed calls, so a state change
 * during the wind-up drops the scheduled Attack, and a follow-up has to be scheduled after the
 * call.
 */
using Emberwake.Engine.Physics;

/// <summary>
/// The howler: it never chases. Noticing the player it stops, faces the player and after a 1 s
/// wind-up howls: the howl marker goes down at its feet, the player is slowed and every other
/// monster walks to the marker. It cannot howl again until 5 s of cooldown have counted down.
/// </summary>
public sealed class HowlingAI : MonsterAI
{
    public const float Cooldown = 5f;

    /// <summary>
    /// Set by SHOUT and cleared by the other states handled in AIState, so it marks the wind-up
    /// rather than a pursuit; light attraction clears it too.
    /// </summary>
    public bool chaseMode;
    public bool hasShouted;
    public float shoutCD;
    public float preShotDuration = 1f;

    private Emberwake.Engine.Audio.AudioSource? _voice;

    public override void Init()
    {
        _voice = OwnAudio(_voice);
        SetUp();
        shoutCD = 0f;
        hasShouted = false;
        AIState(Enums.AI_STATE.PATROL);
    }

    protected override void OnEnable()
    {
        // Enabling an initialized howler starts it afresh on patrol with no cooldown; before that,
        // enabling does nothing.
        if (initialized) Init();
    }

    public override void AIState(Enums.AI_STATE next)
    {
        state = next;
        CancelInvoke();
        // Common starting point that the cases below override, so it has to run before the switch.
        Drive(patrol: true, moving: false);
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                chaseMode = false;
                Drive(patrol: false, moving: false);
                Target(Transform);
                MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HOWLER_IDLE));
                break;
            case Enums.AI_STATE.ATTRACTED:
                chaseMode = false;
                Drive(patrol: false);
                break;
            case Enums.AI_STATE.PATROL:
                chaseMode = false;
                if (ai != null) ai.IsStopped = false;
                MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HOWLER_IDLE));
                break;
            case Enums.AI_STATE.SHOUT:
                chaseMode = true;
                if (ai != null) ai.IsStopped = true;
                // During the cooldown the nested call switches to PATROL and clears chaseMode, so
                // a second howl is refused here even when the caller did not check hasShouted.
                if (hasShouted) AIState(Enums.AI_STATE.PATROL);
                else Invoke(nameof(Attack), preShotDuration);
                break;
        }
        // Comes after the switch so that it also undoes the chaseMode that SHOUT has just set.
        if (isLightAttracted) chaseMode = inArea = onDetect = false;
    }

    /// <summary>The howl animation; its event calls <see cref="Shout"/>.</summary>
    public void Attack() => anim?.SetTrigger("Attack");

    /// <summary>The howl itself.</summary>
    public void Shout()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.howlingSound = true;
        MonsterKit.Cry(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HOWLER_ATTACK));
        MonsterKit.Resources?.CallHowl(Transform.Position, Quaternion.Identity);
        hasShouted = true;
        shoutCD = Cooldown;
        AIState(Enums.AI_STATE.PATROL);
    }

    public void ResetShoutBool() => hasShouted = false;

    public override void LostTarget()
    {
        World.Log.Debug("Losing target");
        // While a howl is in effect the howler skips the 3 s idle wait and patrols at once.
        if (GameManager.Instance is { howlingSound: true })
        {
            AIState(Enums.AI_STATE.PATROL);
            return;
        }
        AIState(Enums.AI_STATE.IDLE);
        Invoke(nameof(Return), 3f);
    }

    public void Return() => AIState(Enums.AI_STATE.PATROL);

    protected override void OnUpdate()
    {
        if (!initialized) return;
        MonsterKit.Upright(Transform);
        anim?.SetBool("OnTarget", Arrived);
        FollowExposure();

        bool detected = Detected;
        var player = MonsterKit.Player();
        if (detected && !isLightAttracted)
        {
            if (!chaseMode)
            {
                CancelInvoke();
                if (hasShouted) return;
                World.Log.Debug("Target in the light sight");
                AIState(Enums.AI_STATE.SHOUT);
            }
            else if (state == Enums.AI_STATE.SHOUT && player != null)
            {
                MonsterKit.FaceFlat(Transform, player.Transform.Position);
            }
        }
        else if (!detected && chaseMode && !inArea && !EscapePending && !isLightAttracted)
        {
            World.Log.Debug("Target disappeared from the light sight");
            CancelInvoke();
            LostTarget();
        }

        // Applies even with inArea set, unlike the branch above. If that branch has already called
        // LostTarget, chaseMode is false by now and this cannot give up a second time.
        if (player != null && MonsterKit.PlayerHiding() && chaseMode && !MonsterKit.TorchLit() && !Detected && !isLightAttracted)
        {
            World.Log.Debug("Target suddenly disappeared from sight");
            CancelInvoke();
            LostTarget();
        }

        // The early return above, taken for a player detected during the cooldown, skips this
        // step, so shoutCD keeps its value in such a frame.
        if (shoutCD > 0f) shoutCD -= Time.DeltaTime;
        if (shoutCD <= 0f) hasShouted = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Light"))
        {
            CancelInvoke();
            FollowLight(other.Transform);
        }
        else if (other.CompareTag("Player"))
        {
            if (chaseMode || isLightAttracted || MonsterKit.PlayerHiding()) return;
            World.Log.Debug("Target in the sight");
            if (!hasShouted) AIState(Enums.AI_STATE.SHOUT);
            inArea = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        bool hiding = MonsterKit.PlayerHiding();
        if (chaseMode && !hiding && !isLightAttracted)
        {
            MonsterKit.FaceFlat(Transform, other.Transform.Position);
            return;
        }
        // Covers a player who stops hiding while already inside the trigger, where OnTriggerEnter
        // does not fire again.
        if (!hiding && state == Enums.AI_STATE.IDLE && !isLightAttracted)
        {
            inArea = true;
            if (hasShouted) return;
            AIState(Enums.AI_STATE.SHOUT);
        }
        if (!isLightAttracted) MonsterKit.FaceFlat(Transform, other.Transform.Position);
    }

    protected override void PlayerLeftSight() => EscapeUnseen(chaseMode);

    protected override void TouchPlayer(Collision collision)
    {
        HitPlayer(collision, 10f);
        MonsterKit.KnockBackSelf(rb, Transform);
        // Contact alerts the howler even to a hiding player. During the wind-up it starts the
        // delay again: with the default 1 s, a touch 0.8 s in moves Attack to 1.8 s after the
        // first notice.
        if (!hasShouted) AIState(Enums.AI_STATE.SHOUT);
        inArea = true;
    }

    protected override void OtherContact(Collision collision) => MonsterKit.Settle(rb, Transform);
}
