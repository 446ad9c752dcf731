/// <summary>
/// What a monster perceives of the player now, read from its own state and senses, never
/// estimated: the threat markers show it and the perception log records its changes.
/// </summary>
public enum Awareness
{
    /// <summary>Patrolling or standing guard, the player neither noticed nor in view.</summary>
    Calm = 0,

    /// <summary>The player is inside its view cone with a clear line, not (yet) noticed.</summary>
    InView = 1,

    /// <summary>Walking to a light (a goblet) it saw.</summary>
    DrawnByLight = 2,

    /// <summary>Walking to a howl.</summary>
    DrawnByHowl = 3,

    /// <summary>Chasing, leaping at or shooting the player.</summary>
    Hunting = 4,

    /// <summary>Lost the player and looking around before it goes back to its route.</summary>
    Searching = 5,
}

/// <summary>Reads a monster mind's <see cref="Awareness"/>.</summary>
public static class MonsterAwareness
{
    public static Awareness Of(Component mind)
    {
        switch (mind)
        {
            case MonsterAI m: return OfPatroller(m);
            case GuardAI g: return g.state == Enums.AI_STATE.CHASE ? Awareness.Hunting : g.state == Enums.AI_STATE.RETURN ? Awareness.Searching : Awareness.Calm;
            case GhostAI: return Awareness.Hunting; // it drifts toward the player from the moment it appears
            default: return Awareness.Calm;
        }
    }

    private static Awareness OfPatroller(MonsterAI m)
    {
        switch (m.state)
        {
            case Enums.AI_STATE.CHASE:
            case Enums.AI_STATE.ATTACKING:
            case Enums.AI_STATE.SHOUT:
                return Awareness.Hunting;
            case Enums.AI_STATE.ATTRACTED:
                if (m.onExposed) return Awareness.Hunting;
                if (m.isLightAttracted) return Awareness.DrawnByLight;
                return m.onHowl ? Awareness.DrawnByHowl : Awareness.Hunting;
            case Enums.AI_STATE.IDLE:
                return Awareness.Searching;
        }
        return InCone(m) ? Awareness.InView : Awareness.Calm;
    }

    private static bool InCone(MonsterAI m) => m.lightDetect?.fov is { } fov && fov.visibleTargets.Count > 0;

    /// <summary>The monster is in the middle of a strike: the stalker's lunge, the hunter's leap, the spitter's shot.</summary>
    public static bool Striking(Component mind) => mind switch
    {
        NormalAI n => n.isAttack,
        HunterAI h => h.isJump,
        RangedAI r => r.isShooting,
        _ => false,
    };

    /// <summary>Why a monster that was not hunting the player now is, from its senses at that moment.</summary>
    public static NoticeCause CauseOf(Component mind)
    {
        if (mind is GhostAI) return NoticeCause.Drift;
        if (mind is not MonsterAI m) return NoticeCause.Sight;
        if (m.onExposed) return NoticeCause.Exposed;
        if (m.inArea) return NoticeCause.Sight;
        if (m.lightDetect is { detected: true }) return NoticeCause.Torch;
        if (m.onHowl) return NoticeCause.Howl;
        return NoticeCause.Contact;
    }
}
