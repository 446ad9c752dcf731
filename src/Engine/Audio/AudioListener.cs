using Emberwake.Engine.Core;

namespace Emberwake.Engine.Audio;

/// <summary>
/// The ears of the scene: positional sources are panned by where they lie along this object's
/// right axis and faded by their distance from it. The most recently enabled listener hears.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Audio.RemoveListener(this);
}
