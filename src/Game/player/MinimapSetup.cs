using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// The minimap camera looking straight down. Every frame it finds the map icons under it and turns
/// them to face it, so they read upright: with <see cref="isFixed"/> north stays up and the icons
/// lie in the standard pose; otherwise the map turns with the parent's yaw and the icons with it.
/// </summary>
public sealed class MinimapSetup : Component
{
    /// <summary>Straight down, north up.</summary>
    public static readonly Vector3 standard = new(90f, 0f, 0f);

    private const float SweepLength = 10f;
    private const int MaxIcons = 64;
    private static readonly Quaternion StandardRotation = Emberwake.Engine.Maths.Angles.Euler(standard);

    public bool isFixed;
    public int mask;
    public Camera? selfCam;

    /// <summary>The icons found by the last sweep: the first <see cref="hitCount"/> entries.</summary>
    public readonly RaycastHit[] hits = new RaycastHit[MaxIcons];
    public int hitCount;

    protected override void OnCreate() => selfCam = GameObject.GetComponent<Camera>();

    protected override void OnUpdate()
    {
        if (selfCam == null) return;
        var view = selfCam.Transform;
        var halfExtents = Transform.LocalScale * (selfCam.OrthographicSize * 2f);
        hitCount = World.Physics.BoxCastAll(view.Position, halfExtents, view.Forward, hits, view.Rotation, SweepLength, mask, hitTriggers: true);

        if (isFixed)
        {
            TurnIcons(StandardRotation);
            view.Rotation = StandardRotation;
            return;
        }
        TurnIcons(view.Rotation);
        if (Differs(view.LocalRotation, StandardRotation)) view.LocalRotation = StandardRotation;
    }

    private void TurnIcons(Quaternion facing)
    {
        for (int i = 0; i < hitCount; i++)
        {
            var icon = hits[i].Transform;
            if (Differs(icon.Rotation, facing)) icon.Rotation = facing;
        }
    }

    // Euler angles straight down are degenerate (yaw and roll mix), so poses are compared as rotations.
    private static bool Differs(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) < 0.999999f;
}
