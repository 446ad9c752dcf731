/// <summary>
/// A record of the last seconds of a stage as the monsters perceived it: each monster's awareness
/// as it changes (appeared, noticed and why, drawn, lost, attacking), every blow on the player, and
/// ten samples a second of where the player and each monster stood. It watches the monsters'
/// own state after every frame, so no monster reports to it, and it changes nothing in play. The
/// blow that fells the player freezes it; the death recap and the run-end analytics read it then.
/// PERF: fixed rings, nothing allocated per frame once a stage's monsters have tracks.
/// </summary>
public sealed class PerceptionLog : Component
{
    public const float WindowSeconds = 15f;
    public const float SampleStep = 0.1f;
    public const int SampleCount = (int)(WindowSeconds / SampleStep);
    public const int MaxTracks = 16;
    public const int MaxEvents = 128;

    /// <summary>A monster that joins later than this after the stage began came by the stage's timer.</summary>
    public const float TimedAfterSeconds = 2f;

    /// <summary>A melee blow is put on the nearest hunting monster within this reach.</summary>
    public const float StrikeReach = 4f;

    private static readonly WorldLocal<PerceptionLog> Active = new();

    private readonly PerceptionEvent[] _events = new PerceptionEvent[MaxEvents];
    private int _eventStart, _eventCount;

    private readonly MonsterTrack[] _tracks = new MonsterTrack[MaxTracks];
    private int _trackCount;

    private readonly float[] _sampleTime = new float[SampleCount];
    private readonly Vector3[] _playerAt = new Vector3[SampleCount];
    private readonly bool[] _torchLit = new bool[SampleCount];
    private readonly bool[] _hidden = new bool[SampleCount];
    private readonly Vector3[] _monsterAt = new Vector3[SampleCount * MaxTracks];
    private readonly float[] _monsterYaw = new float[SampleCount * MaxTracks];
    private readonly Awareness[] _monsterAware = new Awareness[SampleCount * MaxTracks];
    private readonly bool[] _monsterPresent = new bool[SampleCount * MaxTracks];
    private int _sampleStart, _sampleCount;

    private bool _running;
    private bool _wasStarted;
    private float _stageStart;
    private float _nextSample;
    private int _stage = -1;
    private GameManager? _game;
    private StageManager? _stages;

    /// <summary>The log of the current world's game, or null where none was built (a sandbox).</summary>
    public static PerceptionLog? Current => Active.Value;

    /// <summary>The blow that felled the player froze the log; it thaws when the player stands again.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Seconds of game time since the stage began (the time the entries are stamped with).</summary>
    public float Now => Time.Time - _stageStart;

    public int EventCount => _eventCount;
    public ref readonly PerceptionEvent Event(int index) => ref _events[(_eventStart + index) % MaxEvents];

    public int TrackCount => _trackCount;
    public ref readonly MonsterTrack Track(int index) => ref _tracks[index];

    public int SampleTotal => _sampleCount;
    public float SampleTime(int index) => _sampleTime[Sample(index)];
    public Vector3 PlayerAt(int index) => _playerAt[Sample(index)];
    public bool TorchLitAt(int index) => _torchLit[Sample(index)];
    public bool HiddenAt(int index) => _hidden[Sample(index)];
    public bool MonsterPresentAt(int index, int track) => _monsterPresent[Sample(index) * MaxTracks + track];
    public Vector3 MonsterAt(int index, int track) => _monsterAt[Sample(index) * MaxTracks + track];
    public float MonsterYawAt(int index, int track) => _monsterYaw[Sample(index) * MaxTracks + track];
    public Awareness MonsterAwarenessAt(int index, int track) => _monsterAware[Sample(index) * MaxTracks + track];

    protected override void OnEnable() => Active.Set(World, this);

    protected override void OnDisable()
    {
        if (Active.In(World) == this) Active.Set(World, null);
    }

    protected override void OnLateUpdate()
    {
        // PERF: the managers live as long as the world; a lookup each frame takes the singletons' lock.
        var gm = _game ??= GameManager.Instance;
        if (gm == null) return;
        int stage = (_stages ??= StageManager.Instance)?.currentStage ?? 0;
        bool started = gm.isGameStarted;
        if (started && (!_wasStarted || stage != _stage)) Begin(stage);
        _wasStarted = started;
        if (!_running || Frozen && !Thawed()) return;
        if (!gm.isGameStarted || gm.isGamePaused) return;
        Watch();
        if (Time.Time >= _nextSample) TakeSample();
    }

    /// <summary>Called by the player's life for every blow that hurt, after the damage was taken.</summary>
    public static void NoteBlow(float damage, Enums.VIGNETTE_DIRECTION direction, bool fatal) => Current?.Blow(damage, direction, fatal);

    private void Begin(int stage)
    {
        _running = true;
        _stage = stage;
        _stageStart = Time.Time;
        _nextSample = Time.Time;
        _eventStart = _eventCount = 0;
        _sampleStart = _sampleCount = 0;
        for (int i = 0; i < _trackCount; i++) _tracks[i] = default;
        _trackCount = 0;
        Frozen = false;
    }

    private bool Thawed()
    {
        if (MonsterKit.Resources?.playerLife is not { curLife: > 0f }) return false;
        Frozen = false;
        return true;
    }

