/*
 * Runs the spitter as a state machine: AIState switches movement, animation flags and timed calls,
 * while OnUpdate and the trigger and collision handlers decide when to switch. The shooting cycle
 * runs on timers and an animation event: ATTACKING queues Attack, Attack starts the spit
 * animation, its event runs BulletSpawn, and BulletSpawn queues the next Attack while attackMode
 * holds. Losing the player goes through IDLE, then Return puts the monster back on PATROL. The
 * steps share one set of timed calls, which CancelInvoke clears, so a follow-up must be queued
 * after the state change, not before it.
 */
using Emberwake.Engine.Audio;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;

/// <summary>
/// The spitter: it stands its ground. Noticing the player it stops, faces the player, screeches and
/// after a 1 s wind-up spits a projectile from its mouth, again and again while in attack mode. At
/// each end of its patrol it turns around rather than walking backwards.
/// </summary>
public sealed class RangedAI : MonsterAI
{
    public AudioSource? audioSource;
    public Transform? bulletPos;
    public bool attackMode;
    /// <summary>
    /// True from the screech until the spit, so that a second Attack can't start while the
    /// animation still owes its projectile.
    /// </summary>
    public bool isShooting;
    /// <summary>
    /// Seconds waited before the first shot and again between a spit and the next screech.
    /// </summary>
    public float preShotDuration = 1f;
    public float searchDuration = 3f;
    public int damageDealt = 20;
    public int checkIndex;
    public bool isRotate;

    private Action? _turned;

    public override void Init()
    {
        audioSource = OwnAudio(audioSource);
        bulletPos ??= Transform.FindDeep("Mouth") ?? Transform;
        SetUp();
        // A pooled spitter put away mid-turn never heard its turn end: it starts with none running.
        isShooting = isRotate = false;
        AIState(Enums.AI_STATE.PATROL);
    }

    public override void AIState(Enums.AI_STATE next)
    {
        state = next;
        // Drops the timed calls of the state being left, such as a pending shot or return, before
        // the new state queues its own.
        CancelInvoke();
        switch (next)
        {
            case Enums.AI_STATE.IDLE:
                attackMode = false;
                Drive(patrol: false, moving: false);
                Target(Transform);
                anim?.SetBool("Chase", false);
                anim?.SetBool("OnTarget", true);
                Invoke(nameof(PlayIdle), 5f);
                break;
            case Enums.AI_STATE.ATTRACTED:
                Drive(patrol: false, moving: false);
                RestoreDistances();
                anim?.SetBool("Chase", false);
                break;
            case Enums.AI_STATE.PATROL:
                inArea = onHowl = onDetect = false;
                Drive(patrol: true, moving: false);
                // Patrol starts from zero rotation whatever way the monster faced; CheckTarget
                // then turns it if the next point lies behind.
                Transform.EulerAngles = Vector3.Zero;
                Invoke(nameof(PlayIdle), 5f);
                break;
            case Enums.AI_STATE.ATTACKING:
                anim?.SetBool("Chase", true);
                anim?.SetBool("OnTarget", true);
                attackMode = true;
                onDetect = true;
                Drive(patrol: false, moving: false);
                Target(Transform);
                Invoke(nameof(Attack), preShotDuration);
                break;
        }
    }

    /// <summary>Wind-up over: screech and play the spit animation, whose event calls <see cref="BulletSpawn"/>.</summary>
    public void Attack()
    {
        if (isShooting) return;
        isShooting = true;
        World.Log.Debug("Attacking");
        anim?.Play("Attack");
        // Entering ATTACKING queues one Attack and some callers queue another; the first to run
        // clears the rest, so one wind-up gives one shot.
        CancelInvoke();
        MonsterKit.Cry(audioSource, AudioManager.Instance?.GetAudioClip(Enums.SFX.SPITTER_SCREECH));
    }

    /// <summary>The spit: a projectile from the mouth and a puff of gas lasting a tenth of the player's distance.</summary>
    public void BulletSpawn()
    {
        var player = MonsterKit.Player();
        float d = player != null ? Vector3.Distance(Transform.Position, player.Transform.Position) : 0f;
        anim?.SetBool("OnTarget", true);
        var mouth = bulletPos ?? Transform;
        MonsterKit.Resources?.SpawnBullet(1, mouth.Position, mouth.Rotation);
        // Below a distance of 1.5, or with no player, the puff keeps its floor of 0.15; a player
        // 12 away gives 1.2.
        float gas = d / 10f < 0.15f || d < 1f ? 0.15f : d / 10f;
        ParticleManager.Instance?.InstantiateVfx("Mouth_Gas", mouth.Position, Transform.Rotation, mouth, gas);
        isShooting = false;
        // With attackMode cleared and the player alive neither branch runs, so the cycle simply
        // ends here.
        if (attackMode && MonsterKit.PlayerAlive()) Invoke(nameof(Attack), preShotDuration);
        else if (MonsterKit.PlayerDead()) Return();
    }

    public void PlayIdle()
    {
        if (audioSource == null || !audioSource.IsActiveAndEnabled) return;
        audioSource.PlayOneShot(AudioManager.Instance?.GetAudioClip(Enums.SFX.SPITTER_IDLE));
        // Queues itself again, so the idle sound repeats until a CancelInvoke; an inactive source
        // ends the loop too, since the check above returns first.
        Invoke(nameof(PlayIdle), 5f);
    }

