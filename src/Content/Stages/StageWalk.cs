namespace Emberwake.Content.Stages;

/// <summary>How the path-finding grid sees each kind of cell.</summary>
public static class StageWalk
{
    /// <summary>Cells the player walks over freely: ground, spawn points, bushes, traps on the floor, trigger zones.</summary>
    public static bool IsOpenGround(CellKind kind) => kind switch
    {
        CellKind.Ground or CellKind.SpawnArea or CellKind.PlayerSpawn or CellKind.MonsterSpawn or CellKind.Bush
            or CellKind.FocusBush or CellKind.Stalactite or CellKind.TerrorArea or CellKind.OilTemple
            or CellKind.TutorialPoint or CellKind.GobletRestartPlayer or CellKind.GobletRestartMonster
            or CellKind.FirstTutorZone or CellKind.BushTutorZone or CellKind.GobletTutorZone => true,
        _ => false,
    };

    /// <summary>Objects the player walks up to but not through: the interaction happens beside them.</summary>
    public static bool IsStandingObject(CellKind kind) =>
        kind is CellKind.ShrinePoint or CellKind.Gate or CellKind.Lever or CellKind.Goblet or CellKind.Treasure or CellKind.ObstaclePoint;

    /// <summary>Barriers that open during play: vines when the lever is pulled, the tutorial barriers when the shrine is lit.</summary>
    public static bool IsOpening(CellKind kind) => kind is CellKind.Vine or CellKind.SecondTutorBarrier or CellKind.ThirdTutorBarrier;
}
