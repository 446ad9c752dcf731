using Emberwake.Engine.Core;

namespace Emberwake.Engine.Audio;

/// <summary>The world's audio: sources, the global pause, and what the host should play.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world) => _world = world;

    internal void Update() => _ = _world;
}
