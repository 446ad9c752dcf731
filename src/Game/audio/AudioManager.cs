using Emberwake.Engine.Audio;
using Emberwake.Engine.Tweens;
using Quillfen;

/// <summary>
/// Music, sound effects, heartbeat and footsteps through four sources on the manager's object,
/// with the clips of every effect and music track loaded at boot. Monsters and the ground ambience
/// play through sources of their own and copy the effects volume from <see cref="audioSourceSFX"/>.
/// The music and the effects run on real time, so the menu theme and button clicks carry on while
/// the game is paused; heartbeat and footsteps follow game time, as the player does. Footsteps
/// are single footfalls, each a take of the terrain's step at its own pitch and gain
/// (<see cref="FootfallVariety"/>).
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string SFXVolumeKey = "SFXVolume";
    public const string BGMVolumeKey = "BGMVolume";
    public const float MusicFadeSeconds = 2f;

    /// <summary>Seconds the music takes to duck under a sting, and to come back after it.</summary>
    public const float DuckAttack = 0.05f;
    public const float DuckRelease = 0.6f;

    public readonly AudioClip?[] SFXClip = new AudioClip?[Const.TOTAL_SFX];
    public readonly AudioClip?[] BGMClip = new AudioClip?[Const.TOTAL_BGM];

    /// <summary>The voices of the hunter, howler, guard and ghost, indexed by <see cref="MonsterVoice"/>.</summary>
    public readonly AudioClip?[] VoiceClip = new AudioClip?[MonsterVoices.Count];

    /// <summary>The takes of a footfall on each terrain, indexed by the terrain.</summary>
    public readonly AudioClip?[][] FootfallClip = NewFootfallTable();

    public AudioSource? audioSourceBGM;
    public AudioSource? audioSourceSFX;
    public AudioSource? audioSourceHeartBeat;
    public AudioSource? audioSourceWalking;

    private TweenHandle _musicFade;
    private float _musicFadeTarget;
    private Enums.WALKING_TERRAIN _terrain;
    private FootfallVariety? _footfalls;
    private float _duckUntil = float.NegativeInfinity;

    /// <summary>Boot preparation: the four sources with their stored volumes, then every clip in table order.</summary>
    public IEnumerator Preload()
    {
        audioSourceBGM = GameObject.AddComponent<AudioSource>();
        audioSourceSFX = GameObject.AddComponent<AudioSource>();
        audioSourceHeartBeat = GameObject.AddComponent<AudioSource>();
        audioSourceWalking = GameObject.AddComponent<AudioSource>();
        audioSourceBGM.IgnoreTimeScale = true;
        audioSourceSFX.IgnoreTimeScale = true;
        // Footsteps are one-shots, a footfall each time the player's foot lands.
        audioSourceWalking.Loop = false;
        _footfalls = new FootfallVariety(World.Random.Seed);

        float sfx = World.Prefs.GetFloat(SFXVolumeKey, 1f);
        audioSourceBGM.Volume = World.Prefs.GetFloat(BGMVolumeKey, 1f);
        audioSourceSFX.Volume = sfx;
        audioSourceHeartBeat.Volume = sfx;
        audioSourceWalking.Volume = sfx;

        for (int i = 0; i < Const.TOTAL_SFX; i++)
        {
            int index = i;
            yield return PreLoader.LoadAudio(Const.SFX_PATH + SBSFX(index), clip => SFXClip[index] = clip);
        }
        for (int i = 0; i < Const.TOTAL_BGM; i++)
        {
            int index = i;
            yield return PreLoader.LoadAudio(Const.BGM_PATH + SBBGM(index), clip => BGMClip[index] = clip);
        }
        FindFootfallsAndVoices();
        ChangeWalkingClip(Enums.WALKING_TERRAIN.NORMAL);
        AddEarsAndCaptions();
    }

    /// <summary>Switches the music, restarting it from silence and fading up to the music volume over 2 s.</summary>
    public void PlayBGM(Enums.BGM bgm)
    {
        var source = audioSourceBGM;
        if (source == null) return;
        source.Stop();
        // A fade still running is cut short: its target, not the half-way volume, is the music volume.
        float volume = _musicFade.IsActive ? _musicFadeTarget : source.Volume;
        _musicFade.Kill();
        source.Loop = true;
        source.Clip = Clip(BGMClip, (int)bgm);
        source.Volume = 0f;
        _musicFadeTarget = volume;
        _musicFade = World.Tweens.To(() => source.Volume, v => source.Volume = v, volume, MusicFadeSeconds, source)
            .SetEase(Ease.Linear).SetRealTime();
        source.Play();
    }

    /// <summary>A one-shot effect over whatever the effects source is already playing.</summary>
    public void PlaySound(Enums.SFX sfx)
    {
        var source = audioSourceSFX;
        if (source == null) return;
        var clip = Clip(SFXClip, (int)sfx);
        source.Loop = false;
        source.Clip = clip;
        source.PlayOneShot(clip);
        if (clip != null && SoundMix.RoleOf(sfx) == MixRole.Sting) DuckMusic(clip.Length);
    }

    /// <summary>
    /// Holds the music <see cref="SoundMix.MusicDuckDb"/> down for <paramref name="seconds"/> of real
    /// time (a sting or an attack is sounding), longer if another sting is still holding it.
    /// </summary>
    public void DuckMusic(float seconds) => _duckUntil = MathF.Max(_duckUntil, Time.UnscaledTime + seconds);

    /// <summary>The clip of a monster voice; none outside the table.</summary>
    public AudioClip? GetVoice(MonsterVoice voice) => Clip(VoiceClip, (int)voice);

    // The music glides down quickly under a sting and back up slowly after it, on real time like the music.
    protected override void OnUpdate()
    {
        var music = audioSourceBGM;
        if (music == null) return;
        float ducked = MathF.Pow(10f, SoundMix.MusicDuckDb / 20f);
        float target = Time.UnscaledTime < _duckUntil ? ducked : 1f;
        float seconds = target < music.Duck ? DuckAttack : DuckRelease;
        float step = (1f - ducked) / seconds * Time.UnscaledDeltaTime;
        music.Duck = target < music.Duck ? MathF.Max(target, music.Duck - step) : MathF.Min(target, music.Duck + step);
    }

    /// <summary>
    /// One beat: level 1 slow, 2 mid, 3 fast; any other level keeps the clip. The beat starts from
    /// its beginning even while the last one is still sounding: the next beat is due when the last
    /// one ends, and waiting for it to fall silent first would skip every other beat.
    /// </summary>
    public void PlayHeartBeat(int level)
    {
        var source = audioSourceHeartBeat;
        if (source == null) return;
        switch (level)
        {
            case 1: source.Clip = SFXClip[(int)Enums.SFX.HEART_BEAT_SLOW]; break;
            case 2: source.Clip = SFXClip[(int)Enums.SFX.HEART_BEAT_MID]; break;
            case 3: source.Clip = SFXClip[(int)Enums.SFX.HEART_BEAT_FAST]; break;
        }
        source.Play();
    }

    public void StopHeartBeat() => audioSourceHeartBeat?.Stop();

    /// <summary>The terrain the player walks on: its footfall becomes the footsteps clip and its takes play from now on.</summary>
    public void ChangeWalkingClip(Enums.WALKING_TERRAIN walk)
    {
        _terrain = walk is Enums.WALKING_TERRAIN.MUD or Enums.WALKING_TERRAIN.SNEAKING ? walk : Enums.WALKING_TERRAIN.NORMAL;
        if (audioSourceWalking != null) audioSourceWalking.Clip = SFXClip[(int)Footfalls.ClipOf(walk)];
    }

    /// <summary>One footfall on the current terrain: a take not heard last time, at a small random pitch and gain.</summary>
    public void PlayFootfall()
    {
        var source = audioSourceWalking;
        if (source == null || _footfalls == null) return;
        var takes = FootfallClip[(int)_terrain];
        var (take, pitch, gain) = _footfalls.Next(takes.Length);
        source.PlayOneShot(takes[take], gain, pitch);
    }

    /// <summary>The clip of an effect for a caller's own source; none outside the table.</summary>
    public AudioClip? GetAudioClip(Enums.SFX sfx) => Clip(SFXClip, (int)sfx);

    public void SoundVolume(float volume)
    {
        if (audioSourceSFX != null) audioSourceSFX.Volume = volume;
        if (audioSourceHeartBeat != null) audioSourceHeartBeat.Volume = volume;
        if (audioSourceWalking != null) audioSourceWalking.Volume = volume;
    }

    public void BGMVolume(float volume)
    {
        if (audioSourceBGM == null) return;
        _musicFade.Kill();
        audioSourceBGM.Volume = volume;
    }

    /// <summary>Stores both volumes and reports whether each is switched on, to the social and app services as every such event.</summary>
    public void SaveVolume(float soundVolume, float bgmVolume)
    {
        World.Prefs.SetFloat(SFXVolumeKey, soundVolume);
        World.Prefs.SetFloat(BGMVolumeKey, bgmVolume);
        GameAnalytics.SoundAndBgm(soundVolume, bgmVolume);
    }

    public static string SBSFX(int tag) => tag switch
    {
        0 => "click",
        1 => "walking",
        2 => "sneaking",
        3 => "turn_lighter",
        4 => "gate_opened",
        5 => "goblet_interaction",
        6 => "normal_monster_idle",
        7 => "oil_temple",
        8 => "shrine_interact_done",
        9 => "spitter_screech",
        10 => "terror_vignette",
        11 => "wrong_shrine",
        12 => "mud_walking",
        13 => "spitter_idle",
        14 => "normal_monster_attack",
        15 => "forest_crack",
        16 => "cricket_forest",
        17 => "crow_forest",
        18 => "owl_forest",
        19 => "wolf",
        20 => "heart_beat_fast",
        21 => "heart_beat_mid",
        22 => "heart_beat_slow",
        23 => "girl_heavy_breathing",
        24 => "shock",
        25 => "player_hit",
        _ => "",
    };

    public static string SBBGM(int tag) => tag switch
    {
        0 => "Menu",
        1 => "Ambient Sounds",
        _ => "",
    };

    // The footfall takes after the first and the monster voices are not in the effect table; they
    // are looked up at once, with no physics tick each, so they add nothing to the boot.
    private void FindFootfallsAndVoices()
    {
        for (int i = 0; i < VoiceClip.Length; i++) VoiceClip[i] = World.Resources.Load<AudioClip>(Const.SFX_PATH + MonsterVoices.Name((MonsterVoice)i));
        foreach (var terrain in Footfalls.Terrains)
        {
            var takes = FootfallClip[(int)terrain];
            takes[0] = SFXClip[(int)Footfalls.ClipOf(terrain)];
            for (int v = 1; v < takes.Length; v++) takes[v] = World.Resources.Load<AudioClip>(Const.SFX_PATH + Footfalls.Name(terrain, v));
        }
    }

    private static AudioClip?[][] NewFootfallTable()
    {
        var table = new AudioClip?[Footfalls.Terrains.Length][];
        for (int t = 0; t < table.Length; t++) table[t] = new AudioClip?[Footfalls.Variations];
        return table;
    }

    /// <summary>The listener that follows the player, and the threat captions that read the clip table.</summary>
    private void AddEarsAndCaptions()
    {
        if (GameObject.GetComponent<ThreatCaptions>() != null) return;
        var ears = World.CreateObject("Listener", Transform);
        ears.AddComponent<AudioListener>();
        ears.AddComponent<ListenerRig>();
        GameObject.AddComponent<ThreatCaptions>();
        GameObject.AddComponent<ThreatCaptionView>();
    }

    private static AudioClip? Clip(AudioClip?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;
}
