using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Resources;

/// <summary>
/// A named builder of an object tree. Building gives a fresh detached tree; the world's
/// instantiate puts it into the scene. A template made <see cref="InParts"/> can also be built a
/// part at a time (<see cref="BuildInParts"/>), so a large tree can be spread over several frames.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject>? _build;
    private readonly Func<World, IEnumerable<GameObject>>? _parts;

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    private Template(string name, Func<World, IEnumerable<GameObject>> parts)
    {
        Name = name;
        _parts = parts ?? throw new ArgumentNullException(nameof(parts));
    }

    /// <summary>
    /// A template built in parts: <paramref name="parts"/> creates the root first and yields it after
    /// each part; the tree is finished when the sequence ends.
    /// </summary>
    public static Template InParts(string name, Func<World, IEnumerable<GameObject>> parts) => new(name, parts);

    public string Name { get; }

    /// <summary>Builds a detached tree (no hooks have run) whose root remembers this template.</summary>
    public GameObject Build(World world)
    {
        if (_build != null)
        {
            var root = _build(world);
            Claim(root);
            return root;
        }
        var build = BuildInParts(world);
        while (!build.Step()) { }
        return build.Root!;
    }

    /// <summary>A build that makes one part of the tree each <see cref="TemplateBuild.Step"/>.</summary>
    public TemplateBuild BuildInParts(World world) =>
        _parts != null ? new TemplateBuild(this, _parts(world).GetEnumerator()) : new TemplateBuild(this, OnePart(world));

    private IEnumerator<GameObject> OnePart(World world)
    {
        yield return _build!(world);
    }

    internal void Claim(GameObject root)
    {
        if (root.InScene) throw new InvalidOperationException($"Template '{Name}' must build a detached tree.");
        root.SourceTemplate = this;
    }
}
