using System;
using System.Collections.Generic;
using Emberwake.Engine.Navigation;

namespace Emberwake.Bench.Navigation;

/// <summary>
/// The 50 x 50 benchmark maze: walls at x = 10 and 30 over rows 0-39 and at x = 20 and 40 over
/// rows 10-49 force a zigzag, then seeded random cells until 300 are blocked in all.
/// </summary>
internal static class NavigationMaze
{
    public const int Size = 50;
    public const int BlockedCount = 300;
    public static readonly GridCell Start = new(0, 0);
    public static readonly GridCell Goal = new(49, 49);

    public static IReadOnlyList<GridCell> BlockedCells()
    {
        var blocked = new HashSet<GridCell>();
        var order = new List<GridCell>();
        void Block(GridCell cell)
        {
            if (blocked.Add(cell)) order.Add(cell);
        }

        for (int z = 0; z <= 39; z++)
        {
            Block(new GridCell(10, z));
            Block(new GridCell(30, z));
        }
        for (int z = 10; z <= 49; z++)
        {
            Block(new GridCell(20, z));
            Block(new GridCell(40, z));
        }

        var random = new Random(42);
        while (order.Count < BlockedCount)
        {
            int x = random.Next(0, Size);
            int z = random.Next(0, Size);
            var cell = new GridCell(x, z);
            if (cell == Start || cell == Goal) continue;
            Block(cell);
        }
        return order;
    }
}
