using Quillfen;

/// <summary>
/// Spawns short-lived effects by name, at most one a frame and in call order: a call only queues
/// the spawn; a frame takes the head of the queue once the last one is placed, looks up
/// "Particles/" + id, and the next physics tick places the effect, which ends after its life time.
/// A burst of hits is spread over frames instead of building several effects at once.
/// </summary>
/// <remarks>
/// PERF: monsters spit and strike all the time, so an ended effect is put to sleep and kept by id
/// for the next call instead of being destroyed: once every kind has been seen, spawning allocates nothing.
/// </remarks>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    private readonly record struct Request(string Id, Vector3 Position, Quaternion Rotation, Vector3? LocalEuler, Transform? Parent, float LifeTime);

    private readonly record struct Live(GameObject Effect, EffectPool Pool, double Ends);

    public bool enable3DParticle = true;

    /// <summary>Spawns asked for and not yet taken up.</summary>
    public int QueuedCount => _queue.Count;

    private readonly Queue<Request> _queue = new();
    private readonly Dictionary<string, EffectPool> _pools = new();
    private readonly List<Live> _live = new();
    private Request _placing;
    private EffectPool? _placingPool;
    private GameObject? _placingTemplate;

    protected override void OnStart() => GameObject.Name = "ParticleManager";

    /// <summary>Effect <paramref name="id"/> at <paramref name="position"/>, unrotated, under the effects holder.</summary>
    public void InstantiateVfx(string id, Vector3 position, float lifeTime) =>
        _queue.Enqueue(new Request(id, Flatten(position), Quaternion.Identity, null, EffectsHolder(), lifeTime));

    /// <summary>Effect <paramref name="id"/> turned by <paramref name="rotation"/> under <paramref name="parent"/>.</summary>
    public void InstantiateVfx(string id, Vector3 position, Quaternion rotation, Transform? parent, float lifeTime) =>
        _queue.Enqueue(new Request(id, Flatten(position), rotation, null, parent, lifeTime));

    /// <summary>Effect <paramref name="id"/> under the effects holder, its local Euler angles then set to <paramref name="eulerAngles"/>.</summary>
    public void InstantiateVfx(string id, Vector3 position, Vector3 eulerAngles, float lifeTime) =>
        _queue.Enqueue(new Request(id, Flatten(position), Quaternion.Identity, eulerAngles, EffectsHolder(), lifeTime));

    // The next spawn starts only once the last one has placed its effect: at a high frame rate two
    // spawns started on successive frames would otherwise meet at the same physics tick.
    protected override void OnUpdate()
    {
        RetireEnded();
        if (_placingPool != null || _queue.Count == 0) return;
        var next = _queue.Dequeue();
        var pool = Pool(next.Id);
        _placingTemplate = World.Resources.LoadPrefab(pool.Path);
        if (_placingTemplate == null)
        {
            VixLog.W("This Path: " + pool.Path + " may not be found, therefore return null");
            return;
        }
        _placing = next;
        _placingPool = pool;
    }

    protected override void OnPhysicsTick()
    {
        var pool = _placingPool;
        var template = _placingTemplate;
        if (pool == null || template == null) return;
        _placingPool = null;
        _placingTemplate = null;
        var request = _placing;
        _placing = default;
        if (request.Parent != null && (request.Parent.GameObject.IsDestroyed || !request.Parent.GameObject.InScene)) return;
        var effect = pool.Take(World, template, request.Position, request.Rotation, request.Parent);
        if (effect == null) return;
        if (request.LocalEuler is Vector3 euler) effect.Transform.LocalEulerAngles = euler;
        _live.Add(new Live(effect, pool, Time.TimeAsDouble + request.LifeTime));
    }

    private void RetireEnded()
    {
        double now = Time.TimeAsDouble;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var live = _live[i];
            if (live.Ends > now) continue;
            _live.RemoveAt(i);
            live.Pool.Put(live.Effect, EffectsHolder());
        }
    }

    private EffectPool Pool(string id)
    {
        if (!_pools.TryGetValue(id, out var pool))
        {
            _pools[id] = pool = new EffectPool(Const.PARTICLE_PATH + id);
        }
        return pool;
    }

    private Vector3 Flatten(Vector3 position) => enable3DParticle ? position : new Vector3(position.X, position.Y, 0f);

    private static Transform? EffectsHolder() => ResourceManager.Instance?.particleParent?.Transform;
}
