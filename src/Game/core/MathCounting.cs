/// <summary>Debug aid: logs the experience table for levels 1 to 100 at its first frame.</summary>
public sealed class MathCounting : Component
{
    public int GetExp(int level) => ExpTable.Requirement(level);

    protected override void OnStart()
    {
        for (int level = 1; level <= 100; level++)
            World.Log.Info(GetExp(level).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
