using Emberwake.Content.Particles;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Audio;

/// <summary>The sound-and-effects group: every synthesized clip and every particle effect.</summary>
public static class SoundAndEffects
{
    public static void Register(ResourceRegistry resources)
    {
        GameAudio.Register(resources);
        ParticleTemplates.Register(resources);
    }
}
