using Emberwake.Engine.Physics;

/// <summary>The ghost: no perception at all; from its spawn it drifts toward the player at 0.25 units per second and hurts on contact.</summary>
public sealed class GhostAI : Component, IPooledObject
{
    public const float ContactDamage = 20f;

    public DestinationSetter? destSet;
    public PathAgent? ai;
    public Rigidbody? rb;
    public float speed = 0.25f;

    private Emberwake.Engine.Audio.AudioSource? _voice;

    public void OnObjectSpawn() => Init();

    public void Init()
    {
        destSet ??= GameObject.GetComponent<DestinationSetter>();
        ai ??= GameObject.GetComponent<PathAgent>();
        rb ??= GameObject.GetComponent<Rigidbody>();
        if (ai != null) ai.MaxSpeed = speed;
        if (destSet != null) destSet.Target = MonsterKit.Resources?.player?.Transform;
        _voice = MonsterKit.OwnVoice(GameObject, _voice);
        MonsterKit.Idle(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.GHOST_IDLE));
        MonsterRoster.Join(this);
    }

    protected override void OnDisable() => MonsterRoster.Leave(this);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Contact(collision, rb, Transform)) MonsterKit.Cry(_voice, AudioManager.Instance?.GetVoice(MonsterVoice.GHOST_ATTACK));
    }

    /// <summary>
    /// The guard's and the ghost's contact: 20 to the player (paced by its hit grace) with a
    /// knock-back on itself, else just upright. True when the contact's blow landed.
    /// </summary>
    public static bool Contact(Collision collision, Rigidbody? rb, Transform self)
    {
        if (!collision.GameObject.CompareTag("Player"))
        {
            MonsterKit.Settle(rb, self);
            return false;
        }
        ParticleManager.Instance?.InstantiateVfx("Hit_player", collision.Point, MonsterKit.HitEffectSeconds);
        var life = collision.GameObject.GetComponent<PlayerLife>();
        float lastBlow = life?.lastBlowTime ?? 0f;
        life?.Damage(ContactDamage, Enums.VIGNETTE_DIRECTION.MELEE);
        bool blow = life != null && life.lastBlowTime != lastBlow;
        MonsterKit.KnockBackSelf(rb, self);
        return blow;
    }
}
