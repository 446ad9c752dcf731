using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized from code: the effects at "Audio/SFX/" + name in the order
/// of the effect table, the two music loops at "Audio/BGM/" + name. Each is mastered to its role's
/// loudness with clean edges (<see cref="Mastering"/>). The clips are made once per process, spread
/// over the cores, and shared by every world after that (a clip cannot change).
/// </summary>
public static class GameAudio
{
    // The effect table, indexed by the effect enumeration; the roles come from the game's mix.
    private static readonly (Func<RawClip> Make, bool Loop)[] EffectMakers =
    {
        (AlarmClips.Click, false),
        (() => FootstepClips.Walking(0), false),
        (() => FootstepClips.Sneaking(0), false),
        (ShrineClips.LightUp, false),
        (ShrineClips.GateOpen, false),
        (ShrineClips.Goblet, false),
        (MonsterClips.NormalIdle, true),
        (ShrineClips.OilTemple, false),
        (ShrineClips.ShrineDone, false),
        (MonsterClips.SpitterScreech, false),
        (AlarmClips.Terror, false),
        (ShrineClips.WrongShrine, false),
        (() => FootstepClips.MudWalking(0), false),
        (MonsterClips.SpitterIdle, false),
        (MonsterClips.NormalAttack, false),
        (WildlifeClips.ForestCrack, false),
        (WildlifeClips.Cricket, false),
        (WildlifeClips.Crow, false),
        (WildlifeClips.Owl, false),
        (WildlifeClips.Wolf, false),
        (HeartbeatClips.Fast, false),
        (HeartbeatClips.Mid, false),
        (HeartbeatClips.Slow, false),
        (AlarmClips.HeavyBreath, false),
        (AlarmClips.Shock, false),
        (AlarmClips.PlayerHit, false),
    };

    private static readonly ClipRecipe[] Recipes = AllRecipes();

    // The music first: the two longest clips start at once rather than after a run of short ones.
    private static readonly int[] MakingOrder = MusicFirst();

    private static readonly Lazy<AudioClip[]> Made = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The effects, indexed by the effect enumeration.</summary>
    public static ReadOnlySpan<AudioClip> Effects => Made.Value.AsSpan(0, EffectMakers.Length);

    /// <summary>The music, indexed by the music enumeration.</summary>
    public static ReadOnlySpan<AudioClip> Music => Made.Value.AsSpan(EffectMakers.Length, 2);

    /// <summary>The clips outside the two tables, each registered at "Audio/SFX/" + its name: the further footfall takes and the voices of the hunter, howler, guard and ghost.</summary>
    public static ReadOnlySpan<AudioClip> Extras => Made.Value.AsSpan(EffectMakers.Length + 2);

    /// <summary>Every clip with its role and whether it loops, in the order they are made.</summary>
    public static IReadOnlyList<(AudioClip Clip, MixRole Role, bool Loop)> Catalogue
    {
        get
        {
            var clips = Made.Value;
            var all = new (AudioClip, MixRole, bool)[clips.Length];
            for (int i = 0; i < clips.Length; i++) all[i] = (clips[i], Recipes[i].Role, Recipes[i].Loop);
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
        foreach (var extra in Extras) resources.Register(Const.SFX_PATH + extra.Name, extra);
    }

    /// <summary>Makes and masters every clip afresh, in catalogue order; the registry's clips are made once by this.</summary>
    public static AudioClip[] Synthesize()
    {
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, k =>
        {
            int i = MakingOrder[k];
            clips[i] = Recipes[i].Build();
        });
        return clips;
    }

    private static int[] MusicFirst()
    {
        var order = new List<int>();
        for (int i = 0; i < Recipes.Length; i++)
            if (Recipes[i].Role == MixRole.Music) order.Add(i);
        for (int i = 0; i < Recipes.Length; i++)
            if (Recipes[i].Role != MixRole.Music) order.Add(i);
        return order.ToArray();
    }

    private static ClipRecipe[] AllRecipes()
    {
        var recipes = new List<ClipRecipe>();
        for (int i = 0; i < EffectMakers.Length; i++)
            recipes.Add(new ClipRecipe(EffectMakers[i].Make, SoundMix.RoleOf((Enums.SFX)i), EffectMakers[i].Loop));
        recipes.Add(new ClipRecipe(MusicClips.Menu, MixRole.Music, Loop: true));
        recipes.Add(new ClipRecipe(MusicClips.Ambient, MixRole.Music, Loop: true));
        foreach (var terrain in Footfalls.Terrains)
            for (int take = 1; take < Footfalls.Variations; take++)
            {
                var (t, v) = (terrain, take);
                recipes.Add(new ClipRecipe(() => FootstepClips.Make(t, v), MixRole.Footsteps));
            }
        for (int i = 0; i < MonsterVoices.Count; i++)
        {
            var voice = (MonsterVoice)i;
            recipes.Add(new ClipRecipe(() => VoiceClips.Make(voice), MonsterVoices.RoleOf(voice), Loop: MonsterVoices.IsIdle(voice)));
        }
        return recipes.ToArray();
    }
}
