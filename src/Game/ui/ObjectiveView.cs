using Emberwake.Engine.UI;

/// <summary>
/// Shows the <see cref="ObjectiveGuide"/> on a HUD: the objective line ("objectiveText" on its
/// plate "objective"), the countdown beside it ("objectiveTimer") while one runs, and the edge
/// marker ("objectiveMarker", its smaller "markerTail" a little behind it): two glows on a frame
/// inset from the window's edge, in the direction the route leaves the player on screen. The
/// marker can be switched off in the settings; the line always shows while there is an objective.
/// </summary>
public sealed class ObjectiveView : Component
{
    /// <summary>Canvas units between the window's edge and the marker's frame.</summary>
    public const float EdgeInset = 64f;

    /// <summary>Canvas units kept free at the top: the health bar and the objective line sit there.</summary>
    public const float TopInset = 124f;

    /// <summary>Canvas units kept free at the bottom for the banner strip and the controls' captions.</summary>
    public const float BottomInset = 150f;

    /// <summary>Canvas units the tail trails the head by.</summary>
    public const float TailGap = 24f;

    public GameObject? plate;
    public Text? line;
    public Text? timer;
    public RectTransform? marker;
    public RectTransform? tail;

    // PERF: a countdown's text is made once per whole second shown.
    private static readonly string?[] s_seconds = new string?[3600];

    protected override void OnCreate()
    {
        var root = Transform;
        plate = ScreenWidgets.FindObject(root, "objective");
        line = ScreenWidgets.Find<Text>(root, "objectiveText");
        timer = ScreenWidgets.Find<Text>(root, "objectiveTimer");
        marker = ScreenWidgets.Find<RectTransform>(root, "objectiveMarker");
        tail = ScreenWidgets.Find<RectTransform>(root, "markerTail");
    }

    protected override void OnUpdate()
    {
        var guide = ObjectiveGuide.Instance;
        bool shown = guide != null && guide.Kind != ObjectiveKind.None;
        plate?.SetActive(shown);
        if (shown)
        {
            if (line != null && !ReferenceEquals(line.Content, guide!.Line)) line.Content = guide.Line;
            ShowCountdown(guide!.CountdownLeft);
        }
        PlaceMarker(shown && guide!.MarkerShown && guide.HasHeading ? guide : null);
    }

    private void ShowCountdown(float left)
    {
        if (timer == null) return;
        timer.GameObject.SetActive(left > 0f);
        if (left > 0f) timer.Content = Clock(left);
    }

    /// <summary>"m:ss" of the whole seconds left, rounded up so that "0:00" is never shown while time remains.</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Ceiling(seconds));
        if (whole >= s_seconds.Length) return (whole / 60) + ":" + (whole % 60).ToString("00");
        return s_seconds[whole] ??= (whole / 60) + ":" + (whole % 60).ToString("00");
    }

    private void PlaceMarker(ObjectiveGuide? guide)
    {
        var cam = ResourceManager.Instance?.mainCam;
        var hud = GameObject.GetComponent<RectTransform>();
        Vector2 from = default, direction = default;
        bool show = guide?.Bearer != null && cam != null && marker != null && hud != null && Direction(guide, cam, out from, out direction);
        marker?.GameObject.SetActive(show);
        tail?.GameObject.SetActive(show);
        if (!show) return;
        var area = hud!.ScreenRect;
        float scale = hud.CanvasScale;
        var head = OnFrame(from, direction, area, scale, 0f);
        var back = OnFrame(from, direction, area, scale, TailGap * scale);
        marker!.AnchoredPosition = (head - new Vector2(area.X, area.Y)) / scale;
        if (tail != null) tail.AnchoredPosition = (back - new Vector2(area.X, area.Y)) / scale;
    }

    /// <summary>The player's place on screen and the unit direction, in pixels (y down), the route leaves it in.</summary>
    private bool Direction(ObjectiveGuide guide, Emberwake.Engine.Rendering.Camera cam, out Vector2 from, out Vector2 direction)
    {
        var screen = World.Input.ScreenSize;
        var at = guide.Bearer!.Position;
        var p0 = cam.WorldToScreenPoint(at, screen);
        var p1 = cam.WorldToScreenPoint(at + guide.Heading * 2f, screen);
        from = new Vector2(p0.X, p0.Y);
        var d = new Vector2(p1.X - p0.X, p1.Y - p0.Y);
        float length = d.Length();
        direction = length > 1e-3f ? d / length : Vector2.Zero;
        return p0.Z > 0f && p1.Z > 0f && length > 1e-3f;
    }

    /// <summary>Where the ray from <paramref name="from"/> meets the inset frame, <paramref name="back"/> pixels short of it.</summary>
    private static Vector2 OnFrame(Vector2 from, Vector2 direction, Rect area, float scale, float back)
    {
        float left = area.X + EdgeInset * scale, right = area.X + area.Width - EdgeInset * scale;
        float top = area.Y + TopInset * scale, bottom = area.Y + area.Height - BottomInset * scale;
        var start = Vector2.Clamp(from, new Vector2(left, top), new Vector2(MathF.Max(left, right), MathF.Max(top, bottom)));
        float t = float.MaxValue;
        if (direction.X > 1e-5f) t = MathF.Min(t, (right - start.X) / direction.X);
        if (direction.X < -1e-5f) t = MathF.Min(t, (left - start.X) / direction.X);
        if (direction.Y > 1e-5f) t = MathF.Min(t, (bottom - start.Y) / direction.Y);
        if (direction.Y < -1e-5f) t = MathF.Min(t, (top - start.Y) / direction.Y);
        if (t == float.MaxValue) t = 0f;
        return start + direction * MathF.Max(0f, t - back);
    }
}
