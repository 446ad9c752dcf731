/// <summary>What the player is asked to do next.</summary>
public enum ObjectiveKind { None, Lever, Shrine, Portal }

/// <summary>
/// The player's next objective and the way to it, worked out once for everyone who shows or follows
/// it: the HUD's objective line and edge marker, the minimap marker and the test bots. In a run the
/// objective is the lever while its vines are shut, then the shrines (on ORDER stages the next one of
/// the order, elsewhere the nearest cold one, kept until it is lit), then the open gate; in the
/// first-run tutorial it is the stage's shrine, then its gate. The way is the path-finding grid's
/// route, so the heading leads round walls rather than straight at the target.
/// </summary>
public sealed partial class ObjectiveGuide : Singleton<ObjectiveGuide>
{
    /// <summary>Seconds of game time between route searches: often enough to follow a running player.</summary>
    public const float RefreshSeconds = 0.2f;

    /// <summary>Route corners nearer than this are behind the player already.</summary>
    private const float PassedCorner = 0.4f;

    public ObjectiveKind Kind { get; private set; }

    /// <summary>The objective line, "" when there is none.</summary>
    public string Line { get; private set; } = "";

    /// <summary>Seconds left on a running shrine countdown, 0 when none runs.</summary>
    public float CountdownLeft { get; private set; }

    /// <summary>Where the objective stands.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The flat unit direction from the player along the route; zero when there is no objective.</summary>
    public Vector3 Heading { get; private set; }

    /// <summary>Length of the route to the objective, in world units.</summary>
    public float Distance { get; private set; }

    /// <summary>The character the objective is for: the run's player or the tutorial's.</summary>
    public Transform? Bearer { get; private set; }

    /// <summary>Whether the HUD and the minimap show the marker; a setting turns it off.</summary>
    public bool MarkerShown { get; set; } = true;

    public bool HasHeading => Kind != ObjectiveKind.None && Heading != Vector3.Zero;

    // PERF: one route list, reused by every search.
    private readonly List<Vector3> _route = new();
    private Component? _targetObject;
    private float _nextSearch;

    protected override void OnUpdate() => Refresh(force: false);

    /// <summary>Works the objective out now; the route is searched again when due, when the objective changed or when <paramref name="force"/> says.</summary>
    public void Refresh(bool force)
    {
        var previous = _targetObject;
        if (!FindObjective())
        {
            Clear();
            return;
        }
        bool due = force || previous != _targetObject || Time.Time >= _nextSearch;
        if (due)
        {
            _nextSearch = Time.Time + RefreshSeconds;
            SearchRoute();
        }
        else
        {
            FollowRoute();
        }
    }

    private void Clear()
    {
        Kind = ObjectiveKind.None;
        Line = "";
        CountdownLeft = 0f;
        Heading = Vector3.Zero;
        Distance = 0f;
        Bearer = null;
        _targetObject = null;
        _route.Clear();
    }

    private void SearchRoute()
    {
        var grid = StageManager.Instance?.pathData;
        var from = Bearer!.Position;
        if (grid == null || !grid.FindPath(from, Target, _route))
        {
            // Off the grid (or walled in): straight at the objective is still the best word.
            _route.Clear();
            _route.Add(from);
            _route.Add(Target);
        }
        else
        {
            _route[^1] = new Vector3(Target.X, _route[^1].Y, Target.Z);
        }
        FollowRoute();
    }

    /// <summary>Heading and distance from the player's place now along the last route found.</summary>
    private void FollowRoute()
    {
        var at = Bearer!.Position;
        int next = 0;
        while (next < _route.Count - 1 && Flat(_route[next] - at).Length() < PassedCorner) next++;
        next = FarthestInSight(at, next);
        var to = Flat(_route[next] - at);
        float d = to.Length();
        float length = d;
        for (int i = next + 1; i < _route.Count; i++) length += Flat(_route[i] - _route[i - 1]).Length();
        Distance = length;
        Heading = d > 1e-4f ? to / d : Vector3.Zero;
    }

    // The grid's route steps from node to node, diagonals included, so its first corner can lie well
    // off a straight open way; the heading aims at the farthest corner in a straight walkable line.
    private int FarthestInSight(Vector3 at, int next)
    {
        var grid = StageManager.Instance?.pathData;
        if (grid == null) return next;
        // The target itself often stands in a blocked node (a shrine, the gate): the line stops a node short of it.
        while (next < _route.Count - 1 && Walkable(grid, at, _route[next + 1], next + 1 == _route.Count - 1 ? grid.NodeSize : 0f)) next++;
        return next;
    }

    private static bool Walkable(Emberwake.Engine.Navigation.GridGraph grid, Vector3 from, Vector3 to, float shortBy)
    {
        var d = Flat(to - from);
        float full = d.Length();
        float spacing = grid.NodeSize * 0.25f;
        if (full - shortBy <= 0f) return true;
        var step = d / full * spacing;
        int samples = (int)((full - shortBy) / spacing);
        var p = from;
        for (int i = 0; i <= samples; i++, p += step)
            if (!grid.TryGetCell(p, out var cell) || !grid.IsWalkable(cell)) return false;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
