using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

/// <summary>
/// "How you were found": beside the revive offer and the result after a death, a top-down replay
/// of the last seconds from the <see cref="PerceptionLog"/> (drawn by the host into <see cref="map"/>),
/// a strip with the events, and the sentence of the <see cref="DeathCause"/>. It plays on its own
/// clock (real time, so it never waits for or holds up the offer), loops, and can be scrubbed with
/// the replay keys (Q and E, the pad's triggers; the arrows move the dialog's focus), or closed at
/// once with its button or the pause key. It never changes the screens
/// it sits by, except for moving their card aside while it shows.
/// </summary>
public sealed class DeathRecap : Component
{
    /// <summary>Seconds before the fatal blow the replay covers.</summary>
    public const float WindowSeconds = 9f;

    /// <summary>Seconds the replay holds on the blow before it starts over.</summary>
    public const float HoldSeconds = 1.5f;

    /// <summary>Seconds one press of Left or Right moves the replay.</summary>
    public const float ScrubStep = 0.5f;

    public const int MaxTicks = 32;

    /// <summary>Least half side, in metres, of the ground the map shows, and the margin around what moved.</summary>
    public const float MinMapSpan = 8f;
    public const float MapMargin = 3f;

    private static readonly WorldLocal<DeathRecap> Active = new();

    public RectTransform? panel;
    public RectTransform? map;
    public RectTransform? strip;
    public RectTransform? playhead;
    public Text? sentence;
    public Button? close;

    /// <summary>Event marks along the strip (made by the screen's builder), coloured by the host's palette through their tint.</summary>
    public Image?[] ticks = Array.Empty<Image?>();

    private PerceptionLog? _log;
    private DeathCause _cause;
    private float _closedFor = float.NaN;
    private float _shownFor = float.NaN;
    private RectTransform? _movedCard;
    private Vector2 _cardHome;

    /// <summary>The recap on screen in the current world, else null (the revive offer and the result each have one).</summary>
    public static DeathRecap? Showing => Active.Value;

    public bool IsShowing { get; private set; }
    public PerceptionLog? Log => _log;
    public ref readonly DeathCause Cause => ref _cause;

    /// <summary>Log time of the first and last moment the replay shows (the fatal blow is the last).</summary>
    public float WindowStart { get; private set; }
    public float WindowEnd { get; private set; }

    /// <summary>Log time the replay shows now.</summary>
    public float Cursor { get; private set; }

    /// <summary>The replay runs by itself (false once scrubbed, until it is closed).</summary>
    public bool Playing { get; private set; }

    /// <summary>Centre (x, z) and half side in metres of the square of ground the map shows: everyone's paths in the window, with a margin.</summary>
    public Vector2 MapCentre { get; private set; }
    public float MapSpan { get; private set; }

    /// <summary>Where a world point falls on the map, (0, 0) its top left and (1, 1) its bottom right, north up.</summary>
    public Vector2 OnMap(Vector3 world) => new(
        0.5f + (world.X - MapCentre.X) / (2f * MapSpan),
        0.5f - (world.Z - MapCentre.Y) / (2f * MapSpan));

    /// <summary>The cause of the death the log holds, as analytics report it; null when the run did not end in a death.</summary>
    public static string? CauseCode()
    {
        var log = PerceptionLog.Current;
        return log != null && log.Frozen && DeathCause.TryFind(log, out var cause) ? cause.Code : null;
    }

    protected override void OnCreate()
    {
        close?.OnClick.AddListener(Close);
        Hide();
    }

    protected override void OnDisable() => Hide();

    /// <summary>Closes the recap for this death.</summary>
    public void Close()
    {
        _closedFor = _shownFor;
        Hide();
    }

    protected override void OnUpdate()
    {
        var state = UIManager.Instance?.currState;
        bool deathScreen = state is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT;
        var log = PerceptionLog.Current;
        if (!deathScreen || log == null || !log.Frozen)
        {
            if (IsShowing) Hide();
            return;
        }
        if (!IsShowing)
        {
            if (!DeathCause.TryFind(log, out var cause)) return;
            float death = log.Event(cause.BlowEvent).Time;
            if (death == _closedFor) return;
            Show(log, cause, death);
        }
        Steer();
        Place();
        Advance(Time.UnscaledDeltaTime);
        if (playhead != null && strip != null) playhead.AnchoredPosition = new Vector2(Progress * strip.SizeDelta.X, 0f);
    }

    private void Show(PerceptionLog log, DeathCause cause, float death)
    {
        _log = log;
        _cause = cause;
        _shownFor = death;
        WindowEnd = death;
        // The moment the monster noticed the player is shown, however long the hunt ran before the blow.
        float start = death - WindowSeconds;
        if (cause.NoticeEvent >= 0) start = MathF.Min(start, log.Event(cause.NoticeEvent).Time - 0.5f);
        WindowStart = MathF.Max(start, log.SampleTotal > 0 ? log.SampleTime(0) : death);
        Cursor = WindowStart;
        Playing = true;
        Frame(log);
        IsShowing = true;
        Active.Set(World, this);
        if (sentence != null) sentence.Content = cause.Sentence(log);
        if (panel != null) panel.GameObject.SetActive(true);
        MarkEvents();
    }

