/// <summary>The voices of the hunter, howler, guard and ghost, besides the stalker's and spitter's in the effect table.</summary>
public enum MonsterVoice
{
    HUNTER_IDLE = 0, HUNTER_ATTACK = 1, HOWLER_IDLE = 2, HOWLER_ATTACK = 3,
    GUARD_IDLE = 4, GUARD_ATTACK = 5, GHOST_IDLE = 6, GHOST_ATTACK = 7,
}
