/// <summary>
/// The sleeping copies of one effect template: an ended effect is put to sleep here and woken by
/// the next spawn of its kind, its emitters starting over as they do on any activation.
/// </summary>
public sealed class EffectPool
{
    private readonly Stack<GameObject> _asleep = new();

    public EffectPool(string path) => Path = path;

    /// <summary>"Particles/" + the effect's id.</summary>
    public string Path { get; }

    /// <summary>A sleeping copy woken at the given world pose under <paramref name="parent"/>, or a new copy of <paramref name="template"/>.</summary>
    public GameObject? Take(World world, GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        while (_asleep.Count > 0)
        {
            var effect = _asleep.Pop();
            // A copy that slept under a parent since destroyed went with it.
            if (effect.IsDestroyed || !effect.InScene) continue;
            var t = effect.Transform;
            t.SetParent(parent, false);
            t.LocalScale = template.Transform.LocalScale;
            t.Position = position;
            t.Rotation = rotation;
            effect.SetActive(true);
            return effect;
        }
        return world.Instantiate(template, position, rotation, parent);
    }

    /// <summary>Puts an ended effect to sleep under <paramref name="holder"/>.</summary>
    public void Put(GameObject effect, Transform? holder)
    {
        if (effect.IsDestroyed) return;
        effect.SetActive(false);
        if (holder != null && holder.GameObject.IsDestroyed) holder = null;
        effect.Transform.SetParent(holder, false);
        _asleep.Push(effect);
    }
}
