/// <summary>Keeps its object's world rotation as it was on the first frame, however the parent turns.</summary>
public sealed class ChildrenNoRotate : Component
{
    public Quaternion rot;

    protected override void OnStart() => rot = Transform.Rotation;

    protected override void OnLateUpdate() => Transform.Rotation = rot;
}
