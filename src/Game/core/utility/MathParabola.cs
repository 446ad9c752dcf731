namespace Quillfen;

/// <summary>Points on a vertical arc between two ends: <c>height</c> above the straight line at the middle.</summary>
public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var m = Vector3.Lerp(start, end, t);
        return new Vector3(m.X, Arc(height, t) + Lerp(start.Y, end.Y, t), m.Z);
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var m = Vector2.Lerp(start, end, t);
        return new Vector2(m.X, Arc(height, t) + Lerp(start.Y, end.Y, t));
    }

    private static float Arc(float height, float t) => -4f * height * t * t + 4f * height * t;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
