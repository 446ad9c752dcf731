using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;

/// <summary>
/// The run's camera: it stands <see cref="distance"/> behind and <see cref="height"/> above the
/// player, looking down at <see cref="pitch"/> degrees, and eases after it instead of snapping.
/// Which way it looks: toward the nearest monster within <see cref="ThreatRadius"/>, or within
/// <see cref="EngagedRadius"/> once it hunts the player (so whatever is about to strike, or to shoot,
/// is on screen); else, in the Classic scheme, the way the character faces (its controls are
/// the character's own); in the Direct scheme it holds its heading, drifting slowly behind a player
/// who walks on away from it (its controls are the camera's, so it must not swing under them). It
/// looks a little ahead along the walk. Scenery that comes between it and the player's body makes
/// it pull in at once along that line (the player keeps its place on screen), then ease back out;
/// scenery that can turn see-through (<see cref="WallClipCamera"/>) is left to do so. It stands aside
/// while something else holds the camera (a parent: a stage tutorial's camera point) or the game is paused.
/// </summary>
public sealed class CameraFollow : Component
{
    /// <summary>A monster this near turns the camera to face it past the player.</summary>
    public const float ThreatRadius = 4f;

    /// <summary>A monster hunting the player turns the camera from this far: the reach of the monsters' eyes, which a spitter shoots from.</summary>
    public const float EngagedRadius = 9f;

    /// <summary>How far the view leads a walking player, at most (units), and how long a walk it takes to get there.</summary>
    public const float LookAhead = 0.8f;
    private const float LookAheadSeconds = 0.25f;

    // Rates of the exponential easing, per second: after 1/rate seconds about two thirds of the way is made.
    private const float ClassicTurnRate = 5f;
    private const float ThreatTurnRate = 6f;
    private const float DirectDriftRate = 0.6f;
    private const float LookAheadRate = 4f;
    private const float PullOutRate = 2.5f;

    /// <summary>The Direct camera drifts behind a walk only when it leads within this many degrees of the camera's own heading.</summary>
    private const float DirectDriftCone = 30f;

    // The point of the player's body the pull-in keeps in view, how close the camera may come to it,
    // and how far it stays off the scenery in its way.
    private const float PivotHeight = 1f;
    private const float NearestReach = 0.9f;
    private const float ClearOfScenery = 0.3f;

    public Transform? player;
    public Vector3 playerPrevPos;
    public Vector3 playerMoveDir;
    public float distance = 4.5f;
    public float height = 3.5f;
    public float pitch = 22f;

    /// <summary>The heading the camera looks along now, in degrees.</summary>
    public float yaw;

    private Vector3 _lookAhead;
    private float _reach = 1f;
    private readonly Collider[] _near = new Collider[16];

    /// <summary>Follows <paramref name="target"/> from now on, standing behind its facing at once.</summary>
    public void Attach(Transform target)
    {
        player = target;
        playerPrevPos = target.Position;
        playerMoveDir = Vector3.Zero;
        yaw = target.EulerAngles.Y;
        _lookAhead = Vector3.Zero;
        _reach = 1f;
        Place(target.Position, 0f);
    }

    protected override void OnLateUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.isGamePaused || Transform.Parent != null) return;
        if (player == null) player = ResourceManager.Instance?.player?.Transform;
        if (player == null || !player.GameObject.ActiveInHierarchy) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;

        var at = player.Position;
        var step = at - playerPrevPos;
        step.Y = 0f;
        bool moved = step.LengthSquared() > 1e-10f;
        if (moved) playerMoveDir = Vector3.Normalize(step);
        playerPrevPos = at;

        var ahead = moved ? playerMoveDir * MathF.Min(LookAhead, step.Length() / dt * LookAheadSeconds) : Vector3.Zero;
        _lookAhead = Vector3.Lerp(_lookAhead, ahead, Ease(LookAheadRate, dt));
        float target = TargetYaw(at, moved, out float rate);
        yaw += Angles.DeltaAngle(yaw, target) * Ease(rate, dt);
        Place(at, dt);
    }

    private float TargetYaw(Vector3 at, bool moved, out float rate)
    {
        if (NearestThreat(at) is Vector3 threat)
        {
            rate = ThreatTurnRate;
            return YawOf(threat - at);
        }
        if (!ControlScheme.IsDirect(World))
        {
            rate = ClassicTurnRate;
            return player!.EulerAngles.Y;
        }
        rate = DirectDriftRate;
        float walk = YawOf(playerMoveDir);
        return moved && MathF.Abs(Angles.DeltaAngle(yaw, walk)) < DirectDriftCone ? walk : yaw;
    }

    /// <summary>The nearest monster body that threatens the player, if any.</summary>
    private Vector3? NearestThreat(Vector3 at)
    {
        int count = World.Physics.OverlapSphere(at, EngagedRadius, _near, 1 << GameLayers.Enemy, hitTriggers: false);
        Vector3? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            var p = _near[i].Transform.Position;
            float d = Vector3.DistanceSquared(p, at);
            bool threat = d <= ThreatRadius * ThreatRadius || _near[i].GameObject.GetComponentInParent<MonsterAI>() is { Engaged: true };
            if (threat && d < best && d > 1e-6f)
            {
                best = d;
                nearest = p;
            }
        }
        return nearest;
    }

    /// <summary>Stands at the pose for the player at <paramref name="at"/>, pulled in along the line to its body where scenery is in the way.</summary>
    private void Place(Vector3 at, float dt)
    {
        var turn = Angles.Euler(new Vector3(0f, yaw, 0f));
        var wanted = at + _lookAhead + Vector3.Transform(new Vector3(0f, height, -distance), turn);
        var pivot = at + new Vector3(0f, PivotHeight, 0f);
        var line = wanted - pivot;
        float full = line.Length();
        float allowed = 1f;
        if (full > 1e-4f && World.Physics.Raycast(pivot, line / full, out var hit, full, GameLayers.ObstacleMask)
            && hit.Collider.GameObject.GetComponentInChildren<WallClipCamera>(includeInactive: true) == null)
            allowed = MathF.Max(NearestReach, hit.Distance - ClearOfScenery) / full;
        // In at once, so the player is never hidden; out again gently, so the view does not jump.
        _reach = allowed <= _reach || dt <= 0f ? allowed : _reach + (allowed - _reach) * Ease(PullOutRate, dt);
        Transform.SetPositionAndRotation(pivot + line * _reach, Angles.Euler(new Vector3(pitch, yaw, 0f)));
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Angles.Rad2Deg;

    private static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);
}
