/*
 * Drives one melee monster as a small state machine, with AIState as the step that switches its
 * route, speed, animation and hunting flags. Init has to run first, since OnUpdate does nothing
 * until SetUp has marked the monster initialized. Each frame OnUpdate tests for a strike, then
 * lets a howl or exposure change the state, then applies the rules for gaining and losing the
 * player; triggers and collisions enter states between frames. chaseMode, inArea and
 * isLightAttracted carry the outcome from one of these paths to the next. The small helpers at the
 * end pick the tutorial player or the normal one by asking TutorialDone at each call.
 */
using Emberwake.Engine.Audio;
using Emberwake.Engine.Physics;

/// <summary>
/// The stalker: walks between two patrol points near its spawn, notices the player through its sight
/// trigger or a lit torch in its view cone, chases at 1.5 times its speed, strikes when close, loses
/// the player who escapes its sight or hides in a bush with the torch out, waits and patrols again.
/// Light and a howl pull it off its route. Delayed calls are its own operations by name, so a state
/// change cancels exactly this monster's pending ones.
/// </summary>
public sealed class NormalAI : MonsterAI
{
    public AudioSource? audioSource;
    public bool chaseMode;
    /// <summary>
    /// Held from StartAttack until ReTarget, or until the target is lost or a light takes over; no
    /// new strike begins meanwhile.
    /// </summary>
    public bool isAttack;
    public float searchDuration = 3f;
    /// <summary>
    /// Damage of a body contact in TouchPlayer. The strike in Attack and a contact with the
    /// tutorial player use their own 20, so changing this leaves them as they are.
    /// </summary>
    public int damageDealt = 20;

    public override void Init()
    {
        audioSource = OwnAudio(audioSource);
        // Comes before AIState, which works with the agent, the route and the cleared flags that
        // this prepares.
        SetUp(tutorialPlacement: !MonsterKit.TutorialDone());
        isAttack = false;
        AIState(Enums.AI_STATE.PATROL);
    }

    public override void AIState(Enums.AI_STATE next)
    {
        state = next;
        // Drops a pending Return, LostTarget or SearchConclude, so a delayed call meant to outlast
        // a state entry must be scheduled after it, as LostTarget does.
        CancelInvoke();
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                chaseMode = false;
                anim?.SetBool("Chase", false);
                anim?.SetBool("OnTarget", true);
                if (ai != null) ai.MaxSpeed = speed;
                StandStill();
                PlayIdleLoop();
                break;
            case Enums.AI_STATE.CHASE:
                chaseMode = true;
                onDetect = true;
                anim?.SetBool("Chase", true);
                // Computed from speed, not from the current MaxSpeed, so entering CHASE twice does
                // not compound: speed 5 gives 7.5 each time.
                if (ai != null) ai.MaxSpeed = 1.5f * speed;
                Drive(patrol: false);
                Target(PlayerObj()?.Transform);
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
        // Light outranks the hunt: FollowLight raises isLightAttracted before entering its state,
        // so the flags end up off here. This holds even for a CHASE entry, which then leaves state
        // at CHASE with chaseMode false.
        if (isLightAttracted) chaseMode = inArea = onDetect = isAttack = false;
    }

    public override void LostTarget()
    {
        isAttack = false;
        World.Log.Debug("Losing target");
        AIState(Enums.AI_STATE.IDLE);
        Invoke(nameof(Return), 3f);
    }

    /// <summary>
    /// Entering PATROL leaves chaseMode as it is. Were it still set, the next OnUpdate could find a
    /// chase with nobody in sight and call LostTarget, standing the monster still instead of
    /// letting it patrol.
    /// </summary>
    public override void ForgetPlayer()
    {
        chaseMode = false;
        isAttack = false;
        base.ForgetPlayer();
    }

