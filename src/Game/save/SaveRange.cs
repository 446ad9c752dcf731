/// <summary>The values a stored number can take in play; loading and every setter keep to it.</summary>
public readonly record struct SaveRange(int Min, int Max)
{
    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    /// <summary>
    /// Currencies, experience and fang spent: far enough below the 32-bit limit that adding any
    /// two of them cannot wrap round, so a sum is clamped here instead of turning negative.
    /// </summary>
    public static readonly SaveRange Amount = new(0, 999_999_999);

    /// <summary>Levels; the experience a level needs stays positive well past the last one.</summary>
    public static readonly SaveRange Level = new(1, 9999);

    /// <summary>One skill point per level gained.</summary>
    public static readonly SaveRange SkillPoints = new(0, Level.Max - 1);

    /// <summary>Regeneration stops at five; the shop and the refill add past it.</summary>
    public static readonly SaveRange Energy = new(0, 99);

    /// <summary>Winning the last stage of the last chapter raises the latest chapter one past the chapters that exist.</summary>
    public static readonly SaveRange Chapter = new(1, Const.MAX_CHAPTER + 1);

    /// <summary>
    /// Each upgrade level takes half a percent off the interaction time and the torch cooldown, so
    /// at 200 levels both would reach zero.
    /// </summary>
    public static readonly SaveRange Upgrade = new(0, 199);
}
