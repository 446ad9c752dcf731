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

    /// <summary>Plays a sound effect from the clip table once the clips are loaded.</summary>
    public void PlaySound(Enums.SFX sfx) { }

    public void ChangeWalkingClip(Enums.WALKING_TERRAIN walk) { }

    public void PlayHeartBeat(int level)
    {
        if (audioSourceHeartBeat != null && !audioSourceHeartBeat.IsPlaying) audioSourceHeartBeat.Play();
    }

    public void StopHeartBeat() => audioSourceHeartBeat?.Stop();
}
