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

    /// <summary>Sets the music volume at once; no music plays yet.</summary>
    public void BGMVolume(float volume) { }

    /// <summary>Sets the sound-effect volume at once; no sound plays yet.</summary>
    public void SoundVolume(float volume) { }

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
