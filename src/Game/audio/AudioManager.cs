/// <summary>Music, sound effects, heartbeat and footsteps.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>Boot preparation; the clips are not loaded yet.</summary>
    public IEnumerator Preload()
    {
        yield return WaitForPhysicsTick.Instance;
    }

    /// <summary>Plays a music track; no music plays yet.</summary>
    public void PlayBGM(Enums.BGM bgm) { }

    /// <summary>Plays a sound effect; no sound plays yet.</summary>
    public void PlaySound(Enums.SFX sfx) { }

    /// <summary>Stops the heartbeat; no heartbeat plays yet.</summary>
    public void StopHeartBeat() { }
}
