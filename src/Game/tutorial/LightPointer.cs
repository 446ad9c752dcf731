using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// A beam of light growing from a tutorial shrine toward the gate's jewel at <see cref="lightSpeed"/>
/// units a second; once its tip meets the jewel it stops there. Started by the shrine template.
/// </summary>
public sealed class LightPointer : Component
{
    public ShrineTutorial? shrine;
    public LineRenderer? line;
    public bool isOn;
    public bool isHit;
    public Transform? endPoint;
    public RaycastHit hit;
    public float lightSpeed = 3f;

    private readonly RaycastHit[] hits = new RaycastHit[4];

    public void Activate()
    {
        shrine ??= GameObject.GetComponentInParent<ShrineTutorial>();
        line ??= GameObject.GetComponent<LineRenderer>();
        if (shrine?.gate == null) return;
        isOn = true;
        isHit = false;
        endPoint = shrine.gate.jewel;
    }

    public void Deactivate() => isOn = false;

    protected override void OnLateUpdate()
    {
        if (!isOn || line == null || line.PositionCount < 2) return;
        var tip = line.WorldPoint(1);
        int count = World.Physics.RaycastAll(tip, Transform.Forward, hits, 2f, hitTriggers: true);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider?.GameObject.Tag != "GateJewel") continue;
            hit = hits[i];
            isHit = true;
        }
        if (isHit)
        {
            isOn = false;
            if (endPoint != null) line.SetPosition(1, line.UseWorldSpace ? endPoint.Position : Transform.InverseTransformPoint(endPoint.Position));
            return;
        }
        line.SetPosition(1, line.GetPosition(1) + new Vector3(0f, 0f, lightSpeed * Time.DeltaTime));
    }
}
