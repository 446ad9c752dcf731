using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// A line beam a shrine template may carry instead of the cylinder: its tip advances along the
/// component's forward axis until a short ray from it meets the gate's jewel.
/// </summary>
public sealed class ShrineLightPointer : Component
{
    private const float ProbeLength = 2f;

    public Shrine? shrine;
    public LineRenderer? line;
    public bool isOn;
    public bool isHit;
    public Transform? endPoint;
    public RaycastHit hit;
    public float lightSpeed = 3f;

    protected override void OnStart() => line ??= GameObject.GetComponent<LineRenderer>();

    protected override void OnUpdate()
    {
        if (!isOn || line == null || line.PositionCount < 2) return;
        var tip = line.WorldPoint(1);
        if (World.Physics.Raycast(tip, Transform.Forward, out hit, ProbeLength, hitTriggers: true) && hit.Collider.GameObject.Tag == "GateJewel")
            isHit = true;
        if (isHit)
        {
            isOn = false;
            if (endPoint != null) line.SetPosition(1, line.UseWorldSpace ? endPoint.Position : Transform.InverseTransformPoint(endPoint.Position));
            return;
        }
        var local = line.GetPosition(1);
        line.SetPosition(1, local + new Vector3(0f, 0f, lightSpeed * Time.DeltaTime));
    }

    public void Activate()
    {
        shrine ??= GameObject.GetComponentInParent<Shrine>();
        if (shrine?.gate == null) return;
        isOn = true;
        isHit = false;
        endPoint = shrine.gate.jewel;
    }

    public void Deactivate() => isOn = false;
}
