using Emberwake.Engine.Maths;

/// <summary>Colour helpers of the material animators: the first five end colours, and time bounced between 0 and a length.</summary>
public static class MaterialColors
{
    public const int Slots = 5;

    public static readonly Color DefaultEnd = new(0f, 1f, 0f, 1f);
    public static readonly Color DefaultStart = new(1f, 0f, 0f, 1f);

    /// <summary><paramref name="t"/> going up from 0 to <paramref name="length"/> and back down, over and over.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float cycle = t % (2f * length);
        if (cycle < 0f) cycle += 2f * length;
        return cycle <= length ? cycle : 2f * length - cycle;
    }
}
