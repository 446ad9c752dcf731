/// <summary>What happened between a monster and the player.</summary>
public enum PerceptionKind
{
    /// <summary>A monster came into play (spawned at the stage's start or by the stage's timer).</summary>
    Appeared = 0,

    /// <summary>It began hunting the player.</summary>
    Noticed = 1,

    /// <summary>It was drawn off its route by a light or a howl.</summary>
    Drawn = 2,

    /// <summary>It lost the player and searches.</summary>
    Lost = 3,

    /// <summary>It struck, leapt or shot.</summary>
    Attack = 4,

    /// <summary>The player was hurt (by this monster, or by something else when no monster is named).</summary>
    Blow = 5,
}

/// <summary>Why a monster began hunting the player.</summary>
public enum NoticeCause
{
    None = 0,

    /// <summary>The player came into its sight (its sight trigger).</summary>
    Sight = 1,

    /// <summary>It saw the lit torch in its view cone.</summary>
    Torch = 2,

    /// <summary>A light (a goblet) drew it.</summary>
    Light = 3,

    /// <summary>A howl called it.</summary>
    Howl = 4,

    /// <summary>A burning oil temple showed the player to every monster.</summary>
    Exposed = 5,

    /// <summary>The player ran into it.</summary>
    Contact = 6,

    /// <summary>It needs no senses: the ghost drifts toward the player wherever it is.</summary>
    Drift = 7,
}

/// <summary>One entry of the <see cref="PerceptionLog"/>: who, what, why, where, and how the player stood.</summary>
public struct PerceptionEvent
{
    /// <summary>Seconds of game time since the stage started.</summary>
    public float Time;
    public PerceptionKind Kind;

    /// <summary>The monster's track in the log, or -1 for a blow from no monster.</summary>
    public int Track;
    public MonsterKind Monster;
    public NoticeCause Cause;

    /// <summary>What the monster perceived just before (for a notice: patrolling, searching …).</summary>
    public Awareness Before;
    public Vector3 MonsterAt;

    /// <summary>The monster's facing in degrees (yaw), for drawing its view cone.</summary>
    public float MonsterYaw;
    public Vector3 PlayerAt;
    public bool TorchLit;
    public bool Hidden;

    /// <summary>For a blow: the damage, whether it came from a shot and whether it felled the player.</summary>
    public float Damage;
    public bool Ranged;
    public bool Fatal;

    public readonly float Distance => Vector3.Distance(new Vector3(MonsterAt.X, 0f, MonsterAt.Z), new Vector3(PlayerAt.X, 0f, PlayerAt.Z));
}
