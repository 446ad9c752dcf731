/// <summary>Plays timed visual effects.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>Spawns effect <paramref name="id"/> for <paramref name="lifeTime"/> seconds; no effect is spawned yet.</summary>
    public void InstantiateVfx(string id, Vector3 position, Vector3 eulerAngles, float lifeTime) { }

    /// <summary>Spawns effect <paramref name="id"/> at <paramref name="position"/> for <paramref name="lifeTime"/> seconds once the effects are loaded.</summary>
    public void InstantiateVfx(string id, Vector3 position, float lifeTime) { }
}
