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
        isOn = BeamTip.Grow(Transform, line, endPoint, lightSpeed, ref hit, ref isHit);
    }
}
