using Emberwake.Engine.Maths;

/// <summary>Plays timed visual effects.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>Holder of the effects spawned without a parent.</summary>
    public GameObject? particleParent;

    public void InstantiateVfx(string id, Vector3 position, float lifeTime) =>
        InstantiateVfx(id, position, Quaternion.Identity, particleParent?.Transform, lifeTime);

    /// <summary>Spawns the effect template "Particles/" + <paramref name="id"/> and removes it after <paramref name="lifeTime"/> s.</summary>
    public void InstantiateVfx(string id, Vector3 position, Quaternion rotation, Transform? parent, float lifeTime)
    {
        var template = World.Resources.LoadPrefab(Const.PARTICLE_PATH + id);
        if (template == null) return;
        var vfx = World.Instantiate(template, position, rotation, parent);
        if (vfx == null) return;
        Quillfen.Chronos.WaitOnSecond(() => World.Destroy(vfx), lifeTime, this);
    }

    /// <summary>Spawns effect <paramref name="id"/> turned by <paramref name="eulerAngles"/> for <paramref name="lifeTime"/> seconds.</summary>
    public void InstantiateVfx(string id, Vector3 position, Vector3 eulerAngles, float lifeTime) =>
        InstantiateVfx(id, position, Angles.Euler(eulerAngles), particleParent?.Transform, lifeTime);
}
