/// <summary>Experience needed to go from a level to the next.</summary>
public static class ExpTable
{
    public static int Requirement(int level)
    {
        int a = level / 10;
        return (int)(a * (137.5f * a + 1012.5f)) + (100 + 25 * a) * (level % 10);
    }
}
