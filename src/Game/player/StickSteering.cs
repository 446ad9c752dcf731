/// <summary>
/// How the stick steers a character, shared by the player and the tutorial character: forward and
/// back along its facing (faster near full push, slower backwards), sideways to turn about the vertical.
/// </summary>
public static class StickSteering
{
    /// <summary>The distance walked this tick for forward push <paramref name="y"/>.</summary>
    public static float Step(float y, float speed, float dt) =>
        y > 0.65f ? 1.15f * speed * dt * y
        : y > 0f ? y * speed * dt
        : 0.5f * speed * dt * y;

    /// <summary>
    /// Turns <paramref name="t"/> for sideways push <paramref name="x"/>, unless the stick points within
    /// <paramref name="threshold"/> degrees of straight ahead; false when there is no sideways push.
    /// </summary>
    public static bool Turn(Transform t, float x, float y, float rotSpeed, float threshold)
    {
        if (x == 0f) return false;
        float a = 90f - MathF.Atan2(y, x) * (180f / MathF.PI);
        if (a > 180f) a -= 360f;
        if (MathF.Abs(a) <= threshold) return true;
        var euler = t.EulerAngles;
        float yaw = euler.Y + x * rotSpeed * (MathF.Abs(y) > 0.5f ? 0.5f : 1f);
        if (yaw <= -180f) yaw += 360f;
        else if (yaw >= 180f) yaw -= 360f;
        t.EulerAngles = new Vector3(euler.X, yaw, euler.Z);
        return true;
    }
}
