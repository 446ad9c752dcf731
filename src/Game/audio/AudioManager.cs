using Emberwake.Engine.Audio;

/// <summary>Music, sound effects, heartbeat and footsteps.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>Effect clips indexed by <see cref="Enums.SFX"/>.</summary>
    public readonly AudioClip?[] SFXClip = new AudioClip?[Const.TOTAL_SFX];

    public AudioSource? audioSourceSFX;

    public AudioClip? GetAudioClip(Enums.SFX sfx)
    {
        int index = (int)sfx;
        return (uint)index < (uint)SFXClip.Length ? SFXClip[index] : null;
    }

    public void PlaySound(Enums.SFX sfx)
    {
        if (audioSourceSFX == null) return;
        audioSourceSFX.PlayOneShot(GetAudioClip(sfx));
    }
}
