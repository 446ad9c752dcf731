namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>The monster silhouettes, each distinct at a glance.</summary>
public enum CreatureShape
{
    Stalker,
    Hunter,
    Howler,
    Spitter,
}
