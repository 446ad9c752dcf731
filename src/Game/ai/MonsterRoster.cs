/// <summary>
/// The monsters in play now: every monster mind joins while it is enabled on an active object and
/// leaves when disabled, so whatever watches the monsters (the perception log, the threat markers)
/// reads them without searching the scene.
/// </summary>
public static class MonsterRoster
{
    private static readonly WorldLocal<List<Component>> Lists = new();

    /// <summary>The monsters of <paramref name="world"/>, in the order they joined.</summary>
    public static List<Component> Of(World world) => Lists.GetOrCreate(world, static () => new List<Component>());

    public static void Join(Component mind)
    {
        var list = Of(mind.World);
        if (!list.Contains(mind)) list.Add(mind);
    }

    public static void Leave(Component mind) => Of(mind.World).Remove(mind);
}
