/// <summary>
/// The names of the monster voices outside the effect table ("Audio/SFX/" + name) and their part
/// in the mix: an idle voice loops while the monster patrols or waits, an attack voice is a sting.
/// </summary>
public static class MonsterVoices
{
    public const int Count = 8;

    public static string Name(MonsterVoice voice) => voice switch
    {
        MonsterVoice.HUNTER_IDLE => "hunter_idle",
        MonsterVoice.HUNTER_ATTACK => "hunter_leap",
        MonsterVoice.HOWLER_IDLE => "howler_idle",
        MonsterVoice.HOWLER_ATTACK => "howler_howl",
        MonsterVoice.GUARD_IDLE => "guard_idle",
        MonsterVoice.GUARD_ATTACK => "guard_alarm",
        MonsterVoice.GHOST_IDLE => "ghost_idle",
        MonsterVoice.GHOST_ATTACK => "ghost_wail",
        _ => "",
    };

    public static bool IsIdle(MonsterVoice voice) => ((int)voice & 1) == 0;

    public static MixRole RoleOf(MonsterVoice voice) => IsIdle(voice) ? MixRole.MonsterIdle : MixRole.Sting;
}
