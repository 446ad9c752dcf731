/*
 * Moves a path-following monster between IDLE, CHASE and RETURN. The trigger handlers keep detect,
 * the number of player overlaps, and OnUpdate acts on it once the path agent has reached the end
 * of its path. After spawning, state changes go through AIState, which sets the agent's target and
 * cancels this component's pending delayed calls, so a follow-up has to be scheduled after it.
 * Giving up runs from LostTarget through a 3 s wait to Return, and OnUpdate turns RETURN back into
 * IDLE on arrival.
 */
using Emberwake.Engine.Animation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;
using Quillfen;

/// <summary>
/// The guard: stands at its post, chases the player who comes close and is not hiding, gives up when
/// the player hides or leaves, and walks back to its post. A chase needs the player's colliders
/// counted more than once in its triggers, or the guard standing at the end of its path with the
/// player inside and visible.
/// </summary>
public sealed class GuardAI : Component, IPooledObject
{
    public DestinationSetter? destSet;
    public PathAgent? ai;
    public GameObject? startPos;
    public GameObject? destSetPos;
    public Animator? anim;
    public Rigidbody? rb;
    public bool initialized;
    public bool isReturnBack = true;
    public float speed = 1f;
    public float escapeDuration = 3f;
    public float runningAwayDistance = 5f;
    /// <summary>
    /// A count of player overlaps, not a flag: 1 starts a chase only through OnUpdate, while an
    /// entry that makes it 2 or more starts one at once.
    /// </summary>
    public int detect;
    public Enums.AI_STATE state;

    private Action? _forget;
    private Emberwake.Engine.Audio.AudioSource? _voice;

    public void OnObjectSpawn() => Init();

    public void Init()
    {
        ai ??= GameObject.GetComponent<PathAgent>();
        destSet ??= GameObject.GetComponent<DestinationSetter>();
        anim ??= GameObject.GetComponent<Animator>();
        rb ??= GameObject.GetComponent<Rigidbody>();
        _voice = MonsterKit.OwnVoice(GameObject, _voice);
        initialized = true;
        if (ai != null) ai.MaxSpeed = speed;
        // The post marker is created once and moved on each spawn, so a reused guard returns to
        // where it was last placed.
        if (startPos == null)
        {
            startPos = World.CreateObject("T");
            startPos.SetActive(false);
        }
        startPos.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        if (destSetPos == null)
        {
            destSetPos = World.CreateObject("D");
            destSetPos.SetActive(false);
        }
        state = Enums.AI_STATE.IDLE;
        MonsterRoster.Join(this);
        MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.GUARD_IDLE));
    }

    public void AIState(Enums.AI_STATE next)
    {
        // The bellow marks the start of a chase, not every renewed call while chasing.
        if (next == Enums.AI_STATE.CHASE && state != Enums.AI_STATE.CHASE)
            MonsterKit.Cry(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.GUARD_ATTACK));
        state = next;
        // Drops a waiting LostTarget, Return or Forget, so a chase taken up again during the wait
        // is not ended by the earlier give-up.
        CancelInvoke();
        Chronos.Kill(this);
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                if (destSet != null) destSet.Target = Transform;
                if (ai != null) ai.IsStopped = true;
                break;
            case Enums.AI_STATE.RETURN:
                if (destSet != null) destSet.Target = startPos?.Transform;
                if (ai != null) ai.IsStopped = false;
                break;
            case Enums.AI_STATE.CHASE:
                if (ai != null) ai.IsStopped = false;
                if (destSet != null) destSet.Target = MonsterKit.Player()?.Transform;
                break;
        }
    }

    public void LostTarget()
    {
        // Has to come first, since AIState would cancel the wait scheduled below. With
        // isReturnBack off the guard stays where it stopped and only its count is cleared.
        AIState(Enums.AI_STATE.IDLE);
        if (isReturnBack)
        {
            Invoke(nameof(Return), 3f);
            return;
        }
        _forget ??= Forget;
        Chronos.WaitOnSecond(_forget, 3f, this);
    }

    public void Return()
    {
        detect = 0;
        AIState(Enums.AI_STATE.RETURN);
    }

    protected override void OnDisable()
    {
        MonsterRoster.Leave(this);
        Transform.KillTweens();
        Chronos.Kill(this);
    }

    protected override void OnUpdate()
    {
        if (!initialized || ai == null || !ai.ReachedEndOfPath) return;
        if (state == Enums.AI_STATE.RETURN)
        {
            AIState(Enums.AI_STATE.IDLE);
            // Takes up the post's heading only within 0.1 units of it; a path that ended farther
            // off starts no turn.
            if (startPos != null && Vector3.Distance(Transform.Position, startPos.Transform.Position) <= 0.1f)
                Transform.TweenRotate(startPos.Transform.Rotation, 0.5f);
        }
        bool present = MonsterKit.Player() != null;
        if (present && MonsterKit.PlayerHiding() && detect > 0)
        {
            LostTarget();
            return;
        }
        if (present && !MonsterKit.PlayerHiding() && detect > 0 && state != Enums.AI_STATE.CHASE) AIState(Enums.AI_STATE.CHASE);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        detect++;
        if (detect > 1) AIState(Enums.AI_STATE.CHASE);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        detect--;
        // Going from 2 to 1 leaves the player still inside. At 0 the give-up waits escapeDuration,
        // and a re-entry that lifts the count above 1 cancels it through AIState. The clamp covers
        // an exit after Return or Forget has zeroed the count, which would otherwise leave -1 and
        // make the next entry count as 0.
        if (detect > 0) return;
        detect = 0;
        Invoke(nameof(LostTarget), escapeDuration);
    }

    protected override void OnCollisionEnter(Collision collision) => GhostAI.Contact(collision, rb, Transform);

    private void Forget() => detect = 0;
}
