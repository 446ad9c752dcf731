using System;
using System.Collections.Generic;
using Emberwake.Content.Stages;

namespace Emberwake.Content.Checking;

/// <summary>
/// Proves a parsed stage playable on its grid: objects keep their footprints clear and apart, every
/// shrine, the lever, the gate and the rest can be reached from the player spawn (vines and
/// tutorial barriers closed until their lever or shrine is reached), the spawn area has room for
/// what is dropped into it, shrines stand apart, and the start and tutorial cameras stand in the open.
/// </summary>
public static class StageChecker
{
    /// <summary>Shrines closer than this would be lit from one spot; the walk between them is the stage.</summary>
    public const float MinShrineSpacing = 8f;

    /// <summary>The random placement keeps 2 units from walls, shrines, the player and monsters; half a cell more from a cell centre.</summary>
    public const float AreaClearance = 2.5f;

    /// <summary>Free spots needed per object dropped into the spawn area, so random tries rarely miss.</summary>
    public const int SpotsPerDrop = 3;

    public static List<StageProblem> Check(StageMap map)
    {
        var problems = new List<StageProblem>();
        var blocked = Footprints(map, problems);
        Reachability(map, blocked, problems);
        StartCamera(map, problems);
        if (!map.IsTutorial)
        {
            Room(map, problems);
            ShrineSpacing(map, problems);
            TutorialCameras(map, problems);
        }
        return problems;
    }

    /// <summary>Cells each object keeps for itself: a shrine's ring, the gate's arch, an oil pool, an obstacle.</summary>
    public static int FootprintRadius(CellKind kind) =>
        kind is CellKind.ShrinePoint or CellKind.Gate or CellKind.OilTemple or CellKind.ObstaclePoint ? 1 : 0;

    private static bool IsObject(CellKind kind) =>
        !(kind is CellKind.Ground or CellKind.SpawnArea || StageLegend.IsTerrainWall(kind) || StageLegend.IsZone(kind));

    /// <summary>Checks footprints; returns the cells the placed fixed obstacles will block.</summary>
    private static bool[] Footprints(StageMap map, List<StageProblem> problems)
    {
        int n = StageMap.Size;
        var owner = new Cell?[n * n];
        var blocked = new bool[n * n];
        int obstaclesPlaced = 0, obstaclesWanted = map.Header.ObstacleCount + 1;
        for (int row = 0; row < n; row++)
            for (int col = 0; col < n; col++)
            {
                var at = new Cell(row, col);
                var kind = map[at];
                if (!IsObject(kind)) continue;
                bool placesObstacle = kind == CellKind.ObstaclePoint && obstaclesPlaced++ < obstaclesWanted;
                int r = FootprintRadius(kind);
                var fault = FootprintFault(map, at, r, owner);
                if (fault != null) problems.Add(map.ProblemAt(at, fault));
                for (int dr = -r; dr <= r; dr++)
                    for (int dc = -r; dc <= r; dc++)
                    {
                        var c = at.Step(dr, dc);
                        if (!StageMap.InBounds(c)) continue;
                        owner[c.Row * n + c.Col] ??= at;
                        if (placesObstacle) blocked[c.Row * n + c.Col] = true;
                    }
            }
        return blocked;
    }

    private static string? FootprintFault(StageMap map, Cell at, int r, Cell?[] owner)
    {
        var kind = map[at];
        string name = StageLegend.NameOf(kind);
        for (int dr = -r; dr <= r; dr++)
            for (int dc = -r; dc <= r; dc++)
            {
                var c = at.Step(dr, dc);
                if (!StageMap.InBounds(c)) return $"{name} is too close to the map's edge for its {2 * r + 1} x {2 * r + 1} footprint";
                var other = owner[c.Row * StageMap.Size + c.Col];
                if (other != null) return $"{name} overlaps the {StageLegend.NameOf(map[other.Value])} at {map.Where(other.Value)}";
                if (c == at) continue;
                var k = map[c];
                if (StageLegend.IsTerrainWall(k))
                    return $"{name} needs its {2 * r + 1} x {2 * r + 1} footprint clear, but the {StageLegend.NameOf(k)} at {map.Where(c)} is in it";
            }
        return null;
    }

    private static void Reachability(StageMap map, bool[] blocked, List<StageProblem> problems)
    {
        var player = map.CellsOf(CellKind.PlayerSpawn)[0];
        var closed = Flood(map, player, blocked, open: false);
        bool opens;
        if (map.IsTutorial)
        {
            var shrine = map.CellsOf(CellKind.ShrinePoint)[0];
            opens = Reached(closed, shrine);
            if (!opens) problems.Add(map.ProblemAt(shrine, "the tutorial shrine cannot be reached from the player spawn while the barriers are closed"));
        }
        else
        {
            var levers = map.CellsOf(CellKind.Lever);
            opens = levers.Count > 0 && Reached(closed, levers[0]);
            if (levers.Count > 0 && !opens) problems.Add(map.ProblemAt(levers[0], "the lever cannot be reached from the player spawn while the vines are closed"));
        }
        var reach = opens ? Flood(map, player, blocked, open: true) : closed;
        foreach (var kind in new[] { CellKind.ShrinePoint, CellKind.Gate, CellKind.MonsterSpawn, CellKind.Goblet, CellKind.Treasure, CellKind.OilTemple, CellKind.Stalactite })
            foreach (var c in map.CellsOf(kind))
                // The tutorial shrine was judged above, with the barriers closed.
                if (!Reached(reach, c) && !(map.IsTutorial && kind == CellKind.ShrinePoint))
                    problems.Add(map.ProblemAt(c, $"the {StageLegend.NameOf(kind)} cannot be reached from the player spawn"));
    }

