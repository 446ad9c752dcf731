using System.Globalization;

/// <summary>How the player was found, in one word.</summary>
public enum DeathReason
{
    /// <summary>No monster struck the last blow (a falling rock, or nothing the log saw).</summary>
    Unknown = 0,
    Torch = 1,
    Sight = 2,
    Light = 3,
    Howl = 4,
    Exposed = 5,
    Contact = 6,
    Drift = 7,

    /// <summary>A spitter's shot reached the player hidden in a bush.</summary>
    ShotWhileHidden = 8,

    /// <summary>The monster was already hunting before the log's window began.</summary>
    AlreadyHunting = 9,
}

/// <summary>
/// The answer to "why was I found?", worked out from the frozen <see cref="PerceptionLog"/>: the
/// monster that struck the last blow, the way it came to hunt the player (the notice that began its
/// last hunt, or the light or howl that drew it just before), from how far, and one plain sentence.
/// </summary>
public readonly struct DeathCause
{
    /// <summary>A light or howl that drew the monster counts as the cause when its notice followed within this many seconds.</summary>
    public const float DrawnLeadSeconds = 10f;

    /// <summary>A hunt lost and taken up again within this many seconds counts as one hunt.</summary>
    public const float RegainSeconds = 2f;

    public DeathCause(DeathReason reason, MonsterKind monster, bool byMonster, bool timed, float joinedAt, float distance, int blowEvent, int noticeEvent)
    {
        Reason = reason;
        Monster = monster;
        ByMonster = byMonster;
        Timed = timed;
        JoinedAt = joinedAt;
        Distance = distance;
        BlowEvent = blowEvent;
        NoticeEvent = noticeEvent;
    }

    public DeathReason Reason { get; }
    public MonsterKind Monster { get; }

    /// <summary>A monster struck the last blow (false: <see cref="Monster"/> means nothing).</summary>
    public bool ByMonster { get; }

    /// <summary>The monster came by the stage's timer, <see cref="JoinedAt"/> seconds into the stage.</summary>
    public bool Timed { get; }
    public float JoinedAt { get; }

    /// <summary>Metres between the monster and the player when it noticed them.</summary>
    public float Distance { get; }

    /// <summary>Index in the log of the fatal blow and of the notice that led to it (-1 when none).</summary>
    public int BlowEvent { get; }
    public int NoticeEvent { get; }

    /// <summary>Works the cause out of <paramref name="log"/>; false when the log holds no fatal blow.</summary>
    public static bool TryFind(PerceptionLog log, out DeathCause cause)
    {
        cause = default;
        int blow = -1;
        for (int i = log.EventCount - 1; i >= 0; i--)
        {
            ref readonly var e = ref log.Event(i);
            if (e.Kind == PerceptionKind.Blow && e.Fatal)
            {
                blow = i;
                break;
            }
        }
        if (blow < 0) return false;
        ref readonly var fatal = ref log.Event(blow);
        if (fatal.Track < 0)
        {
            cause = new DeathCause(DeathReason.Unknown, default, false, false, 0f, 0f, blow, -1);
            return true;
        }
        ref readonly var track = ref log.Track(fatal.Track);
        int notice = LastNotice(log, fatal.Track, blow);
        var reason = notice < 0 ? DeathReason.AlreadyHunting : ReasonOf(log.Event(notice).Cause);
        if (notice >= 0 && reason is DeathReason.Sight or DeathReason.Torch or DeathReason.Contact)
        {
            int drawn = DrawnBefore(log, fatal.Track, notice);
            if (drawn >= 0)
            {
                notice = drawn;
                reason = ReasonOf(log.Event(drawn).Cause);
            }
        }
        if (fatal.Ranged && fatal.Hidden) reason = DeathReason.ShotWhileHidden;
        float distance = notice >= 0 ? log.Event(notice).Distance : fatal.Distance;
        cause = new DeathCause(reason, track.Kind, true, track.Timed, track.JoinedAt, distance, blow, notice);
        return true;
    }

    /// <summary>
    /// The notice that began the track's last hunt before <paramref name="before"/>. A hunt lost and
    /// taken up again within <see cref="RegainSeconds"/> is one hunt: up close the view cone loses
    /// the player and the sight trigger finds them again in the same moment.
    /// </summary>
    private static int LastNotice(PerceptionLog log, int track, int before)
    {
        int notice = -1;
        for (int i = before - 1; i >= 0; i--)
        {
            ref readonly var e = ref log.Event(i);
            if (e.Track != track) continue;
            if (e.Kind == PerceptionKind.Noticed) notice = i;
            else if (e.Kind == PerceptionKind.Lost && notice >= 0 && log.Event(notice).Time - e.Time > RegainSeconds) break;
        }
        return notice;
    }

    /// <summary>A light or howl that drew the track shortly before its notice, with no hunt in between.</summary>
    private static int DrawnBefore(PerceptionLog log, int track, int notice)
    {
        float noticedAt = log.Event(notice).Time;
        for (int i = notice - 1; i >= 0; i--)
        {
            ref readonly var e = ref log.Event(i);
            if (e.Track != track) continue;
            if (noticedAt - e.Time > DrawnLeadSeconds || e.Kind is PerceptionKind.Noticed or PerceptionKind.Lost) return -1;
            if (e.Kind == PerceptionKind.Drawn) return i;
        }
        return -1;
    }

    private static DeathReason ReasonOf(NoticeCause cause) => cause switch
    {
        NoticeCause.Sight => DeathReason.Sight,
        NoticeCause.Torch => DeathReason.Torch,
        NoticeCause.Light => DeathReason.Light,
        NoticeCause.Howl => DeathReason.Howl,
        NoticeCause.Exposed => DeathReason.Exposed,
        NoticeCause.Drift => DeathReason.Drift,
        _ => DeathReason.Contact,
    };

    /// <summary>One plain sentence a player reads on the recap.</summary>
    public string Sentence(PerceptionLog log)
    {
        if (!ByMonster) return "Something in the dark struck you, not a monster";
        string kind = MonsterKinds.Name(Monster);
        string metres = Metres(Distance);
        bool patrolling = NoticeEvent < 0 || log.Event(NoticeEvent).Before != Awareness.Searching;
        string subject = Timed
            ? "The " + kind + " that came out of the dark at " + Seconds(JoinedAt)
            : "The " + kind;
        return Reason switch
        {
            DeathReason.Torch => subject + " saw your torch from " + metres,
            DeathReason.Sight when Timed => subject + " caught you in its sight " + (patrolling ? "on its round" : "while it searched for you"),
            DeathReason.Sight => "You walked into the " + kind + "'s sight while it was " + (patrolling ? "patrolling" : "searching for you"),
            DeathReason.Light => subject + " was drawn to a goblet's light and found you there",
            DeathReason.Howl => subject + " answered the howler's call and found you",
            DeathReason.Exposed => "The burning oil temple showed you to the " + kind,
            DeathReason.Contact => "You ran into the " + kind + " in the dark",
            DeathReason.Drift => "The " + kind + " drifted to you through the dark",
            DeathReason.ShotWhileHidden => "The " + kind + "'s shot found you behind the bush",
            _ => subject + " was already on your trail",
        };
    }

    /// <summary>The cause as analytics report it: kind and reason, plus ":timed" (nothing personal).</summary>
    public string Code => !ByMonster
        ? "unknown"
        : MonsterKinds.Name(Monster) + ":" + ReasonCode(Reason) + (Timed ? ":timed" : "");

    private static string ReasonCode(DeathReason reason) => reason switch
    {
        DeathReason.Torch => "torch",
        DeathReason.Sight => "sight",
        DeathReason.Light => "light",
        DeathReason.Howl => "howl",
        DeathReason.Exposed => "exposed",
        DeathReason.Contact => "contact",
        DeathReason.Drift => "drift",
        DeathReason.ShotWhileHidden => "shot_hidden",
        DeathReason.AlreadyHunting => "hunting",
        _ => "unknown",
    };

    private static string Metres(float d) => Math.Max(1, (int)MathF.Round(d)).ToString(CultureInfo.InvariantCulture) + " m";

    private static string Seconds(float s) => ((int)MathF.Round(s)).ToString(CultureInfo.InvariantCulture) + " s";
}
