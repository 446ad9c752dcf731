using Emberwake.Engine.Animation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;
using Quillfen;

/// <summary>
/// What the patrolling kinds (stalker, hunter, howler, spitter) share: their parts, the two patrol
/// points, switching between the patrol route and the destination setter, being drawn to a light and
/// to a howl. Each kind's own states and reactions live in its class.
/// </summary>
public abstract class MonsterAI : Component, IPooledObject
{
    public PatrolRoute? path;
    public DestinationSetter? destSet;
    public AILightDetector? lightDetect;
    public PathAgent? ai;
    public PathAgent? aIPath;
    public GameObject[] patrolPos = Array.Empty<GameObject>();
    public GameObject? destSetPos;
    public Animator? anim;
    public Rigidbody? rb;

    public bool initialized;
    public bool inArea;
    public bool onHowl;
    public bool onDetect;
    public bool onExposed;
    public bool isLightAttracted;
    public float original_slowDist;
    public float original_endDist;

    public int patrolSpotAmount = 2;
    public float minRandomRange = -5f;
    public float maxRandomRange = 5f;
    public float minOffsetPatrol = 8f;
    public float speed = 5f;
    public float escapeDuration = 3f;
    public Enums.AI_STATE state;

    /// <summary>A monster this near the player (flat distance) stands beside it.</summary>
    public const float BesideDistance = 2.5f;

    /// <summary>Seconds a monster may stand beside the player with no blow landing before it gives up and goes back to its patrol.</summary>
    public const float LoiterSeconds = 3f;

    private Transform? _light;
    private float _besideFor;
    private float _blowSeen = float.NegativeInfinity;
    private Action? _towardLight;

    public void OnObjectSpawn() => Init();

    public abstract void Init();

    /// <summary>Parts, light detector, speed, remembered distances, patrol points and the marker "D".</summary>
    protected void SetUp(bool tutorialPlacement = false)
    {
        path ??= GameObject.GetComponent<PatrolRoute>();
        destSet ??= GameObject.GetComponent<DestinationSetter>();
        ai ??= GameObject.GetComponent<PathAgent>();
        aIPath ??= ai;
        anim ??= GameObject.GetComponent<Animator>();
        rb ??= GameObject.GetComponent<Rigidbody>();
        lightDetect ??= GameObject.GetComponentInChildren<AILightDetector>(true);
        initialized = true;
        lightDetect?.Init();
        if (ai != null)
        {
            ai.MaxSpeed = speed;
            original_slowDist = ai.SlowdownDistance;
            original_endDist = ai.EndReachedDistance;
        }
        patrolPos = PatrolSpots.Place(this, patrolPos, path, patrolSpotAmount, minRandomRange, maxRandomRange, minOffsetPatrol);
        if (tutorialPlacement) PlaceForTutorial();
        if (destSetPos == null)
        {
            destSetPos = World.CreateObject("D");
            destSetPos.SetActive(false);
        }
        inArea = onHowl = onDetect = onExposed = isLightAttracted = false;
        MonsterRoster.Join(this);
    }

    /// <summary>The monster's own sound source from its children, set to the effects volume.</summary>
    protected Emberwake.Engine.Audio.AudioSource? OwnAudio(Emberwake.Engine.Audio.AudioSource? current) => MonsterKit.OwnVoice(GameObject, current);

    /// <summary>Hook for the stalker's tutorial placement of its patrol points.</summary>
    protected virtual void PlaceForTutorial()
    {
    }

    /// <summary>Patrol route on and destination setter off, or the other way round; the agent moving.</summary>
    protected void Drive(bool patrol, bool moving = true)
    {
        if (path != null) path.Enabled = patrol;
        if (destSet != null) destSet.Enabled = !patrol;
        if (ai != null && moving) ai.IsStopped = false;
    }

    protected void Target(Transform? target)
    {
        if (destSet != null) destSet.Target = target;
    }

    protected void StandStill()
    {
        Target(Transform);
        if (ai != null) ai.IsStopped = true;
    }

    protected void RestoreDistances()
    {
        if (aIPath == null) return;
        aIPath.SlowdownDistance = original_slowDist;
        aIPath.EndReachedDistance = original_endDist;
    }

    /// <summary>Hunting the player: chasing it, aiming at it, or howling at it.</summary>
    public bool Engaged => state is Enums.AI_STATE.CHASE or Enums.AI_STATE.ATTACKING or Enums.AI_STATE.SHOUT;

    protected bool Arrived => ai != null && (ai.ReachedEndOfPath || ai.ReachedDestination);

    protected bool ReachedEnd => ai != null && ai.ReachedEndOfPath;

    protected bool Detected => lightDetect != null && lightDetect.detected;

    /// <summary>
    /// The escape timer started when the player left the sight trigger unseen. While it runs it owns
    /// the loss: otherwise the per-frame light-sight rule would drop the player the moment it stepped
    /// out of the trigger, and the escape delay would never be felt.
    /// </summary>
    protected bool EscapePending => IsInvoking("LostTarget");

    /// <summary>A light entered sight: drawn to it, turning toward it, then heading 2 units short of it.</summary>
    protected void FollowLight(Transform light)
    {
        isLightAttracted = true;
        AIState(Enums.AI_STATE.ATTRACTED);
        _light = light;
        _towardLight ??= TowardLight;
        Transform.TweenLookAt(light.Position, 0.5f, yawOnly: true).OnComplete(_towardLight);
    }

