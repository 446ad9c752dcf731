using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;
using Quillfen;

/// <summary>
/// The hunter: it never runs after the player. Once it notices the player it turns (0.5 s), leaps in
/// an arc onto the spot the player stood on (1 s), waits 1.75 s and leaps again while it stays in
/// attack mode: one leap every 3.25 s. A landing on the player hurts 40 and throws the player back.
/// The wait between leaps is a deferred call owned by this hunter, so its state changes cancel only
/// its own loop.
/// </summary>
public sealed class HunterAI : MonsterAI
{
    public const float TurnSeconds = 0.5f;
    public const float LeapSeconds = 1f;
    public const float WaitSeconds = 1.75f;

    public bool attackMode;
    public bool isJump;
    public float searchDuration = 3f;
    public float jumpPower = 10f;

    private Action? _leap, _landed, _nextLeap, _searchOver;
    private Emberwake.Engine.Audio.AudioSource? _voice;

    public override void Init()
    {
        _voice = OwnAudio(_voice);
        SetUp();
        isJump = false;
        AIState(Enums.AI_STATE.PATROL);
    }

    public override void AIState(Enums.AI_STATE next)
    {
        state = next;
        CancelInvoke();
        Chronos.Kill(this);
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                attackMode = false;
                StandStill();
                MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HUNTER_IDLE));
                break;
            case Enums.AI_STATE.ATTRACTED:
                Drive(patrol: false);
                break;
            case Enums.AI_STATE.PATROL:
                Drive(patrol: true);
                MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HUNTER_IDLE));
                break;
            case Enums.AI_STATE.ATTACKING:
                attackMode = true;
                onDetect = true;
                Attack();
                break;
        }
        if (isLightAttracted) attackMode = inArea = onDetect = false;
    }

    public override void LostTarget()
    {
        AIState(Enums.AI_STATE.IDLE);
        Invoke(nameof(Return), 3f);
    }

    public void Return() => AIState(Enums.AI_STATE.PATROL);

    /// <summary>One leap: turn toward the player, jump onto where the player then stands, wait, repeat.</summary>
    public void Attack()
    {
        CancelInvoke();
        var target = MonsterKit.Player();
        if (target == null) return;
        _leap ??= Leap;
        Transform.TweenLookAt(target.Transform.Position, TurnSeconds, yawOnly: true).SetEase(Ease.Linear).OnComplete(_leap);
    }

    public void FindTarget()
    {
        Drive(patrol: false);
        Target(MonsterKit.Player()?.Transform);
        _searchOver ??= SearchOver;
        Chronos.WaitOnSecond(_searchOver, searchDuration, this);
    }

    protected override void OnUpdate()
    {
        if (!initialized) return;
        MonsterKit.Upright(Transform);
        FollowHowl(attackMode, chaseAnimation: false);
        FollowExposure();

        // A hunter drawn to a light leaves the torch it also sees alone (its state entry clears the
        // attack again at once, so it would start a new leap every frame), and while the escape
        // timer runs after the player left its sight, that timer decides when the player is lost.
        bool detected = Detected;
        if (detected && !attackMode && !isLightAttracted)
        {
            AIState(Enums.AI_STATE.ATTACKING);
        }
        else if (!detected && attackMode && !inArea && !EscapePending)
        {
            CancelInvoke();
            LostTarget();
        }

        if (MonsterKit.Player() != null && MonsterKit.PlayerHiding() && attackMode && !MonsterKit.TorchLit())
        {
            CancelInvoke();
            LostTarget();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Light"))
        {
            FollowLight(other.Transform);
        }
        else if (other.CompareTag("Player"))
        {
            if (isLightAttracted || MonsterKit.PlayerHiding()) return;
            AIState(Enums.AI_STATE.ATTACKING);
            inArea = true;
        }
    }

    /// <summary>Pending calls are not cancelled first: an escape timer runs beside the leap loop.</summary>
    protected override void PlayerLeftSight()
    {
        inArea = false;
        if (!Detected) Invoke(nameof(LostTarget), escapeDuration);
    }

    protected override void TouchPlayer(Collision collision)
    {
        if (isJump)
        {
            HitPlayer(collision, 40f);
            MonsterKit.Settle(rb, Transform);
            collision.Rigidbody?.AddForce(Transform.Forward * MonsterKit.KnockBack, ForceMode.Impulse);
            isJump = false;
        }
        else
        {
            HitPlayer(collision, 20f);
            MonsterKit.KnockBackSelf(rb, Transform);
        }
    }

    protected override void OtherContact(Collision collision) => MonsterKit.Settle(rb, Transform);

    private void Leap()
    {
        // A turn that ends after the hunter left attack mode (drawn to a light, lost the player) leaps no more.
        var target = MonsterKit.Player();
        if (target == null || !attackMode) return;
        isJump = true;
        MonsterKit.Cry(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.HUNTER_ATTACK));
        _landed ??= Landed;
        Transform.TweenJump(target.Transform.Position, jumpPower, 1, LeapSeconds).OnComplete(_landed);
    }

    private void Landed()
    {
        _nextLeap ??= NextLeap;
        Chronos.WaitOnSecond(_nextLeap, WaitSeconds, this);
    }

    private void NextLeap()
    {
        if (attackMode) Attack();
    }

    private void SearchOver()
    {
        onDetect = false;
        Target(null);
        ai?.ClearDestination();
        if (ai != null) ai.IsStopped = true;
        if (state != Enums.AI_STATE.ATTRACTED) Invoke(nameof(Return), 3f);
    }
}
