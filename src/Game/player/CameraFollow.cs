/// <summary>
/// Trails the player without smoothing: after every step the camera stands <see cref="distance"/>
/// behind the direction of that step, 2 units above the ground, looking down at the player at 15
/// degrees. While the player stands still or only turns on the spot the camera does not move.
/// Meant for a camera that is not a child of the player (a child would turn with it).
/// </summary>
public sealed class CameraFollow : Component
{
    private const float Height = 2f;
    private const float Pitch = 15f;

    public Transform? player;
    public Vector3 playerPrevPos;
    public Vector3 playerMoveDir;
    public float distance = 3f;

    protected override void OnLateUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null || !gm.isGameStarted || gm.isGamePaused) return;
        if (player == null) player = ResourceManager.Instance?.player?.Transform;
        if (player == null) return;

        var at = player.Position;
        var d = at - playerPrevPos;
        if (d == Vector3.Zero) return;
        playerMoveDir = Vector3.Normalize(d);
        var eye = at - playerMoveDir * distance;
        eye.Y = Height;
        Transform.Position = eye;
        Transform.LookAt(at);
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(Pitch, angles.Y, angles.Z);
        playerPrevPos = at;
    }
}