    private void Watch()
    {
        var roster = MonsterRoster.Of(World);
        for (int i = 0; i < roster.Count; i++)
        {
            var mind = roster[i];
            int t = TrackOf(mind);
            if (t < 0) continue;
            ref var track = ref _tracks[t];
            var now = MonsterAwareness.Of(mind);
            var was = track.Last;
            if (now != was)
            {
                if (now == Awareness.Hunting) Add(PerceptionKind.Noticed, t, MonsterAwareness.CauseOf(mind), was);
                else if (now == Awareness.DrawnByLight) Add(PerceptionKind.Drawn, t, NoticeCause.Light, was);
                else if (now == Awareness.DrawnByHowl) Add(PerceptionKind.Drawn, t, NoticeCause.Howl, was);
                else if (was == Awareness.Hunting) Add(PerceptionKind.Lost, t, NoticeCause.None, was);
                track.Last = now;
            }
            bool striking = MonsterAwareness.Striking(mind);
            if (striking && !track.Striking) Add(PerceptionKind.Attack, t, NoticeCause.None, now);
            track.Striking = striking;
        }
    }

    /// <summary>The monster's track, made on first sight; -1 once every track is taken.</summary>
    private int TrackOf(Component mind)
    {
        for (int i = 0; i < _trackCount; i++)
            if (ReferenceEquals(_tracks[i].Mind, mind)) return i;
        if (_trackCount == MaxTracks || !MonsterKinds.TryOf(mind, out var kind)) return -1;
        int t = _trackCount++;
        _tracks[t] = new MonsterTrack { Mind = mind, Kind = kind, JoinedAt = Now, Timed = Now > TimedAfterSeconds, Last = Awareness.Calm };
        Add(PerceptionKind.Appeared, t, NoticeCause.None, Awareness.Calm);
        return t;
    }

    private void Blow(float damage, Enums.VIGNETTE_DIRECTION direction, bool fatal)
    {
        if (!_running || Frozen) return;
        bool ranged = direction != Enums.VIGNETTE_DIRECTION.MELEE;
        int striker = Striker(ranged);
        ref var e = ref Add(PerceptionKind.Blow, striker, NoticeCause.None, striker >= 0 ? _tracks[striker].Last : Awareness.Calm);
        e.Damage = damage;
        e.Ranged = ranged;
        e.Fatal = fatal;
        if (!fatal) return;
        TakeSample();
        Frozen = true;
    }

    /// <summary>A shot is the nearest spitter's; a melee blow the nearest hunting monster's within reach.</summary>
    private int Striker(bool ranged)
    {
        var player = PlayerPosition();
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _trackCount; i++)
        {
            ref var track = ref _tracks[i];
            if (track.Mind == null || !track.Mind.GameObject.ActiveInHierarchy) continue;
            if (ranged != (track.Kind == MonsterKind.Spitter)) continue;
            float d = Vector3.Distance(track.Mind.Transform.Position, player);
            if (!ranged && (d > StrikeReach || track.Last != Awareness.Hunting && track.Kind != MonsterKind.Guard)) continue;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private ref PerceptionEvent Add(PerceptionKind kind, int track, NoticeCause cause, Awareness before)
    {
        int slot;
        if (_eventCount < MaxEvents) slot = (_eventStart + _eventCount++) % MaxEvents;
        else
        {
            slot = _eventStart;
            _eventStart = (_eventStart + 1) % MaxEvents;
        }
        ref var e = ref _events[slot];
        var mind = track >= 0 ? _tracks[track].Mind : null;
        e = new PerceptionEvent
        {
            Time = Now,
            Kind = kind,
            Track = track,
            Monster = track >= 0 ? _tracks[track].Kind : default,
            Cause = cause,
            Before = before,
            MonsterAt = mind?.Transform.Position ?? Vector3.Zero,
            MonsterYaw = mind?.Transform.EulerAngles.Y ?? 0f,
            PlayerAt = PlayerPosition(),
            TorchLit = MonsterKit.TorchLit(),
            Hidden = MonsterKit.PlayerHiding(),
        };
        return ref e;
    }

    private void TakeSample()
    {
        _nextSample = Time.Time + SampleStep;
        int s;
        if (_sampleCount < SampleCount) s = (_sampleStart + _sampleCount++) % SampleCount;
        else
        {
            s = _sampleStart;
            _sampleStart = (_sampleStart + 1) % SampleCount;
        }
        _sampleTime[s] = Now;
        _playerAt[s] = PlayerPosition();
        _torchLit[s] = MonsterKit.TorchLit();
        _hidden[s] = MonsterKit.PlayerHiding();
        for (int t = 0; t < MaxTracks; t++)
        {
            int at = s * MaxTracks + t;
            var mind = t < _trackCount ? _tracks[t].Mind : null;
            bool present = mind != null && !mind.IsDestroyed && mind.GameObject.ActiveInHierarchy;
            _monsterPresent[at] = present;
            if (!present) continue;
            _monsterAt[at] = mind!.Transform.Position;
            _monsterYaw[at] = mind.Transform.EulerAngles.Y;
            _monsterAware[at] = _tracks[t].Last;
        }
    }

    private int Sample(int index) => (_sampleStart + index) % SampleCount;

    private static Vector3 PlayerPosition() => MonsterKit.Resources?.player?.Transform.Position ?? Vector3.Zero;
}

/// <summary>A monster the log follows through a stage.</summary>
public struct MonsterTrack
{
    public Component? Mind;
    public MonsterKind Kind;

    /// <summary>Seconds after the stage began that it came into play.</summary>
    public float JoinedAt;

    /// <summary>It came by the stage's timer, not with the stage.</summary>
    public bool Timed;
    public Awareness Last;
    public bool Striking;
}
