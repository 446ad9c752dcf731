using Emberwake.Engine.Physics;

/// <summary>
/// The clip volume: a trigger box that rides on the main camera during a run (and during the first
/// tutorial), so that the walls it overlaps between the camera and the player turn see-through.
/// </summary>
public sealed class CameraClip : Component
{
    public BoxCollider? box;

    protected override void OnStart()
    {
        if (box == null) box = GameObject.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
    }

    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.isGameEnded || !gm.isGameStarted)
        {
            var save = gm.saveData;
            if (save == null)
            {
                if (box != null && box.Enabled) box.Enabled = false;
                return;
            }
            // Outside a run only the first tutorial needs the volume; afterwards it keeps its last state.
            if (save.FirstTutorialCompletion) return;
        }
        if (box != null && !box.Enabled) box.Enabled = true;
        var cam = ResourceManager.Instance?.mainCam;
        if (cam == null) return;
        var view = cam.Transform;
        Transform.SetPositionAndRotation(view.Position, view.Rotation);
    }
}
