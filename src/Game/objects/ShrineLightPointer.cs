using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// A line beam a shrine template may carry instead of the cylinder: its tip advances along the
/// component's forward axis until a short ray from it meets the gate's jewel.
/// </summary>
public sealed class ShrineLightPointer : Component
{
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
        isOn = BeamTip.Grow(Transform, line, endPoint, lightSpeed, ref hit, ref isHit);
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
