using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// The tip of a line beam growing from a shrine toward the gate's jewel, shared by the shrines'
/// line beams: it moves along the beam's forward axis until a short ray from it meets the jewel,
/// then rests on the end point.
/// </summary>
public static class BeamTip
{
    private const float ProbeLength = 2f;

    /// <summary>One frame of growth; false once the tip has reached the jewel and the beam stops.</summary>
    public static bool Grow(Transform beam, LineRenderer line, Transform? endPoint, float speed, ref RaycastHit hit, ref bool isHit)
    {
        var world = beam.GameObject.World;
        var tip = line.WorldPoint(1);
        if (world.Physics.Raycast(tip, beam.Forward, out var probe, ProbeLength, hitTriggers: true) && probe.Collider.GameObject.Tag == "GateJewel")
        {
            hit = probe;
            isHit = true;
        }
        if (isHit)
        {
            if (endPoint != null) line.SetPosition(1, line.UseWorldSpace ? endPoint.Position : beam.InverseTransformPoint(endPoint.Position));
            return false;
        }
        line.SetPosition(1, line.GetPosition(1) + new Vector3(0f, 0f, speed * world.Clock.DeltaTime));
        return true;
    }
}