    /// <summary>The light left sight: back to the routine a second later.</summary>
    protected void LeaveLight()
    {
        isLightAttracted = false;
        Invoke("Return", 1f);
    }

    /// <summary>
    /// The howl step: off to the marker when a howl starts, back to the routine 3 s after arriving
    /// while <paramref name="engaged"/>, and the target lost when the howl ends with the player out of sight.
    /// </summary>
    protected void FollowHowl(bool engaged, bool chaseAnimation)
    {
        var gm = GameManager.Instance;
        bool howling = gm != null && gm.howlingSound;
        if (howling && !onHowl)
        {
            AIState(Enums.AI_STATE.ATTRACTED);
            onHowl = true;
            if (chaseAnimation) anim?.SetBool("Chase", true);
            Target(MonsterKit.Resources?.howl?.Transform);
        }
        else if (howling)
        {
            if (destSet != null && destSet.Enabled && ReachedEnd && engaged) ArrivedAtHowl();
        }
        else if (onHowl && !inArea)
        {
            CancelInvoke();
            onHowl = false;
            LostTarget();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GameManager.Instance == null) return;
        if (other.CompareTag("Light")) LeaveLight();
        else if (other.CompareTag(SightTag)) PlayerLeftSight();
    }

    /// <summary>The tag of the player this kind watches for.</summary>
    protected virtual string SightTag => "Player";

    protected abstract void PlayerLeftSight();

    /// <summary>The player left the sight trigger: lost after the escape delay unless the light detector still sees the torch.</summary>
    protected void EscapeUnseen(bool engaged)
    {
        if (isLightAttracted) return;
        inArea = false;
        if (Detected || !engaged) return;
        World.Log.Debug("Target disappearing from sight");
        CancelInvoke();
        Invoke("LostTarget", escapeDuration);
    }

    protected virtual void ArrivedAtHowl() => Invoke("Return", 3f);

    /// <summary>Exposure by an oil temple: <see cref="ExposureStarts"/> when it begins, the target lost when it ends.</summary>
    protected void FollowExposure()
    {
        bool exposed = MonsterKit.PlayerExposed();
        if (exposed && !onExposed)
        {
            ExposureStarts();
            onExposed = true;
        }
        else if (!exposed && onExposed)
        {
            CancelInvoke();
            onExposed = false;
            LostTarget();
        }
    }

    /// <summary>The oil temple's fire exposed the player: walk to the player (the stalker chases).</summary>
    protected virtual void ExposureStarts()
    {
        AIState(Enums.AI_STATE.ATTRACTED);
        Target(MonsterKit.Player()?.Transform);
    }

    public abstract void AIState(Enums.AI_STATE next);

    public abstract void LostTarget();

    protected override void OnDisable()
    {
        MonsterRoster.Leave(this);
        Transform.KillTweens();
        Chronos.Kill(this);
        _besideFor = 0f;
    }

    /// <summary>
    /// Drops the player altogether and walks the patrol again: the revive does this to every
    /// monster as its grace begins, and a monster that stood beside the player too long does it to itself.
    /// </summary>
    public virtual void ForgetPlayer()
    {
        CancelInvoke();
        inArea = onDetect = false;
        _besideFor = 0f;
        AIState(Enums.AI_STATE.PATROL);
    }

    // Whatever kept a monster from striking (an angle it never reached, a blow the grace spared), it
    // does not stand beside the player for long: with no blow landing for LoiterSeconds it leaves.
    protected override void OnLateUpdate()
    {
        var player = MonsterKit.Player();
        var life = MonsterKit.Resources?.playerLife;
        if (!initialized || player == null || life == null || life.curLife <= 0f || isLightAttracted || state == Enums.AI_STATE.PATROL)
        {
            _besideFor = 0f;
            return;
        }
        var offset = player.Transform.Position - Transform.Position;
        offset.Y = 0f;
        float distance = offset.Length();
        // The knock-back of each bump parts the two for a moment: only walking well away ends the stay.
        if (distance > 2f * BesideDistance || life.lastBlowTime > _blowSeen)
        {
            _blowSeen = life.lastBlowTime;
            _besideFor = 0f;
            return;
        }
        if (distance > BesideDistance) return;
        _besideFor += Time.DeltaTime;
        if (_besideFor < LoiterSeconds) return;
        World.Log.Debug("Standing by the player too long: back to the routine");
        ForgetPlayer();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player")) TouchPlayer(collision);
        else OtherContact(collision);
    }

    /// <summary>
    /// The hit effect and <paramref name="damage"/> to the player the contact reached; the player's
    /// own <see cref="HitGrace"/> paces the blows, and the rest of a contact (being pulled out of
    /// hiding, knock-backs, state changes) happens on every one, whether or not it hurt.
    /// </summary>
    protected static void HitPlayer(Collision collision, float damage)
    {
        MonsterKit.PullOutOfHiding();
        MonsterKit.HitPlayer(collision, damage);
    }

    protected abstract void TouchPlayer(Collision collision);

    protected virtual void OtherContact(Collision collision)
    {
        if (initialized) MonsterKit.Settle(rb, Transform);
    }

    private void TowardLight()
    {
        if (_light == null || destSetPos == null) return;
        destSetPos.Transform.Position = _light.Position - 2f * Transform.Forward;
        Target(destSetPos.Transform);
    }
}
