using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;

namespace Emberwake.Content.Parts;

/// <summary>
/// The sound source of a creature or a prop heard from where it stands: a child "Voice" object
/// whose sound pans and fades with its place relative to the listener (the player). Full within
/// 2 units, gone past 24, about the reach of a monster's notice.
/// </summary>
public static class VoiceSource
{
    public const float Near = 2f;
    public const float Far = 24f;

    public static AudioSource Add(Transform owner, float near = Near, float far = Far)
    {
        var voice = new GameObject(owner.GameObject.World, "Voice");
        voice.Transform.SetParent(owner, false);
        var source = voice.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = near;
        source.MaxDistance = far;
        return source;
    }
}