    /// <summary>
    /// MonsterAI also schedules this by the string "Return" after a light or a howl, so a rename
    /// must reach those calls too.
    /// </summary>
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
        // Measured when the strike lands, not when it began, so the player can step away in time.
        // Below 1.5 facing does not matter; at 2.0 the forward offset must exceed 1.94; from 2.5
        // on it misses.
        float distance = Vector3.Distance(Transform.Position, to);
        // Beyond 1.5 the strike lands only almost straight ahead: the bearing's cosine, not the raw
        // forward offset, is held to 0.97 (about 14 degrees either side).
        if (distance >= 1.5f && (distance >= 2.5f || MonsterKit.Ahead(Transform, to) <= 0.97f * distance)) return;
        if (MonsterKit.TutorialDone()) MonsterKit.Resources?.playerLife?.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
        else MonsterKit.Resources?.playerTutorLife?.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
    }

    public void Stand()
    {
        if (destSet != null && destSet.Enabled) StandStill();
    }

    /// <summary>The end of the attack animation: free to strike again and back on the player.</summary>
    public void ReTarget()
    {
        isAttack = false;
        if (ai != null) ai.IsStopped = false;
        // On patrol the setter is off, and a monster drawn to a light or howl keeps that target
        // rather than swinging back to the player.
        if (destSet != null && destSet.Enabled && state != Enums.AI_STATE.ATTRACTED) Target(PlayerObj()?.Transform);
    }

    public void FindTarget()
    {
        World.Log.Debug("Looking for target");
        Drive(patrol: false);
        // Brings the agent almost onto the target instead of stopping at its usual distance;
        // RestoreDistances undoes this on entering PATROL or ATTRACTED.
        if (aIPath != null) aIPath.SlowdownDistance = aIPath.EndReachedDistance = 0.01f;
        Target(PlayerObj()?.Transform);
        Invoke(nameof(SearchConclude), searchDuration);
    }

    public void SearchConclude()
    {
        World.Log.Debug("Target not found");
        onDetect = false;
        StandStill();
        // While ATTRACTED, the light and howl steps schedule their own return.
        if (state != Enums.AI_STATE.ATTRACTED) Invoke(nameof(Return), 3f);
    }

    public void TutorialTrigger()
    {
        AIState(Enums.AI_STATE.CHASE);
        inArea = true;
    }

    protected override void ExposureStarts() => AIState(Enums.AI_STATE.CHASE);

    protected override void OnUpdate()
    {
        if (!initialized) return;
        bool tutorialDone = MonsterKit.TutorialDone();
        var target = PlayerObj();

        bool free = state != Enums.AI_STATE.ATTRACTED && !isAttack;
        var tutor = MonsterKit.Resources?.playerTutorial;
        // Goes by whether the tutorial player is active, not by tutorialDone. When it is in reach
        // the other branch is skipped, so at most one strike starts per frame.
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

        if (Arrived)
        {
            // Keeps the player in front, as InReach demands: a player 1 unit away but exactly to
            // the side has a forward offset of 0 and would not be struck.
            if (state == Enums.AI_STATE.CHASE && target != null) MonsterKit.FaceFlat(Transform, target.Transform.Position);
            anim?.SetBool("OnTarget", true);
        }
        else
        {
            anim?.SetBool("OnTarget", false);
        }

        MonsterKit.Upright(Transform);
        // Both steps may change state and chaseMode, so they run before the sight rules below,
        // which judge the result.
        FollowHowl(chaseMode, chaseAnimation: true);
        FollowExposure();

        bool detected = Detected;
        if (detected && !chaseMode && !isLightAttracted)
        {
            if (!tutorialDone) return;
            World.Log.Debug("Target in the light sight");
            AIState(Enums.AI_STATE.CHASE);
        }
        else if (!detected && chaseMode && !inArea && !EscapePending && state != Enums.AI_STATE.IDLE && !isLightAttracted)
        {
            if (!tutorialDone) return;
            World.Log.Debug("Target disappeared from the light sight");
            CancelInvoke();
            LostTarget();
        }

        // Applies even while the player is inside the sight trigger, which the rule above spares.
        // If that rule already called LostTarget, chaseMode is off and this one stays quiet.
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
            FollowLight(other.Transform);
        }
        else if (other.CompareTag(PlayerTag()))
        {
            // A lit torch gives away a player in a bush; only hiding with the torch out goes
            // unnoticed.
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
            // Catches a player who was already inside the trigger when the monster gave up, since
            // no new enter event comes for them.
            if (!Hiding() && state == Enums.AI_STATE.IDLE && !isLightAttracted)
            {
                inArea = true;
                AIState(Enums.AI_STATE.CHASE);
            }
        }
        else if (other.CompareTag("Light") && isLightAttracted)
        {
            // TowardLight stops 2 units short, so a light still ahead needs no turn; one that has
            // moved beside or behind falls under 1 and does.
            if (MonsterKit.Ahead(Transform, other.Transform.Position) < 1f && ReachedEnd)
                MonsterKit.FaceFlat(Transform, other.Transform.Position);
        }
    }

    protected override string SightTag => PlayerTag();

    protected override void PlayerLeftSight()
    {
        if (isLightAttracted || state == Enums.AI_STATE.PATROL) return;
        World.Log.Debug("Target disappearing from sight");
        inArea = false;
        // No timer while the torch is seen: with inArea now false, OnUpdate drops the player once
        // detection ends.
        if (Detected) return;
        CancelInvoke();
        Invoke(nameof(LostTarget), escapeDuration);
    }

    protected override void TouchPlayer(Collision collision)
    {
        HitPlayer(collision, damageDealt);
        MonsterKit.KnockBackSelf(rb, Transform);
        World.Log.Debug("Target in the sight");
        AIState(Enums.AI_STATE.CHASE);
        // Contact counts as sight; otherwise the next OnUpdate could drop an undetected player at
        // once.
        inArea = true;
    }

    /// <summary>
    /// The tutorial player's tag is not "Player", so its contacts arrive here; they hurt and knock
    /// back but start no chase.
    /// </summary>
    protected override void OtherContact(Collision collision)
    {
        if (!collision.GameObject.CompareTag("PlayerTutor"))
        {
            base.OtherContact(collision);
            return;
        }
        ParticleManager.Instance?.InstantiateVfx("Hit_player", collision.Point, MonsterKit.HitEffectSeconds);
        MonsterKit.Resources?.playerTutorLife?.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
        var move = MonsterKit.Resources?.playerTutorMove;
        if (move != null) move.isHiding = false;
        MonsterKit.KnockBackSelf(rb, Transform);
    }

    /// <summary>While the first tutorial runs: the tutorial's monster stands still (count 0) or paces 8 units ahead (count 1).</summary>
    protected override void PlaceForTutorial()
    {
        // Needs two entries in patrolPos, which SetUp has filled by now. A count other than 0 or 1
        // leaves the points where they were placed.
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

    /// <summary>
    /// At distance 1 this allows about 60 degrees either side. At 0.5 or nearer it fails, because
    /// the forward offset cannot exceed the distance.
    /// </summary>
    private bool InReach(Vector3 to) =>
        Vector3.Distance(Transform.Position, to) < 1.5f && MonsterKit.Ahead(Transform, to) > 0.5f;

    /// <summary>
    /// Starts only the animation and the cry; the damage comes later from Attack, and ReTarget
    /// frees the monster again.
    /// </summary>
    private void StartAttack()
    {
        isAttack = true;
        anim?.SetTrigger("Attack");
        MonsterKit.Cry(audioSource, AudioManager.Instance?.GetAudioClip(Enums.SFX.NORMAL_MONSTER_ATTACK));
    }

    private void PlayIdleLoop() => MonsterKit.Idle(audioSource, AudioManager.Instance?.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE));

    /// <summary>
    /// Null when the current player is missing or inactive; passed on to Target, that leaves the
    /// setter without a destination.
    /// </summary>
    private GameObject? PlayerObj()
    {
        if (MonsterKit.TutorialDone()) return MonsterKit.Player();
        var tutor = MonsterKit.Resources?.playerTutorial;
        return tutor != null && tutor.ActiveInHierarchy ? tutor : null;
    }

    private static string PlayerTag() => MonsterKit.TutorialDone() ? "Player" : "PlayerTutor";

    /// <summary>
    /// A missing move component counts as not hiding.
    /// </summary>
    private static bool Hiding() => MonsterKit.TutorialDone() ? MonsterKit.PlayerHiding() : MonsterKit.Resources?.playerTutorMove is { isHiding: true };

    private static bool TorchOn() => MonsterKit.TutorialDone() ? MonsterKit.TorchLit() : MonsterKit.Resources?.playerTutorTorch is { isOn: true };
}
