/// <summary>
/// The mix by role: every clip is made at its role's integrated loudness (LUFS, measured on the
/// clip alone), so levels follow the ear and not the peak. The targets are chosen so that:
/// <list type="bullet">
/// <item>stings and attacks cut through everything (-16);</item>
/// <item>the player's own footfalls (-20) stay at least 6 dB over a patrolling monster's idle voice
/// (-29) heard from 4 units through the positional falloff, so a monster is heard and placed but
/// never covers the player's steps;</item>
/// <item>the forest's calls (-27) and the music (-28) are a bed under play; the music also ducks by
/// <see cref="MusicDuckDb"/> under every sting.</item>
/// </list>
/// A clip measures within <see cref="Tolerance"/> of its target.
/// </summary>
public static class SoundMix
{
    public const double Tolerance = 3;
    public const float MusicDuckDb = -10f;

    /// <summary>The integrated loudness a clip of <paramref name="role"/> is made at, in LUFS.</summary>
    public static double Target(MixRole role) => role switch
    {
        MixRole.Ui => -20,
        MixRole.Footsteps => -20,
        MixRole.Body => -22,
        MixRole.Event => -18,
        MixRole.Ambience => -27,
        MixRole.MonsterIdle => -29,
        MixRole.Sting => -16,
        _ => -28,
    };

    /// <summary>The role of each effect of the clip table.</summary>
    public static MixRole RoleOf(Enums.SFX sfx) => sfx switch
    {
        Enums.SFX.CLICK => MixRole.Ui,
        Enums.SFX.WALKING or Enums.SFX.SNEAKING or Enums.SFX.MUD_WALKING => MixRole.Footsteps,
        Enums.SFX.HEART_BEAT_FAST or Enums.SFX.HEART_BEAT_MID or Enums.SFX.HEART_BEAT_SLOW or Enums.SFX.HEAVY_BREATH => MixRole.Body,
        Enums.SFX.FOREST_CRACK or Enums.SFX.CRICKET_FOREST or Enums.SFX.CROW_FOREST or Enums.SFX.OWL_FOREST or Enums.SFX.WOLF => MixRole.Ambience,
        Enums.SFX.NORMAL_MONSTER_IDLE or Enums.SFX.SPITTER_IDLE => MixRole.MonsterIdle,
        Enums.SFX.NORMAL_MONSTER_ATTACK or Enums.SFX.SPITTER_SCREECH or Enums.SFX.TERROR_VIGNETTE or Enums.SFX.SHOCK or Enums.SFX.PLAYER_HIT => MixRole.Sting,
        _ => MixRole.Event,
    };
}
