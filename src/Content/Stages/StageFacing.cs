namespace Emberwake.Content.Stages;

/// <summary>Which way an object on the map should face: toward its most open side.</summary>
internal static class StageFacing
{
    private const int Reach = 8;

    // North is +Z (yaw 0), east +X (yaw 90), as the world's yaw turns clockwise seen from above.
    private static readonly (int dRow, int dCol, float yaw)[] Sides = [(-1, 0, 0f), (0, 1, 90f), (1, 0, 180f), (0, -1, 270f)];

    /// <summary>The yaw whose side has the longest straight run of walkable cells; ties go to the side nearer the player spawn.</summary>
    public static float OpenSide(StageMap map, Cell at, Cell player)
    {
        float best = 180f;
        int bestRun = -1, bestDistance = int.MaxValue;
        foreach (var (dRow, dCol, yaw) in Sides)
        {
            int run = 0;
            var c = at.Step(dRow, dCol);
            while (run < Reach && StageMap.InBounds(c) && StageWalk.IsOpenGround(map[c]))
            {
                run++;
                c = c.Step(dRow, dCol);
            }
            var first = at.Step(dRow, dCol);
            int distance = System.Math.Abs(first.Row - player.Row) + System.Math.Abs(first.Col - player.Col);
            if (run > bestRun || (run == bestRun && distance < bestDistance))
            {
                best = yaw;
                bestRun = run;
                bestDistance = distance;
            }
        }
        return best;
    }
}
