using Emberwake.Engine.UI;

/// <summary>
/// A marker over each monster that perceives the player in some way, in the colour of its kind,
/// showing what it perceives now and nothing it does not (<see cref="Awareness"/>): "!" hunting,
/// "?" searching after losing them, "o" the player in its view cone, "*" drawn to a light, "~"
/// called by a howl. A monster off the screen, or behind the camera, is marked at the screen's
/// edge in its direction. Noticing stays as instant as the monsters make it: the marker only
/// shows the rule at work. On unless the player switches it off (<see cref="PreferenceKey"/>).
/// PERF: a fixed set of markers placed each frame; nothing allocated.
/// </summary>
public sealed class ThreatMarkers : Component
{
    public const string PreferenceKey = "ThreatMarkers";

    /// <summary>Metres over a monster's feet the marker floats.</summary>
    public const float Height = 2.4f;

    /// <summary>Canvas units kept free along the screen's edge for markers of monsters off the screen.</summary>
    public const float EdgeMargin = 48f;

    private static readonly string[] Glyphs = { "", "o", "*", "~", "!", "?" };

    /// <summary>The marker widgets (made by the HUD's builder): a tinted backdrop with a glyph label.</summary>
    public RectTransform?[] markers = Array.Empty<RectTransform?>();
    public Image?[] backdrops = Array.Empty<Image?>();
    public Text?[] glyphs = Array.Empty<Text?>();

    public bool markersOn = true;

    /// <summary>Markers on screen after the last frame.</summary>
    public int Shown { get; private set; }

    protected override void OnCreate() => markersOn = Quillfen.PlayerPrefsExt.GetBool(World.Prefs, PreferenceKey, true);

    /// <summary>Switches the markers and stores the choice.</summary>
    public void SetMarkers(bool on)
    {
        markersOn = on;
        Quillfen.PlayerPrefsExt.SetBool(World.Prefs, PreferenceKey, on);
    }

    protected override void OnLateUpdate()
    {
        int used = 0;
        var camera = MonsterKit.Resources?.mainCam;
        if (markersOn && camera != null && MonsterKit.PlayerAlive())
        {
            var roster = MonsterRoster.Of(World);
            // PERF: one canvas scale for every marker: resolving it walks the widget's parents.
            float scale = markers.Length > 0 && markers[0] is { } first ? MathF.Max(first.CanvasScale, 0.01f) : 1f;
            for (int i = 0; i < roster.Count && used < markers.Length; i++)
            {
                var mind = roster[i];
                if (!mind.GameObject.ActiveInHierarchy || !MonsterKinds.TryOf(mind, out var kind)) continue;
                var awareness = MonsterAwareness.Of(mind);
                if (awareness == Awareness.Calm) continue;
                Place(used++, camera, scale, mind.Transform.Position + new Vector3(0f, Height, 0f), kind, awareness);
            }
        }
        for (int i = used; i < markers.Length; i++)
            if (markers[i] is { } m && m.GameObject.ActiveSelf) m.GameObject.SetActive(false);
        Shown = used;
    }

    /// <summary>What marker <paramref name="index"/> shows now.</summary>
    public string Glyph(int index) => glyphs[index]?.Content ?? "";

    private void Place(int index, Emberwake.Engine.Rendering.Camera camera, float scale, Vector3 head, MonsterKind kind, Awareness awareness)
    {
        var marker = markers[index];
        if (marker == null) return;
        if (!marker.GameObject.ActiveSelf) marker.GameObject.SetActive(true);
        var screen = World.Input.ScreenSize;
        var size = screen / scale;
        var p = camera.WorldToScreenPoint(head, screen);
        var at = new Vector2(p.X, p.Y) / scale;
        bool behind = p.Z <= 0f;
        if (behind) at = size - at; // seen through the back of the camera the point is mirrored
        var min = new Vector2(EdgeMargin);
        var max = size - new Vector2(EdgeMargin);
        if (behind || at.X < min.X || at.Y < min.Y || at.X > max.X || at.Y > max.Y) at = ToEdge(at, size * 0.5f, min, max, behind);
        marker.AnchoredPosition = at;
        var colour = MonsterKinds.Colour(kind);
        if (backdrops[index] is { } b) b.Color = new Emberwake.Engine.Maths.Color(colour.R, colour.G, colour.B, 0.8f);
        if (glyphs[index] is { } g && !ReferenceEquals(g.Content, Glyphs[(int)awareness])) g.Content = Glyphs[(int)awareness];
    }

    /// <summary>The point where the line from the screen's centre toward <paramref name="at"/> leaves the inner rectangle.</summary>
    private static Vector2 ToEdge(Vector2 at, Vector2 centre, Vector2 min, Vector2 max, bool behind)
    {
        var d = at - centre;
        if (behind && d.Y < 0f) d.Y = -d.Y; // a monster behind the camera is marked along the bottom
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, 1f);
        float tx = d.X > 0f ? (max.X - centre.X) / d.X : d.X < 0f ? (min.X - centre.X) / d.X : float.MaxValue;
        float ty = d.Y > 0f ? (max.Y - centre.Y) / d.Y : d.Y < 0f ? (min.Y - centre.Y) / d.Y : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