    /// <summary>Turns around at an end of the patrol when the next point lies behind.</summary>
    public void CheckTarget()
    {
        // Turns only while the route steers, and isRotate keeps the per-frame call from starting a
        // new tween on top of a running one.
        if (path == null || destSet == null || !path.Enabled || destSet.Enabled || isRotate) return;
        checkIndex = path.CurrentIndex;
        var targets = path.Targets;
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends of the range.
        if ((uint)checkIndex >= (uint)targets.Length || targets[checkIndex] == null) return;
        var destination = targets[checkIndex]!.Position;
        if (MonsterKit.Ahead(Transform, destination) >= 0f) return;
        isRotate = true;
        _turned ??= Turned;
        Transform.TweenLookAt(destination, 0.75f).OnComplete(_turned);
    }

    public override void LostTarget()
    {
        World.Log.Debug("Losing target");
        // IDLE must come first, as it cancels timed calls and would drop the Return queued next.
        // Left undisturbed, Return fires at 3 s, before the idle sound due at 5 s.
        AIState(Enums.AI_STATE.IDLE);
        Invoke(nameof(Return), 3f);
    }

    public void FindTarget()
    {
        CancelInvoke();
        World.Log.Debug("Looking for target");
        Drive(patrol: false, moving: false);
        if (aIPath != null)
        {
            // Tightened for the search only; Return puts the usual distances back.
            aIPath.SlowdownDistance = 0.1f;
            aIPath.EndReachedDistance = 0.01f;
        }
        Target(MonsterKit.Player()?.Transform);
        Invoke(nameof(SearchConclude), searchDuration);
    }

    public void SearchConclude()
    {
        World.Log.Debug("Target not found");
        onDetect = false;
        Target(Transform);
        anim?.SetBool("OnTarget", true);
        if (state != Enums.AI_STATE.ATTRACTED) Invoke(nameof(Return), 3f);
    }

    public void Return()
    {
        World.Log.Debug("Returning to the usual routine");
        RestoreDistances();
        anim?.SetBool("Chase", false);
        AIState(Enums.AI_STATE.PATROL);
    }

    protected override void ArrivedAtHowl()
    {
        if (!attackMode) return;
        anim?.SetBool("Chase", false);
        Invoke(nameof(Return), 3f);
    }

    protected override void OnUpdate()
    {
        if (!initialized) return;
        // Rewritten each frame from Arrived, so values set by the state changes last only until
        // the next update.
        anim?.SetBool("OnTarget", Arrived);
        CheckTarget();
        if (MonsterKit.PlayerDead() && state == Enums.AI_STATE.ATTACKING) Return();
        MonsterKit.Upright(Transform);
        FollowHowl(engaged: true, chaseAnimation: true);
        FollowExposure();

        bool detected = Detected;
        var player = MonsterKit.Player();
        if (detected && !isLightAttracted)
        {
            if (!attackMode)
            {
                CancelInvoke();
                World.Log.Debug("Target in the light sight");
                // Sets attackMode, so the following frames take the facing branch instead of
                // restarting the wind-up.
                AIState(Enums.AI_STATE.ATTACKING);
                Invoke(nameof(Attack), preShotDuration);
            }
            else if (state == Enums.AI_STATE.ATTACKING && player != null)
            {
                MonsterKit.FaceFlat(Transform, player.Transform.Position);
            }
        }
        else if (!detected && attackMode && !inArea && !EscapePending && state != Enums.AI_STATE.IDLE && !isLightAttracted)
        {
            World.Log.Debug("Target disappeared from the light sight");
            CancelInvoke();
            LostTarget();
        }

        // Unlike the check above, this one ignores inArea: hiding with the torch out shakes the
        // monster off even inside its sight trigger. LostTarget clears attackMode, so both checks
        // can't fire in one frame.
        if (player != null && MonsterKit.PlayerHiding() && attackMode && !MonsterKit.TorchLit() && !Detected && !isLightAttracted)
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
            World.Log.Debug("Enter");
            CancelInvoke();
            FollowLight(other.Transform);
        }
        else if (other.CompareTag("Player"))
        {
            if (attackMode || isLightAttracted || MonsterKit.PlayerHiding() || MonsterKit.PlayerFallen()) return;
            World.Log.Debug("Target in the sight");
            AIState(Enums.AI_STATE.ATTACKING);
            // Keeps OnUpdate from giving up on an undetected player who is still within the
            // trigger.
            inArea = true;
            Invoke(nameof(Attack), preShotDuration);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        bool hiding = MonsterKit.PlayerHiding();
        if (attackMode && !hiding && !isLightAttracted)
        {
            MonsterKit.FaceFlat(Transform, other.Transform.Position);
        }
        else if (!hiding && state == Enums.AI_STATE.IDLE && !isLightAttracted && !MonsterKit.PlayerFallen())
        {
            // Catches a player already inside the trigger when the monster went idle, for whom no
            // new enter event would come.
            inArea = true;
            AIState(Enums.AI_STATE.ATTACKING);
        }
    }

    protected override void PlayerLeftSight() => EscapeUnseen(attackMode);

    protected override void TouchPlayer(Collision collision)
    {
        HitPlayer(collision, damageDealt);
        MonsterKit.KnockBackSelf(rb, Transform);
        // Contact restarts the wind-up even in mid-attack, because the state change cancels the
        // queued shot and queues a fresh one.
        AIState(Enums.AI_STATE.ATTACKING);
        inArea = true;
    }

    private void Turned() => isRotate = false;
}
