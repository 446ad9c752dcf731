using Emberwake.Engine.Audio;

/// <summary>
/// Captions of the threat sounds for players who cannot hear them: monster voices with an arrow
/// towards them, the heartbeat's pace and the terror sting. It reads what the scene's sources are
/// sounding, so nothing that plays a threat needs to report it. Off unless the player switches it
/// on; the choice is stored under <see cref="PreferenceKey"/>. Lives beside the audio manager,
/// whose clip tables (effects and monster voices) tell which sounds are threats.
/// </summary>
public sealed class ThreatCaptions : Component
{
    public const string PreferenceKey = "ThreatCaptions";
    public const int MaxShown = 4;

    /// <summary>Seconds a caption stays after its sound was last heard, so a beat's gaps do not blink it.</summary>
    public const float HoldSeconds = 1.5f;

    /// <summary>Quieter than this in both ears (by distance, not by the volume setting) is not captioned.</summary>
    private const float Audible = 0.02f;

    // In priority order: a source sounding two of these is captioned by the first.
    private static readonly (Func<AudioManager, AudioClip?> Clip, string Text)[] Captioned =
    {
        (static m => m.GetAudioClip(Enums.SFX.NORMAL_MONSTER_ATTACK), "Monster lunges!"),
        (static m => m.GetAudioClip(Enums.SFX.SPITTER_SCREECH), "Spitter screeches!"),
        (static m => m.GetVoice(MonsterVoice.HUNTER_ATTACK), "Hunter shrieks and leaps!"),
        (static m => m.GetVoice(MonsterVoice.HOWLER_ATTACK), "Howler howls!"),
        (static m => m.GetVoice(MonsterVoice.GUARD_ATTACK), "Guard bellows!"),
        (static m => m.GetVoice(MonsterVoice.GHOST_ATTACK), "Ghost wails!"),
        (static m => m.GetAudioClip(Enums.SFX.TERROR_VIGNETTE), "Terror: something is close"),
        (static m => m.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE), "Monster growls"),
        (static m => m.GetAudioClip(Enums.SFX.SPITTER_IDLE), "Spitter hisses"),
        (static m => m.GetVoice(MonsterVoice.HUNTER_IDLE), "Hunter chitters"),
        (static m => m.GetVoice(MonsterVoice.HOWLER_IDLE), "Howler whines"),
        (static m => m.GetVoice(MonsterVoice.GUARD_IDLE), "Guard hums"),
        (static m => m.GetVoice(MonsterVoice.GHOST_IDLE), "Ghost breathes"),
        (static m => m.GetAudioClip(Enums.SFX.HEART_BEAT_FAST), "Heartbeat racing"),
        (static m => m.GetAudioClip(Enums.SFX.HEART_BEAT_MID), "Heartbeat quickening"),
        (static m => m.GetAudioClip(Enums.SFX.HEART_BEAT_SLOW), "Heartbeat slow"),
    };

    // PERF: every caption line, arrow and all, made once, so changing captions allocates nothing.
    private static readonly string[,] Lines = MakeLines();

    private readonly ThreatCaption[] _shown = new ThreatCaption[MaxShown];
    private AudioManager? _manager;
    private int _count;

    public bool captionsOn;

    /// <summary>Captions on screen now.</summary>
    public int Count => _count;

    /// <summary>Grows whenever the captions change, so a view redraws its texts only then.</summary>
    public int Version { get; private set; }

    public ThreatCaption this[int index] =>
        index >= 0 && index < _count ? _shown[index] : throw new ArgumentOutOfRangeException(nameof(index));

    protected override void OnCreate()
    {
        captionsOn = Quillfen.PlayerPrefsExt.GetBool(World.Prefs, PreferenceKey, false);
        _manager = GameObject.GetComponent<AudioManager>();
    }

    /// <summary>Switches the captions and stores the choice.</summary>
    public void SetCaptions(bool on)
    {
        captionsOn = on;
        Quillfen.PlayerPrefsExt.SetBool(World.Prefs, PreferenceKey, on);
        if (!on) Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!captionsOn || _manager == null)
        {
            Clear();
            return;
        }
        float now = Time.Time;
        var sources = World.Audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            int rank = ThreatOf(source);
            if (rank < 0) continue;
            var gain = World.Audio.GainOf(source);
            if (MathF.Max(gain.Left, gain.Right) < Audible) continue;
            var arrow = ArrowOf(source);
            Show(new ThreatCaption(source, Captioned[rank].Text, arrow, now, rank, Lines[rank, (int)arrow]));
        }
        for (int i = _count - 1; i >= 0; i--)
            if (now - _shown[i].HeardAt > HoldSeconds) RemoveAt(i);
    }

    /// <summary>The rank of the most pressing threat the source is sounding, or -1.</summary>
    private int ThreatOf(AudioSource source)
    {
        var voices = source.Voices;
        if (voices.Length == 0 || source.IsPaused) return -1;
        for (int c = 0; c < Captioned.Length; c++)
        {
            var clip = Captioned[c].Clip(_manager!);
            if (clip == null) continue;
            for (int v = 0; v < voices.Length; v++)
                if (ReferenceEquals(voices[v].Clip, clip)) return c;
        }
        return -1;
    }

    /// <summary>The eighth of the compass the source lies in, around the listener's facing.</summary>
    private CaptionArrow ArrowOf(AudioSource source)
    {
        var listener = World.Audio.Listener;
        if (listener == null || source.SpatialBlend <= 0f) return CaptionArrow.None;
        var ears = listener.Transform;
        var offset = source.Transform.Position - ears.Position;
        var forward = ears.Forward;
        float ahead = offset.X * forward.X + offset.Z * forward.Z;
        var right = ears.Right;
        float side = offset.X * right.X + offset.Z * right.Z;
        if (ahead * ahead + side * side < 1e-6f) return CaptionArrow.None;
        int sector = (int)MathF.Round(MathF.Atan2(side, ahead) / (MathF.PI / 4f));
        return sector switch
        {
            0 => CaptionArrow.Ahead,
            1 => CaptionArrow.AheadRight,
            2 => CaptionArrow.Right,
            3 => CaptionArrow.BehindRight,
            -1 => CaptionArrow.AheadLeft,
            -2 => CaptionArrow.Left,
            -3 => CaptionArrow.BehindLeft,
            _ => CaptionArrow.Behind,
        };
    }

    private void Show(ThreatCaption caption)
    {
        for (int i = 0; i < _count; i++)
        {
            var shown = _shown[i];
            if (!ReferenceEquals(shown.Source, caption.Source)) continue;
            if (!ReferenceEquals(shown.Line, caption.Line)) Version++;
            _shown[i] = caption;
            return;
        }
        if (_count == MaxShown)
        {
            // A full screen keeps what it shows unless the new threat outranks the least of them.
            int least = LeastPressing();
            if (_shown[least].Rank <= caption.Rank) return;
            RemoveAt(least);
        }
        _shown[_count++] = caption;
        Version++;
    }

    private int LeastPressing()
    {
        int least = 0;
        for (int i = 1; i < _count; i++)
            if (_shown[i].Rank > _shown[least].Rank) least = i;
        return least;
    }

    private static string[,] MakeLines()
    {
        var arrows = Enum.GetValues<CaptionArrow>();
        var lines = new string[Captioned.Length, arrows.Length];
        for (int c = 0; c < Captioned.Length; c++)
            foreach (var arrow in arrows)
            {
                string glyph = Glyph(arrow);
                lines[c, (int)arrow] = glyph.Length == 0 ? Captioned[c].Text : glyph + "  " + Captioned[c].Text;
            }
        return lines;
    }

    /// <summary>The arrow as a character, or an empty text for a sound without a place.</summary>
    public static string Glyph(CaptionArrow arrow) => arrow switch
    {
        CaptionArrow.Ahead => "\u2191",
        CaptionArrow.AheadRight => "\u2197",
        CaptionArrow.Right => "\u2192",
        CaptionArrow.BehindRight => "\u2198",
        CaptionArrow.Behind => "\u2193",
        CaptionArrow.BehindLeft => "\u2199",
        CaptionArrow.Left => "\u2190",
        CaptionArrow.AheadLeft => "\u2196",
        _ => "",
    };

    private void RemoveAt(int index)
    {
        for (int i = index; i < _count - 1; i++) _shown[i] = _shown[i + 1];
        _shown[--_count] = default;
        Version++;
    }

    private void Clear()
    {
        if (_count == 0) return;
        Array.Clear(_shown);
        _count = 0;
        Version++;
    }
}
