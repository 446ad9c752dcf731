using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;

/// <summary>
/// A monster's eyes: every <see cref="delay"/> seconds it looks for targets inside a view cone with a
/// clear line of sight, and, cone or not, reports how close the player is (the terror distance the
/// heartbeat and the HUD's terror overlay follow).
/// </summary>
public sealed class FieldOfView : Component
{
    private const int MaxTargets = 8;
    private const float MinRepeat = 1e-4f;

    public float viewRadius;
    public float viewAngle;
    public float delay;
    public int targetMask;
    public int obstacleMask;

    public readonly List<Transform> visibleTargets = new();
    public readonly List<Transform> terrorTargets = new();

    /// <summary>The normalised distance this monster last added to the shared list; infinity when it has none.</summary>
    public float prevDistance = float.PositiveInfinity;

    private readonly Collider[] _hits = new Collider[MaxTargets];

    /// <summary>
    /// Starts the sweep, every <see cref="delay"/> seconds from now; a sweep already running is
    /// replaced, so a second spawn call never doubles the terror entries. A repeating delayed call
    /// rather than a routine, so that a respawn allocates nothing.
    /// </summary>
    public void Init()
    {
        CancelInvoke(nameof(Sweep));
        // A zero delay sweeps every frame (a repeat of 0 would mean a single call).
        InvokeRepeating(nameof(Sweep), delay, MathF.Max(delay, MinRepeat));
    }

    /// <summary>Stops the sweep; a monster taken away no longer counts for the terror overlay.</summary>
    public void Exit()
    {
        CancelInvoke(nameof(Sweep));
        UIManager.Instance?.uiGameplay?.TerrorVignette(this, false);
    }

    public void FindVisibleTarget()
    {
        visibleTargets.Clear();
        var origin = Transform.Position;
        var forward = Transform.Forward;
        int n = World.Physics.OverlapSphere(origin, viewRadius, _hits, targetMask);
        for (int i = 0; i < n; i++)
        {
            var target = _hits[i].Transform;
            var offset = target.Position - origin;
            float distance = offset.Length();
            if (distance <= 0f) continue;
            var dir = offset / distance;
            if (AngleBetween(forward, dir) >= viewAngle / 2f) continue;
            if (!World.Physics.Raycast(origin, dir, out _, distance, obstacleMask)) visibleTargets.Add(target);
        }
    }

    public void TerrorTarget()
    {
        terrorTargets.Clear();
        var distances = GameManager.Instance?.playerEnemyDistances;
        if (!float.IsPositiveInfinity(prevDistance)) distances?.Remove(prevDistance);
        var origin = Transform.Position;
        int n = World.Physics.OverlapSphere(origin, viewRadius, _hits, targetMask);
        for (int i = 0; i < n; i++)
        {
            var target = _hits[i].Transform;
            terrorTargets.Add(target);
            prevDistance = Vector3.Distance(origin, target.Position) / viewRadius;
            distances?.Add(prevDistance);
        }
        var hud = UIManager.Instance?.uiGameplay;
        if (terrorTargets.Count > 0)
        {
            hud?.TerrorVignette(this, true);
        }
        else
        {
            hud?.TerrorVignette(this, false);
            prevDistance = float.PositiveInfinity;
        }
    }

    /// <summary>The horizontal unit vector <paramref name="angleInDegrees"/> clockwise of this object's heading.</summary>
    public Vector3 DirFromAngle(float angleInDegrees)
    {
        float radians = (Transform.EulerAngles.Y + angleInDegrees) * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    private void Sweep()
    {
        FindVisibleTarget();
        TerrorTarget();
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float dot = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), b), -1f, 1f);
        return MathF.Acos(dot) * 180f / MathF.PI;
    }
}
