/// <summary>Per-world services and settings that come into being on first use.</summary>
internal static class WorldLocalExtensions
{
    public static T GetOrCreate<T>(this WorldLocal<T> local, World world, Func<T> create) where T : class
    {
        var value = local.In(world);
        if (value == null)
        {
            value = create();
            local.Set(world, value);
        }
        return value;
    }
}
