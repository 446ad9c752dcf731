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

    /// <summary>The music volume now in use, 0 to 1; the stored value until changed.</summary>
    public float bgmVolume = -1f;

    /// <summary>The sound-effect volume now in use, 0 to 1.</summary>
    public float sfxVolume = -1f;

    /// <summary>Sets the music volume at once; the music sources come with the audio work.</summary>
    public void BGMVolume(float volume) => bgmVolume = volume;

    /// <summary>Sets the sound-effect volume at once.</summary>
    public void SoundVolume(float volume) => sfxVolume = volume;

    /// <summary>Stores both volumes under "SFXVolume" and "BGMVolume".</summary>
    public void SaveVolume(float soundVolume, float bgmVolume)
    {
        World.Prefs.SetFloat("SFXVolume", soundVolume);
        World.Prefs.SetFloat("BGMVolume", bgmVolume);
        GameAnalytics.SoundAndBgm(soundVolume, bgmVolume);
    }

    /// <summary>Stops the heartbeat; no heartbeat plays yet.</summary>
    public void StopHeartBeat() { }
}
