/*
 * Checks a parsed stage map against the rules its builder relies on and throws a
 * StageFormatException at the first one broken, so a map that passes can be built without further
 * checks. Validate tests what both sorts of stage share, then hands over to the forest or the
 * tutorial rules. Those use the counting helpers for single objects and two geometric checks: a
 * flood fill for tutorial zones and a bounding box for the spawn area. Faults in the map point at
 * a cell, while faults in a header setting point at the line and column kept in the header values.
 */
using System.Collections.Generic;

namespace Emberwake.Content.Stages;

/// <summary>
/// The structural rules a parsed map must meet before it can become a template: how many of each
/// single object, a rectangular spawn area, rectangular tutorial zones, counts that fit the map.
/// </summary>
internal static class StageRules
{
    // Kinds a random obstacle or mud patch may not land near are kept out of the spawn area rectangle;
    // these are the ones the random placement itself steers clear of, or that are drawn over it.
    private static readonly HashSet<CellKind> AllowedInArea =
    [
        CellKind.SpawnArea, CellKind.TreeWall, CellKind.Rock, CellKind.Water, CellKind.ShrinePoint,
        CellKind.PlayerSpawn, CellKind.MonsterSpawn, CellKind.TutorialPoint, CellKind.ObstaclePoint,
    ];

    public static void Validate(StageMap map, Dictionary<string, StageParser.HeaderValue> values)
    {
        Exactly(map, CellKind.PlayerSpawn, 1);
        Exactly(map, CellKind.Gate, 1);
        if (map.IsTutorial) ValidateTutorial(map);
        else ValidateForest(map, values);
    }

    /// <summary>
    /// Vines and the lever need each other: any vine calls for exactly one lever, and a lever calls
    /// for at least one vine. A map with neither passes.
    /// </summary>
    private static void ValidateForest(StageMap map, Dictionary<string, StageParser.HeaderValue> values)
    {
        AtLeast(map, CellKind.ShrinePoint, 2);
        AtLeast(map, CellKind.MonsterSpawn, 1);
        AtMost(map, CellKind.Lever, 1);
        if (map.CellsOf(CellKind.Vine).Count > 0) Exactly(map, CellKind.Lever, 1);
        if (map.CellsOf(CellKind.Lever).Count > 0) AtLeast(map, CellKind.Vine, 1);
        AtMost(map, CellKind.Treasure, 1);
        SpawnArea(map);

        if (map.Header.MudCount > 0 && map.CellsOf(CellKind.ObstaclePoint).Count > 0)
        {
            var v = values["mudCount"];
            throw StageParser.Fail(map.File, v.Line, v.Column, "bad value: mud is never placed on a stage with fixed obstacle points ('o')");
        }
        var points = map.CellsOf(CellKind.TutorialPoint);
        if (map.Header.Tutorial >= 0 && points.Count == 0)
        {
            var v = values["tutorial"];
            throw StageParser.Fail(map.File, v.Line, v.Column, $"tutorial {map.Header.Tutorial} needs a tutorial point ('?') for its camera");
        }
        if (map.Header.Tutorial < 0 && points.Count > 0)
            throw StageParser.Fail(map.File, map.FirstMapLine + points[0].Row, points[0].Col + 1, "tutorial point on a stage without a tutorial (tutorial: -1)");
    }

    private static void ValidateTutorial(StageMap map)
    {
        Exactly(map, CellKind.ShrinePoint, 1);
        AtMost(map, CellKind.MonsterSpawn, 1);
        AtMost(map, CellKind.FocusBush, 1);
        AtMost(map, CellKind.GobletRestartPlayer, 1);
        AtMost(map, CellKind.GobletRestartMonster, 1);
        // One flag per cell in row-major order, shared by all the fills, so that each zone region
        // is measured once, from the first of its cells the scan meets.
        var seen = new bool[StageMap.Size * StageMap.Size];
        for (int row = 0; row < StageMap.Size; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                var kind = map[row, col];
                if (!StageLegend.IsZone(kind) || seen[row * StageMap.Size + col]) continue;
                var rect = FilledRectangle(map, new Cell(row, col), seen);
                // The tutorial builder keeps a single collider for each of these three kinds, so a
                // second region would replace the first one there. The other zone kinds may occur
                // several times.
                if (kind is CellKind.SecondTutorBarrier or CellKind.ThirdTutorBarrier or CellKind.GobletTutorZone)
                    OneZone(map, kind, rect);
            }
    }

