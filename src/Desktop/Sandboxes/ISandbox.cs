using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>A small scene that shows one engine feature (--sandbox NAME).</summary>
public interface ISandbox
{
    string Name { get; }
    string Description { get; }

    /// <summary>Puts the scene into an empty world: engine objects only, so it also runs headless.</summary>
    void Build(World world);
}
