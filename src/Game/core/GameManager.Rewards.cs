// Progression formulas, in 32-bit floats as balanced: integer division truncates toward zero and
// the remainder keeps the dividend's sign, as C# does.
public sealed partial class GameManager
{
    public int ExpRequirement(int level) => ExpTable.Requirement(level);

    public float UpgradeCost(int skillID, int level)
    {
        float x = skillID switch
        {
            1 => 5f,
            2 => 12.5f,
            3 => 15f,
            4 => 12.5f,
            _ => 0f,
        };
        return MathF.Floor(x + x * level + x * (level / 5));
    }

    public int GetExpBase(int chapter) => 15 * (int)((float)chapter * chapter - chapter + 2);

    public int GetExp(int chapter, int stage)
    {
        int q = stage / 5;
        if (stage % 5 != 0) return q * 15 * chapter + GetExpBase(chapter);
        return (int)MathF.Floor(((chapter - 1) * 0.5f + 2f) * ((q - 1) * 15 * chapter + GetExpBase(chapter)));
    }

    public int GetFangBase(int chapter) => (int)((float)chapter * chapter + chapter + 4) / 2;

    public float GetFangIncrement(int chapter) => (chapter + 1) * 0.5f;

    public int GetFangChest(int chapter, int stage)
    {
        float inc = GetFangIncrement(chapter);
        int q = stage / 5;
        if (stage % 5 != 0) return (int)MathF.Floor(inc * q + GetFangBase(chapter));
        return (int)MathF.Floor(((chapter - 1) * 0.5f + 2f) * (inc * (q - 1) + GetFangBase(chapter)));
    }

    /// <summary>A stage's fang: every fifth stage pays, the others pay with a chance that grows along the five.</summary>
    public int GetFangReward(int chapter, int stage)
    {
        int roll = World.Random.Range(1, 101);
        bool pays = (stage % 5) switch
        {
            0 => true,
            1 => roll <= 35,
            2 => roll <= 45,
            3 => roll <= 55,
            4 => roll <= 65,
            _ => false,
        };
        return pays ? GetFangChest(chapter, stage) : 0;
    }
}
