using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized from code: the effects at "Audio/SFX/" + name in the order
/// of the effect table, the two music loops at "Audio/BGM/" + name. The clips are made once per
/// process, spread over the cores, and shared by every world after that (a clip cannot change).
/// </summary>
public static class GameAudio
{
    private static readonly Func<AudioClip>[] EffectMakers =
    {
        AlarmClips.Click,
        FootstepClips.Walking,
        FootstepClips.Sneaking,
        ShrineClips.LightUp,
        ShrineClips.GateOpen,
        ShrineClips.Goblet,
        MonsterClips.NormalIdle,
        ShrineClips.OilTemple,
        ShrineClips.ShrineDone,
        MonsterClips.SpitterScreech,
        AlarmClips.Terror,
        ShrineClips.WrongShrine,
        FootstepClips.MudWalking,
        MonsterClips.SpitterIdle,
        MonsterClips.NormalAttack,
        WildlifeClips.ForestCrack,
        WildlifeClips.Cricket,
        WildlifeClips.Crow,
        WildlifeClips.Owl,
        WildlifeClips.Wolf,
        HeartbeatClips.Fast,
        HeartbeatClips.Mid,
        HeartbeatClips.Slow,
        AlarmClips.HeavyBreath,
        AlarmClips.Shock,
    };

    private static readonly Func<AudioClip>[] MusicMakers = { MusicClips.Menu, MusicClips.Ambient };

    // The clips made to be played looping: footsteps, the stalker's growl and the music.
    private static readonly HashSet<string> Loops = new() { "walking", "sneaking", "mud_walking", "normal_monster_idle", "Menu", "Ambient Sounds" };

    private static readonly Lazy<AudioClip[]> Made = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The effects, indexed by the effect enumeration.</summary>
    public static ReadOnlySpan<AudioClip> Effects => Made.Value.AsSpan(0, EffectMakers.Length);

    /// <summary>The music, indexed by the music enumeration.</summary>
    public static ReadOnlySpan<AudioClip> Music => Made.Value.AsSpan(EffectMakers.Length);

    /// <summary>Every clip in table order, effects then music, each with whether it is made to loop.</summary>
    public static IReadOnlyList<(AudioClip Clip, bool Loop)> Catalogue
    {
        get
        {
            var clips = Made.Value;
            var all = new (AudioClip, bool)[clips.Length];
            for (int i = 0; i < clips.Length; i++) all[i] = (clips[i], Loops.Contains(clips[i].Name));
            return all;
        }
    }

    /// <summary>
    /// Starts the synthesis on the thread pool without waiting, so a host can overlap it with opening
    /// its window; <see cref="Register"/> then finds the clips made or waits for the rest.
    /// </summary>
    public static Task Prepare() => Task.Run(() => Made.Value);

    public static void Register(ResourceRegistry resources)
    {
        var effects = Effects;
        for (int i = 0; i < effects.Length; i++) resources.Register(Const.SFX_PATH + AudioManager.SBSFX(i), effects[i]);
        var music = Music;
        for (int i = 0; i < music.Length; i++) resources.Register(Const.BGM_PATH + AudioManager.SBBGM(i), music[i]);
    }

    /// <summary>Makes every clip afresh, effects first then music; the registry's clips are made once by this.</summary>
    public static AudioClip[] Synthesize()
    {
        var makers = new Func<AudioClip>[EffectMakers.Length + MusicMakers.Length];
        EffectMakers.CopyTo(makers, 0);
        MusicMakers.CopyTo(makers, EffectMakers.Length);
        var clips = new AudioClip[makers.Length];
        Parallel.For(0, makers.Length, i => clips[i] = makers[i]());
        return clips;
    }
}
