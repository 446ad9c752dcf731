/// <summary>
/// The Direct scheme's steering, shared by the player and the tutorial character: the stick is a
/// direction on the ground as the camera sees it (up is away from the camera); the character walks
/// that way at the stick's push (the speed bands of <see cref="StickSteering.Step"/>) and turns to
/// face it at <see cref="TurnDegreesPerSecond"/>. Whatever steers in world space (a bot heading for
/// a marker) gets the stick for a direction from <see cref="StickToward"/>.
/// </summary>
public static class DirectSteering
{
    /// <summary>Push below which the stick rests, as in the Classic scheme.</summary>
    public const float DeadZone = 0.05f;

    /// <summary>How fast the character turns to face its way: a half turn in a quarter second.</summary>
    public const float TurnDegreesPerSecond = 720f;

    /// <summary>The unit ground direction the stick points, for a camera turned <paramref name="cameraYaw"/> degrees.</summary>
    public static Vector3 WorldDirection(Vector2 stick, float cameraYaw)
    {
        float r = cameraYaw * (MathF.PI / 180f);
        float sin = MathF.Sin(r), cos = MathF.Cos(r);
        // Camera forward is (sin, 0, cos) and its right (cos, 0, -sin) on our left-handed axes.
        var d = new Vector3(stick.X * cos + stick.Y * sin, 0f, -stick.X * sin + stick.Y * cos);
        float length = d.Length();
        return length > 1e-6f ? d / length : Vector3.Zero;
    }

    /// <summary>The full-push stick that walks toward <paramref name="worldDirection"/> (its height ignored) under a camera turned <paramref name="cameraYaw"/>.</summary>
    public static Vector2 StickToward(Vector3 worldDirection, float cameraYaw)
    {
        var flat = new Vector2(worldDirection.X, worldDirection.Z);
        if (flat.LengthSquared() < 1e-12f) return Vector2.Zero;
        flat = Vector2.Normalize(flat);
        float r = cameraYaw * (MathF.PI / 180f);
        float sin = MathF.Sin(r), cos = MathF.Cos(r);
        return new Vector2(flat.X * cos - flat.Y * sin, flat.X * sin + flat.Y * cos);
    }

    /// <summary>The push of the stick, 0 to 1; at or below <see cref="DeadZone"/> the character stands.</summary>
    public static float Push(Vector2 stick) => MathF.Min(1f, stick.Length());

    /// <summary>Walks <paramref name="t"/> one tick the way the stick points and turns it toward that way.</summary>
    public static void Move(Transform t, Vector2 stick, float cameraYaw, float speed, float dt)
    {
        var way = WorldDirection(stick, cameraYaw);
        if (way == Vector3.Zero) return;
        t.Position += way * StickSteering.Step(Push(stick), speed, dt);
        var euler = t.EulerAngles;
        float target = MathF.Atan2(way.X, way.Z) * (180f / MathF.PI);
        float delta = Emberwake.Engine.Maths.Angles.DeltaAngle(euler.Y, target);
        float most = TurnDegreesPerSecond * dt;
        t.EulerAngles = new Vector3(euler.X, euler.Y + Math.Clamp(delta, -most, most), euler.Z);
    }

    /// <summary>The yaw the Direct stick is read against: the main camera's, or straight north without one.</summary>
    public static float CameraYaw() => ResourceManager.Instance?.mainCam is { } cam ? cam.Transform.EulerAngles.Y : 0f;
}