    /// <summary>The 4-connected region of one zone kind from <paramref name="start"/>, which must fill its bounding rectangle.</summary>
    private static CellRect FilledRectangle(StageMap map, Cell start, bool[] seen)
    {
        // Cells are marked when pushed, not when popped, so none enters the stack twice. An L of
        // (2,2), (2,3) and (3,2) has a bounding box that also holds (3,3); that cell is of another
        // kind, so the fault is reported there.
        var kind = map[start];
        var rect = CellRect.Of(start);
        var stack = new Stack<Cell>();
        stack.Push(start);
        seen[start.Row * StageMap.Size + start.Col] = true;
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            rect = rect.Including(c);
            foreach (var n in c.Sides())
            {
                if (!StageMap.InBounds(n) || map[n] != kind || seen[n.Row * StageMap.Size + n.Col]) continue;
                seen[n.Row * StageMap.Size + n.Col] = true;
                stack.Push(n);
            }
        }
        foreach (var c in rect.Cells())
            if (map[c] != kind)
                throw Fail(map, c, $"{StageLegend.NameOf(kind)} must be a filled rectangle ({rect.Describe(map)}); this cell breaks it");
        return rect;
    }

    /// <summary>
    /// The given rectangle is already known to be filled, so a cell of the same kind outside it
    /// must belong to a second region.
    /// </summary>
    private static void OneZone(StageMap map, CellKind kind, CellRect rect)
    {
        foreach (var c in map.CellsOf(kind))
            if (!rect.Contains(c))
                throw Fail(map, c, $"a second {StageLegend.NameOf(kind)}: the stage has one, at {rect.Describe(map)}");
    }

    /// <summary>
    /// The area is the bounding box of its cells, not their exact shape. Cells at (2,2) and (4,5)
    /// span 3 rows by 4 columns, and the other ten cells must be of allowed kinds too. Plain ground
    /// is not among them.
    /// </summary>
    private static void SpawnArea(StageMap map)
    {
        var cells = map.CellsOf(CellKind.SpawnArea);
        if (cells.Count == 0) throw Fail(map, new Cell(0, 0), "no spawn area (','): timed monsters, random obstacles and mud need one");
        var rect = StageMap.Bounds(cells);
        foreach (var c in rect.Cells())
            if (!AllowedInArea.Contains(map[c]))
                throw Fail(map, c, $"{StageLegend.NameOf(map[c])} inside the spawn area rectangle ({rect.Describe(map)}), where random obstacles and mud may land; draw the area with ',' or move it out");
    }

    private static void Exactly(StageMap map, CellKind kind, int count)
    {
        AtMost(map, kind, count);
        AtLeast(map, kind, count);
    }

    /// <summary>
    /// A missing object has no cell to point at, so the fault is placed on the map's first cell.
    /// </summary>
    private static void AtLeast(StageMap map, CellKind kind, int count)
    {
        int n = map.CellsOf(kind).Count;
        if (n < count)
            throw Fail(map, new Cell(0, 0), $"the map has {n} {StageLegend.NameOf(kind)} ('{StageLegend.Of(kind).Symbol}'); it needs at least {count}");
    }

    private static void AtMost(StageMap map, CellKind kind, int count)
    {
        // The list index equals the number allowed, so cells[count] is the first surplus one: with
        // a limit of 1, the second cell found.
        var cells = map.CellsOf(kind);
        if (cells.Count > count)
            throw Fail(map, cells[count], $"duplicate {StageLegend.NameOf(kind)}: a stage has at most {count} (first at {map.Where(cells[0])})");
    }

    private static StageFormatException Fail(StageMap map, Cell c, string message) => new(map.ProblemAt(c, message));
}
