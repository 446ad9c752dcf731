using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Resources;

/// <summary>
/// A named builder of an object tree. Building gives a fresh detached tree; the world's
/// instantiate puts it into the scene.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Builds a detached tree (no hooks have run) whose root remembers this template.</summary>
    public GameObject Build(World world)
    {
        var root = _build(world);
        if (root.InScene) throw new InvalidOperationException($"Template '{Name}' must build a detached tree.");
        root.SourceTemplate = this;
        return root;
    }
}
