using Quillfen;

/// <summary>
/// Spawns short-lived effects by name, at most one a frame and in call order: a call only queues
/// the spawn, and a frame starts the spawn at the head of the queue once the last one is done, which waits a physics tick,
/// instantiates "Particles/" + id and destroys it after its life time. A burst of hits is spread
/// over frames instead of building several effects at once.
/// </summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public bool enable3DParticle = true;
    public readonly Queue<IEnumerator> spawnQueue = new();

    protected override void OnStart() => GameObject.Name = "ParticleManager";

    private Routine? _spawning;

    // The next spawn starts only once the last one has placed its effect: at a high frame rate two
    // spawns started on successive frames would otherwise meet at the same physics tick.
    protected override void OnUpdate()
    {
        if (spawnQueue.Count > 0 && (_spawning == null || _spawning.IsDone)) _spawning = StartRoutine(spawnQueue.Dequeue());
    }

    /// <summary>Effect <paramref name="id"/> at <paramref name="position"/>, unrotated, under the effects holder.</summary>
    public void InstantiateVfx(string id, Vector3 position, float lifeTime) =>
        spawnQueue.Enqueue(_InstantiateVfx(id, Flatten(position), Quaternion.Identity, EffectsHolder(), lifeTime));

    /// <summary>Effect <paramref name="id"/> turned by <paramref name="rotation"/> under <paramref name="parent"/>.</summary>
    public void InstantiateVfx(string id, Vector3 position, Quaternion rotation, Transform? parent, float lifeTime) =>
        spawnQueue.Enqueue(_InstantiateVfx(id, Flatten(position), rotation, parent, lifeTime));

    /// <summary>Effect <paramref name="id"/> under the effects holder, its local Euler angles then set to <paramref name="eulerAngles"/>.</summary>
    public void InstantiateVfx(string id, Vector3 position, Vector3 eulerAngles, float lifeTime) =>
        spawnQueue.Enqueue(_InstantiateVfx(id, Flatten(position), eulerAngles, EffectsHolder(), lifeTime));

    public IEnumerator _InstantiateVfx(string id, Vector3 position, Quaternion rotation, Transform? parent, float lifeTime) =>
        Spawn(id, position, rotation, null, parent, lifeTime);

    public IEnumerator _InstantiateVfx(string id, Vector3 position, Vector3 eulerAngles, Transform? parent, float lifeTime) =>
        Spawn(id, position, Quaternion.Identity, eulerAngles, parent, lifeTime);

    private IEnumerator Spawn(string id, Vector3 position, Quaternion rotation, Vector3? localEuler, Transform? parent, float lifeTime)
    {
        GameObject? template = null;
        yield return PreLoader.LoadRaw(Const.PARTICLE_PATH + id, t => template = t);
        if (template == null) yield break;
        var effect = World.Instantiate(template, position, rotation, parent);
        if (effect == null) yield break;
        if (localEuler is Vector3 euler) effect.Transform.LocalEulerAngles = euler;
        var world = World;
        Chronos.WaitOnSecond(() => world.Destroy(effect), lifeTime, this);
    }

    private Vector3 Flatten(Vector3 position) => enable3DParticle ? position : new Vector3(position.X, position.Y, 0f);

    private static Transform? EffectsHolder() => ResourceManager.Instance?.particleParent?.Transform;
}
