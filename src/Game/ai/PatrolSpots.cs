/// <summary>
/// The two patrol points a monster walks between, placed around its spawn. The second point must be
/// at least a minimum distance from the first; when the random range cannot give such an offset
/// (the defaults -5..5 reach 7.07 at best against a minimum of 8), a bounded number of draws is made
/// and the farthest offset drawn is kept, so spawning never hangs.
/// </summary>
public static class PatrolSpots
{
    /// <summary>Offsets drawn at most for the second point.</summary>
    public const int MaxDraws = 32;

    /// <summary>
    /// Creates the missing markers "P1".."Pn", places them and hands the first two to the route. A
    /// respawn reuses the markers, their array and the route's targets array, so it allocates nothing.
    /// </summary>
    public static GameObject[] Place(Component owner, GameObject[]? existing, PatrolRoute? route,
        int amount, float minRange, float maxRange, float minOffset)
    {
        amount = Math.Max(amount, 2);
        var world = owner.World;
        var points = existing != null && existing.Length == amount ? existing : new GameObject[amount];
        var spawn = owner.Transform.Position;
        var offset = Draw(world, minRange, maxRange);
        for (int i = 0; i < amount; i++)
        {
            var p = existing != null && i < existing.Length ? existing[i] : null;
            if (p == null || p.IsDestroyed)
            {
                p = world.CreateObject("P" + (i + 1));
                p.SetActive(false);
            }
            p.Transform.Position = spawn + offset;
            points[i] = p;
        }
        points[0].Transform.Position = spawn;
        points[1].Transform.Position = spawn + SecondOffset(world, offset, minRange, maxRange, minOffset);
        if (route != null) Aim(route, points);
        return points;
    }

    private static void Aim(PatrolRoute route, GameObject[] points)
    {
        var targets = route.Targets.Length == 2 ? route.Targets : new Transform?[2];
        targets[0] = points[0].Transform;
        targets[1] = points[1].Transform;
        route.Targets = targets;
    }

    /// <summary>The first drawn offset far enough, else the farthest of <see cref="MaxDraws"/> draws.</summary>
    public static Vector3 SecondOffset(World world, Vector3 first, float minRange, float maxRange, float minOffset)
    {
        var best = first;
        for (int i = 0; i < MaxDraws && best.Length() < minOffset; i++)
        {
            var next = Draw(world, minRange, maxRange);
            if (next.Length() > best.Length()) best = next;
        }
        return best;
    }

    private static Vector3 Draw(World world, float min, float max) =>
        new(world.Random.Range(min, max), 0f, world.Random.Range(min, max));
}