    /// <summary>Standing objects are reached from a side; floor objects by stepping on them.</summary>
    private static bool Reached(bool[] reach, Cell c)
    {
        if (reach[c.Row * StageMap.Size + c.Col]) return true;
        foreach (var n in c.Sides())
            if (StageMap.InBounds(n) && reach[n.Row * StageMap.Size + n.Col]) return true;
        return false;
    }

    /// <summary>Cells reachable over 8 neighbours, never cutting a blocked corner, as the grid's search walks.</summary>
    public static bool[] Flood(StageMap map, Cell start, bool[] blocked, bool open)
    {
        int n = StageMap.Size;
        var seen = new bool[n * n];
        var queue = new Queue<Cell>();
        seen[start.Row * n + start.Col] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    if (dr == 0 && dc == 0) continue;
                    var next = c.Step(dr, dc);
                    if (!Walkable(next) || seen[next.Row * n + next.Col]) continue;
                    if (dr != 0 && dc != 0 && (!Walkable(c.Step(dr, 0)) || !Walkable(c.Step(0, dc)))) continue;
                    seen[next.Row * n + next.Col] = true;
                    queue.Enqueue(next);
                }
        }
        return seen;

        bool Walkable(Cell c) =>
            StageMap.InBounds(c) && !blocked[c.Row * n + c.Col]
            && (StageWalk.IsOpenGround(map[c]) || (open && StageWalk.IsOpening(map[c])));
    }

    private static void Room(StageMap map, List<StageProblem> problems)
    {
        var h = map.Header;
        var points = map.CellsOf(CellKind.ObstaclePoint);
        bool fixedObstacles = points.Count > 0;
        if (fixedObstacles && points.Count < h.ObstacleCount + 1)
            problems.Add(map.ProblemAt(points[^1], $"obstacleCount {h.ObstacleCount} places {h.ObstacleCount + 1} obstacles but the map has {points.Count} fixed obstacle points"));

        var area = map.CellsOf(CellKind.SpawnArea);
        var keepAway = new List<Cell>();
        for (int row = 0; row < StageMap.Size; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                var k = map[row, col];
                if (StageLegend.IsTerrainWall(k) || k is CellKind.ShrinePoint or CellKind.PlayerSpawn or CellKind.MonsterSpawn)
                    keepAway.Add(new Cell(row, col));
            }
        int free = 0;
        foreach (var c in area)
            if (Clear(c, keepAway)) free++;
        int drops = (fixedObstacles ? 0 : h.ObstacleCount + 1) + h.MudCount;
        int needed = Math.Max(SpotsPerDrop, SpotsPerDrop * drops);
        if (free < needed)
            problems.Add(map.ProblemAt(area[0], $"the spawn area has {free} free spots ({AreaClearance} units clear of walls, shrines and spawns); it needs {needed} for {drops} random obstacles and mud patches and the timed monsters"));
    }

    private static bool Clear(Cell c, List<Cell> keepAway)
    {
        foreach (var k in keepAway)
        {
            float dr = k.Row - c.Row, dc = k.Col - c.Col;
            if (dr * dr + dc * dc < AreaClearance * AreaClearance) return false;
        }
        return true;
    }

    private static void ShrineSpacing(StageMap map, List<StageProblem> problems)
    {
        var shrines = map.CellsOf(CellKind.ShrinePoint);
        for (int i = 0; i < shrines.Count; i++)
            for (int j = 0; j < i; j++)
            {
                float dr = shrines[i].Row - shrines[j].Row, dc = shrines[i].Col - shrines[j].Col;
                if (dr * dr + dc * dc < MinShrineSpacing * MinShrineSpacing)
                {
                    problems.Add(map.ProblemAt(shrines[i], $"shrine point is within {MinShrineSpacing} units of the shrine point at {map.Where(shrines[j])}"));
                    break;
                }
            }
    }

    /// <summary>
    /// The stage-tutorial camera rides on the tutorial point at its offset: 3 units south at eye
    /// height, or 8 units north looking back for tutorial 4. It must not stand inside a wall.
    /// </summary>
    private static void TutorialCameras(StageMap map, List<StageProblem> problems)
    {
        int t = map.Header.Tutorial;
        if (t < 0) return;
        var offset = Const.TutorialCameraPositionOffset(t);
        foreach (var p in map.CellsOf(CellKind.TutorialPoint))
        {
            var camera = p.Step(-(int)MathF.Round(offset.Z), 0);
            if (!StageMap.InBounds(camera) || map[camera] is CellKind.TreeWall or CellKind.Rock)
                problems.Add(map.ProblemAt(p, $"the camera of tutorial {t} would stand at {(StageMap.InBounds(camera) ? map.Where(camera) : "outside the map")}, inside a wall"));
        }
    }

    /// <summary>
    /// The camera rides 4.5 units behind the player, who starts facing north on a stage and east on
    /// a first-run tutorial stage. Started inside the tree wall it would show nothing but bark.
    /// </summary>
    private static void StartCamera(StageMap map, List<StageProblem> problems)
    {
        var spawns = map.CellsOf(CellKind.PlayerSpawn);
        if (spawns.Count == 0) return;
        var spawn = spawns[0];
        int back = (int)MathF.Ceiling(-Const.CAM_POS_ON_PLAYER.Z);
        for (int k = 1; k <= back; k++)
        {
            var cell = map.IsTutorial ? spawn.Step(0, -k) : spawn.Step(k, 0);
            if (StageMap.InBounds(cell) && map[cell] != CellKind.TreeWall) continue;
            problems.Add(map.ProblemAt(spawn, $"the camera behind the player spawn would stand {(StageMap.InBounds(cell) ? "in the tree wall at " + map.Where(cell) : "outside the map")}"));
            return;
        }
    }
}
