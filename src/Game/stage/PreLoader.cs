using Emberwake.Engine.Audio;
using Emberwake.Engine.Rendering;

namespace Quillfen;

/// <summary>
/// Brings templates, clips and materials in by resource path, one asset at a time: each loader is
/// a routine that the caller waits on; it looks the resource up, waits one physics tick, then
/// hands the result (or null, with a warning) to the callback. A resource of another kind than
/// the loader asks for counts as not found.
/// </summary>
public static class PreLoader
{
    public static IEnumerator Load(string path, Action<GameObject?> act) => LoadInstance(path, act, null, null);

    public static IEnumerator Load(string path, Action<GameObject?> act, Transform parent) => LoadInstance(path, act, parent, null);

    public static IEnumerator Load(string path, Action<GameObject?> act, bool active) => LoadInstance(path, act, null, active);

    public static IEnumerator Load(string path, Action<GameObject?> act, Transform parent, bool active) =>
        LoadInstance(path, act, parent, active);

    /// <summary>Hands over the stored template itself, not an instance.</summary>
    public static IEnumerator LoadRaw(string path, Action<GameObject?> act)
    {
        var template = CurrentWorld.Resources.LoadPrefab(path);
        yield return WaitForPhysicsTick.Instance;
        Deliver(path, template, act);
    }

    public static IEnumerator LoadAudio(string path, Action<AudioClip?> act) => LoadResource(path, act);

    public static IEnumerator LoadMaterial(string path, Action<Material?> act) => LoadResource(path, act);

    /// <summary>The first T on the object itself (children are not searched), or null.</summary>
    public static T? Get<T>(GameObject obj) where T : class => obj.GetComponent<T>();

    private static IEnumerator LoadInstance(string path, Action<GameObject?> act, Transform? parent, bool? active)
    {
        var world = CurrentWorld;
        var template = world.Resources.LoadPrefab(path);
        yield return WaitForPhysicsTick.Instance;
        var instance = template == null ? null : world.Instantiate(template, parent);
        Deliver(path, instance, act);
        if (instance != null && active.HasValue) instance.SetActive(active.Value);
    }

    private static IEnumerator LoadResource<T>(string path, Action<T?> act) where T : class
    {
        var resource = CurrentWorld.Resources.Load<T>(path);
        yield return WaitForPhysicsTick.Instance;
        Deliver(path, resource, act);
    }

    private static void Deliver<T>(string path, T? result, Action<T?> act) where T : class
    {
        if (result == null) VixLog.W("This Path: " + path + " may not be found, therefore return null");
        act(result);
    }

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Loading needs a current world.");
}
