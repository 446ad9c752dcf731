using System;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A sandbox whose engine feature has not landed yet: it opens the scene that feature will act
/// on, and says so in its description.
/// </summary>
public sealed class ThinSandbox : ISandbox
{
    private readonly Action<World> _build;

    public ThinSandbox(string name, string description, Action<World> build)
    {
        Name = name;
        Description = description;
        _build = build;
    }

    public string Name { get; }
    public string Description { get; }

    public void Build(World world) => _build(world);
}
