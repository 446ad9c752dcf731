using Emberwake.Engine.Resources;

namespace Emberwake.Engine.Core;

/// <summary>
/// An instantiation spread over frames: each <see cref="Step"/> builds one part of the copy,
/// detached, and the step after the last part puts it in the scene exactly as
/// <see cref="World.Instantiate(GameObject, Transform?)"/> does, so its hooks run then, all at
/// once, on the finished tree. A parent destroyed meanwhile drops the copy (<see cref="Result"/> stays null).
/// </summary>
public sealed class Instantiation
{
    private readonly World _world;
    private readonly GameObject _original;
    private readonly TemplateBuild _build;
    private readonly Transform? _parent;

    internal Instantiation(World world, GameObject original, TemplateBuild build, Transform? parent)
    {
        _world = world;
        _original = original;
        _build = build;
        _parent = parent;
    }

    /// <summary>The copy in the scene once done; null before, or when its parent went away.</summary>
    public GameObject? Result { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Parts of the copy built so far.</summary>
    public int Parts => _build.Parts;

    /// <summary>Does the next piece of work; true once the copy is in the scene (or dropped).</summary>
    public bool Step()
    {
        if (IsDone) return true;
        if (!_build.Step()) return false;
        IsDone = true;
        var copy = _build.Root!;
        if (_parent != null && (_parent.GameObject.IsDestroyed || _parent.GameObject.PendingDestroy))
        {
            _world.Destroy(copy);
            return true;
        }
        _world.PlaceCopy(copy, _original, _parent);
        Result = copy;
        return true;
    }
}