    private void Hide()
    {
        if (IsShowing && Active.In(World) == this) Active.Set(World, null);
        IsShowing = false;
        if (panel != null) panel.GameObject.SetActive(false);
        if (_movedCard != null) _movedCard.AnchoredPosition = _cardHome;
        _movedCard = null;
    }

    private void Steer()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Pause))
        {
            Close();
            return;
        }
        float step = 0f;
        if (input.GetKeyDown(Key.ReplayBack)) step -= ScrubStep;
        if (input.GetKeyDown(Key.ReplayForward)) step += ScrubStep;
        if (step == 0f) return;
        Playing = false;
        Cursor = Math.Clamp(Cursor + step, WindowStart, WindowEnd);
    }

    /// <summary>Runs the replay on: to the blow, a hold there, then from the start again.</summary>
    private void Advance(float seconds)
    {
        if (!Playing) return;
        Cursor += seconds;
        if (Cursor > WindowEnd + HoldSeconds) Cursor = WindowStart;
    }

    /// <summary>The replay's position between its start (0) and the blow (1).</summary>
    public float Progress => Math.Clamp((MathF.Min(Cursor, WindowEnd) - WindowStart) / MathF.Max(WindowEnd - WindowStart, 0.01f), 0f, 1f);

    private void Frame(PerceptionLog log)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < log.SampleTotal; i++)
        {
            float t = log.SampleTime(i);
            if (t < WindowStart - 0.01f || t > WindowEnd + 0.01f) continue;
            Grow(ref min, ref max, log.PlayerAt(i));
            for (int k = 0; k < log.TrackCount; k++)
                if (log.MonsterPresentAt(i, k) && log.MonsterAwarenessAt(i, k) != Awareness.Calm) Grow(ref min, ref max, log.MonsterAt(i, k));
        }
        if (min.X > max.X) min = max = Vector2.Zero;
        MapCentre = (min + max) * 0.5f;
        MapSpan = MathF.Max(MinMapSpan, MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f + MapMargin);
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector3 p)
    {
        var flat = new Vector2(p.X, p.Z);
        min = Vector2.Min(min, flat);
        max = Vector2.Max(max, flat);
    }

    private void MarkEvents()
    {
        int used = 0;
        var log = _log!;
        float span = MathF.Max(WindowEnd - WindowStart, 0.01f);
        float width = strip?.SizeDelta.X ?? 0f;
        for (int i = 0; i < log.EventCount && used < ticks.Length; i++)
        {
            ref readonly var e = ref log.Event(i);
            if (e.Time < WindowStart || e.Time > WindowEnd || e.Kind == PerceptionKind.Appeared) continue;
            var tick = ticks[used++];
            if (tick == null) continue;
            tick.GameObject.SetActive(true);
            tick.Color = TickColor(e.Kind);
            var rect = tick.GameObject.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = new Vector2((e.Time - WindowStart) / span * width, 0f);
        }
        for (int i = used; i < ticks.Length; i++) ticks[i]?.GameObject.SetActive(false);
    }

    /// <summary>Blows red, notices amber, the rest (lost, drawn, attacks) pale.</summary>
    private static Emberwake.Engine.Maths.Color TickColor(PerceptionKind kind) => kind switch
    {
        PerceptionKind.Blow => new(0.95f, 0.25f, 0.2f),
        PerceptionKind.Noticed => new(1f, 0.7f, 0.3f),
        PerceptionKind.Attack => new(1f, 0.45f, 0.3f),
        _ => new(0.7f, 0.72f, 0.8f),
    };

    /// <summary>
    /// The panel on the left of the screen at the largest size that fits beside the screen's card,
    /// and the card moved to the right to make room.
    /// </summary>
    private void Place()
    {
        if (panel == null) return;
        var card = Card();
        float width = World.Input.ScreenSize.X / MathF.Max(panel.CanvasScale, 0.01f);
        const float margin = 16f;
        float cardWidth = card?.SizeDelta.X ?? 0f;
        if (card != null && _movedCard != card)
        {
            if (_movedCard != null) _movedCard.AnchoredPosition = _cardHome;
            _movedCard = card;
            _cardHome = card.AnchoredPosition;
        }
        float room = width - cardWidth - 3f * margin;
        float scale = Math.Clamp(room / panel.SizeDelta.X, 0.4f, 1f);
        panel.Scale = new Vector2(scale, scale);
        panel.AnchoredPosition = new Vector2(margin, panel.AnchoredPosition.Y);
        if (card != null) card.AnchoredPosition = new Vector2(_cardHome.X + MathF.Max(0f, margin + panel.SizeDelta.X * scale + margin + cardWidth / 2f - width / 2f), _cardHome.Y);
    }

    /// <summary>The card of the screen this recap sits on (the revive offer's dialog, the result's card).</summary>
    private RectTransform? Card()
    {
        var child = Transform.Find("dialog") ?? Transform.Find("card");
        return child?.GameObject.GetComponent<RectTransform>();
    }
}
