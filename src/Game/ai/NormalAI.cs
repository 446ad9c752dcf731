using Emberwake.Engine.Animation;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;

/// <summary>
/// The stalker: walks between two patrol points near its spawn, notices the player through its sight
/// trigger or a lit torch in its view cone, chases at 1.5 times its speed, strikes when close, loses
/// the player who escapes its sight or hides in a bush with the torch out, waits and patrols again.
/// Light and a howl pull it off its route. Delayed calls are its own operations by name, so a state
/// change cancels exactly this monster's pending ones.
/// </summary>
public sealed class NormalAI : Component, IPooledObject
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
    public AudioSource? audioSource;

    public bool initialized;
    public bool chaseMode;
    public bool inArea;
    public bool onHowl;
    public bool onDetect;
    public bool onExposed;
    public bool isAttack;
    public bool isLightAttracted;
    public float original_slowDist;
    public float original_endDist;

    public int patrolSpotAmount = 2;
    public float minRandomRange = -5f;
    public float maxRandomRange = 5f;
    public float minOffsetPatrol = 8f;
    public float speed = 5f;
    public float escapeDuration = 3f;
    public float searchDuration = 3f;
    public Enums.AI_STATE state;
    public int damageDealt = 20;

    private Transform? _light;
    private Action? _towardLight;

    public void OnObjectSpawn() => Init();

    public void Init()
    {
        path ??= GameObject.GetComponent<PatrolRoute>();
        destSet ??= GameObject.GetComponent<DestinationSetter>();
        ai ??= GameObject.GetComponent<PathAgent>();
        aIPath ??= ai;
        anim ??= GameObject.GetComponent<Animator>();
        rb ??= GameObject.GetComponent<Rigidbody>();
        lightDetect ??= GameObject.GetComponentInChildren<AILightDetector>(true);
        audioSource ??= GameObject.GetComponentInChildren<AudioSource>(true);
        var sfx = AudioManager.Instance?.audioSourceSFX;
        if (audioSource != null && sfx != null) audioSource.Volume = sfx.Volume;
        initialized = true;

        lightDetect?.Init();
        if (ai != null)
        {
            ai.MaxSpeed = speed;
            original_slowDist = ai.SlowdownDistance;
            original_endDist = ai.EndReachedDistance;
        }
        patrolPos = PatrolSpots.Place(this, patrolPos, path, patrolSpotAmount, minRandomRange, maxRandomRange, minOffsetPatrol);
        if (!MonsterKit.TutorialDone()) TutorialPlacement();
        if (path != null) path.Targets = new Transform?[] { patrolPos[0].Transform, patrolPos[1].Transform };
        if (destSetPos == null)
        {
            destSetPos = World.CreateObject("D");
            destSetPos.SetActive(false);
        }

        isAttack = isLightAttracted = inArea = onHowl = onDetect = onExposed = false;
        AIState(Enums.AI_STATE.PATROL);
    }

    public void AIState(Enums.AI_STATE next)
    {
        state = next;
        CancelInvoke();
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                chaseMode = false;
                anim?.SetBool("Chase", false);
                anim?.SetBool("OnTarget", true);
                if (ai != null) ai.MaxSpeed = speed;
                Stand();
                PlayIdleLoop();
                break;
            case Enums.AI_STATE.CHASE:
                chaseMode = true;
                onDetect = true;
                anim?.SetBool("Chase", true);
                if (ai != null) ai.MaxSpeed = 1.5f * speed;
                Drive(patrol: false);
                if (destSet != null) destSet.Target = PlayerObj()?.Transform;
                break;
            case Enums.AI_STATE.ATTRACTED:
                Drive(patrol: false);
                RestoreDistances();
                anim?.SetBool("Chase", false);
                break;
            case Enums.AI_STATE.PATROL:
                anim?.SetBool("Chase", false);
                RestoreDistances();
                Drive(patrol: true);
                Transform.EulerAngles = Vector3.Zero;
                if (GameObject.ActiveInHierarchy) PlayIdleLoop();
                break;
        }
        if (isLightAttracted) chaseMode = inArea = onDetect = isAttack = false;
    }

    public void LostTarget()
    {
        isAttack = false;
        World.Log.Debug("Losing target");
        AIState(Enums.AI_STATE.IDLE);
        Invoke(nameof(Return), 3f);
    }

    public void Return()
    {
        World.Log.Debug("Returning to the usual routine");
        AIState(Enums.AI_STATE.PATROL);
    }

    /// <summary>The strike, from the attack animation: 20 to a player close ahead, else a miss.</summary>
    public void Attack()
    {
        World.Log.Debug("Attacking");
        var target = PlayerObj();
        if (target == null) return;
        var to = target.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, to);
        if (distance < 1.5f || (distance < 2.5f && MonsterKit.Ahead(Transform, to) > 0.97f)) StrikeTarget(20f);
    }

    public void Stand()
    {
        if (destSet == null || !destSet.Enabled) return;
        destSet.Target = Transform;
        if (ai != null) ai.IsStopped = true;
    }

    /// <summary>The end of the attack animation: free to strike again and back on the player.</summary>
    public void ReTarget()
    {
        isAttack = false;
        if (ai != null) ai.IsStopped = false;
        if (destSet != null && destSet.Enabled && state != Enums.AI_STATE.ATTRACTED) destSet.Target = PlayerObj()?.Transform;
    }

    public void FindTarget()
    {
        World.Log.Debug("Looking for target");
        Drive(patrol: false);
        if (aIPath != null) aIPath.SlowdownDistance = aIPath.EndReachedDistance = 0.01f;
        if (destSet != null) destSet.Target = PlayerObj()?.Transform;
        Invoke(nameof(SearchConclude), searchDuration);
    }

    public void SearchConclude()
    {
        World.Log.Debug("Target not found");
        onDetect = false;
        if (destSet != null) destSet.Target = Transform;
        if (ai != null) ai.IsStopped = true;
        if (state != Enums.AI_STATE.ATTRACTED) Invoke(nameof(Return), 3f);
    }

    public void TutorialTrigger()
    {
        AIState(Enums.AI_STATE.CHASE);
        inArea = true;
    }

    protected override void OnDisable() => Transform.KillTweens();

    protected override void OnUpdate()
    {
        if (!initialized) return;
        bool tutorialDone = MonsterKit.TutorialDone();
        var target = PlayerObj();

        // 1. Attack start.
        bool free = state != Enums.AI_STATE.ATTRACTED && !isAttack;
        var tutor = MonsterKit.Resources?.playerTutorial;
        if (free && tutor != null && tutor.ActiveInHierarchy && InReach(tutor.Transform.Position))
        {
            StartAttack();
        }
        else if (tutorialDone)
        {
            if (MonsterKit.PlayerAlive())
            {
                if (free && target != null && InReach(target.Transform.Position)) StartAttack();
            }
            else if (MonsterKit.PlayerDead() && state == Enums.AI_STATE.CHASE)
            {
                Return();
            }
        }

        // 2. Arrival.
        if (ai != null && (ai.ReachedEndOfPath || ai.ReachedDestination))
        {
            if (state == Enums.AI_STATE.CHASE && target != null) MonsterKit.FaceFlat(Transform, target.Transform.Position);
            anim?.SetBool("OnTarget", true);
        }
        else
        {
            anim?.SetBool("OnTarget", false);
        }

        // 3. Upright.
        MonsterKit.Upright(Transform);

        // 4. Howl.
        var gm = GameManager.Instance;
        bool howling = gm != null && gm.howlingSound;
        if (howling && !onHowl)
        {
            AIState(Enums.AI_STATE.ATTRACTED);
            onHowl = true;
            anim?.SetBool("Chase", true);
            if (destSet != null) destSet.Target = MonsterKit.Resources?.howl?.Transform;
        }
        else if (howling)
        {
            if (destSet != null && destSet.Enabled && ai != null && ai.ReachedEndOfPath && chaseMode) Invoke(nameof(Return), 3f);
        }
        else if (onHowl && !inArea)
        {
            CancelInvoke();
            onHowl = false;
            LostTarget();
        }

        // 5. Exposure.
        bool exposed = MonsterKit.PlayerExposed();
        if (exposed && !onExposed)
        {
            AIState(Enums.AI_STATE.CHASE);
            onExposed = true;
        }
        else if (!exposed && onExposed)
        {
            CancelInvoke();
            onExposed = false;
            LostTarget();
        }

        // 6. Light sight.
        bool detected = lightDetect != null && lightDetect.detected;
        if (detected && !chaseMode && !isLightAttracted)
        {
            if (!tutorialDone) return;
            World.Log.Debug("Target in the light sight");
            AIState(Enums.AI_STATE.CHASE);
        }
        else if (!detected && chaseMode && !inArea && state != Enums.AI_STATE.IDLE && !isLightAttracted)
        {
            if (!tutorialDone) return;
            World.Log.Debug("Target disappeared from the light sight");
            CancelInvoke();
            LostTarget();
        }

        // 7. Hidden player.
        if (target != null && Hiding() && chaseMode && !TorchOn() && !detected && !isLightAttracted && tutorialDone)
        {
            World.Log.Debug("Target suddenly disappeared from sight");
            CancelInvoke();
            LostTarget();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Light"))
        {
            if (MonsterKit.TutorialDone()) World.Log.Debug("Enter");
            CancelInvoke();
            isLightAttracted = true;
            AIState(Enums.AI_STATE.ATTRACTED);
            _light = other.Transform;
            _towardLight ??= TowardLight;
            Transform.TweenLookAt(_light.Position, 0.5f, yawOnly: true).OnComplete(_towardLight);
        }
        else if (other.CompareTag(PlayerTag()))
        {
            if (chaseMode || isLightAttracted || (Hiding() && !TorchOn())) return;
            World.Log.Debug("Target in the sight");
            AIState(Enums.AI_STATE.CHASE);
            inArea = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && MonsterKit.TutorialDone())
        {
            if (!Hiding() && state == Enums.AI_STATE.IDLE && !isLightAttracted)
            {
                inArea = true;
                AIState(Enums.AI_STATE.CHASE);
            }
        }
        else if (other.CompareTag("Light") && isLightAttracted)
        {
            if (MonsterKit.Ahead(Transform, other.Transform.Position) < 1f && ai != null && ai.ReachedEndOfPath)
                MonsterKit.FaceFlat(Transform, other.Transform.Position);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GameManager.Instance == null) return;
        if (other.CompareTag(PlayerTag()))
        {
            if (isLightAttracted || state == Enums.AI_STATE.PATROL) return;
            World.Log.Debug("Target disappearing from sight");
            inArea = false;
            if (lightDetect == null || !lightDetect.detected)
            {
                CancelInvoke();
                Invoke(nameof(LostTarget), escapeDuration);
            }
        }
        else if (other.CompareTag("Light"))
        {
            isLightAttracted = false;
            Invoke(nameof(Return), 1f);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player"))
        {
            MonsterKit.HitPlayer(collision, damageDealt);
            MonsterKit.KnockBackSelf(rb, Transform);
            World.Log.Debug("Target in the sight");
            AIState(Enums.AI_STATE.CHASE);
            inArea = true;
        }
        else if (collision.GameObject.CompareTag("PlayerTutor"))
        {
            ParticleManager.Instance?.InstantiateVfx("Hit_player", collision.Point, MonsterKit.HitEffectSeconds);
            MonsterKit.Resources?.playerTutorLife?.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
            var move = MonsterKit.Resources?.playerTutorMove;
            if (move != null) move.isHiding = false;
            MonsterKit.KnockBackSelf(rb, Transform);
        }
        else if (initialized)
        {
            MonsterKit.Settle(rb, Transform);
        }
    }

    private void TowardLight()
    {
        if (_light == null || destSetPos == null) return;
        destSetPos.Transform.Position = _light.Position - 2f * Transform.Forward;
        if (destSet != null) destSet.Target = destSetPos.Transform;
    }

    private bool InReach(Vector3 to) =>
        Vector3.Distance(Transform.Position, to) < 1.5f && MonsterKit.Ahead(Transform, to) > 0.5f;

    private void StartAttack()
    {
        isAttack = true;
        anim?.SetTrigger("Attack");
        var clip = AudioManager.Instance?.GetAudioClip(Enums.SFX.NORMAL_MONSTER_ATTACK);
        audioSource?.PlayOneShot(clip);
    }

    private void StrikeTarget(float damage)
    {
        if (MonsterKit.TutorialDone()) MonsterKit.Resources?.playerLife?.Damage(damage, Enums.VIGNETTE_DIRECTION.MELEE);
        else MonsterKit.Resources?.playerTutorLife?.Damage(damage, Enums.VIGNETTE_DIRECTION.MELEE);
    }

    private void PlayIdleLoop()
    {
        if (audioSource == null || audioSource.IsPlaying) return;
        audioSource.Clip = AudioManager.Instance?.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE);
        audioSource.Loop = true;
        audioSource.Play();
    }

    /// <summary>Patrol route on and destination setter off, or the other way round; the agent moves unless IDLE stops it.</summary>
    private void Drive(bool patrol)
    {
        if (path != null) path.Enabled = patrol;
        if (destSet != null) destSet.Enabled = !patrol;
        if (ai != null) ai.IsStopped = false;
    }

    private void RestoreDistances()
    {
        if (aIPath == null) return;
        aIPath.SlowdownDistance = original_slowDist;
        aIPath.EndReachedDistance = original_endDist;
    }

    /// <summary>While the first tutorial runs: the tutorial's monster stands still (count 0) or paces 8 units ahead (count 1).</summary>
    private void TutorialPlacement()
    {
        int count = GameManager.Instance?.tutorialCount ?? 0;
        World.Log.Debug(count.ToString());
        var spawn = Transform.Position;
        if (count == 0)
        {
            patrolPos[0].Transform.Position = spawn;
            patrolPos[1].Transform.Position = spawn;
        }
        else if (count == 1)
        {
            patrolPos[0].Transform.Position = spawn;
            patrolPos[1].Transform.Position = spawn + 8f * Transform.Forward;
        }
    }

    private GameObject? PlayerObj()
    {
        if (MonsterKit.TutorialDone()) return MonsterKit.Player();
        var tutor = MonsterKit.Resources?.playerTutorial;
        return tutor != null && tutor.ActiveInHierarchy ? tutor : null;
    }

    private string PlayerTag() => MonsterKit.TutorialDone() ? "Player" : "PlayerTutor";

    private bool Hiding() => MonsterKit.TutorialDone() ? MonsterKit.PlayerHiding() : MonsterKit.Resources?.playerTutorMove is { isHiding: true };

    private bool TorchOn() => MonsterKit.TutorialDone() ? MonsterKit.TorchLit() : MonsterKit.Resources?.playerTutorTorch is { isOn: true };
}
