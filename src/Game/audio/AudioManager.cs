using Emberwake.Engine.Audio;

/// <summary>Music, sound effects, heartbeat and footsteps.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioSource? audioSourceHeartBeat;
    public AudioSource? audioSourceWalking;

    /// <summary>Boot preparation; the clips are not loaded yet.</summary>
    public IEnumerator Preload()
    {
        yield return WaitForPhysicsTick.Instance;
    }

    /// <summary>Plays a music track; no music plays yet.</summary>
    public void PlayBGM(Enums.BGM bgm) { }

    public void ChangeWalkingClip(Enums.WALKING_TERRAIN walk) { }

    public void PlayHeartBeat(int level)
    {
        if (audioSourceHeartBeat != null && !audioSourceHeartBeat.IsPlaying) audioSourceHeartBeat.Play();
    }

    public void StopHeartBeat() => audioSourceHeartBeat?.Stop();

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
