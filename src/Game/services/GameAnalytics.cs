/// <summary>The analytics service of each world: an in-memory one unless the host wires another with <see cref="Use"/>.</summary>
public static class GameAnalytics
{
    private static readonly WorldLocal<IGameAnalytics> Service = new();

    public static IGameAnalytics For(World world) => Service.GetOrCreate(world, static () => new InMemoryGameAnalytics());

    public static void Use(World world, IGameAnalytics service) => Service.Set(world, service);
}
