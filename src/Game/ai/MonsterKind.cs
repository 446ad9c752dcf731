/// <summary>The six monster kinds, told apart by their minds; each has a name players read and a colour of its own.</summary>
public enum MonsterKind { Stalker = 0, Hunter = 1, Howler = 2, Spitter = 3, Guard = 4, Ghost = 5 }

public static class MonsterKinds
{
    private static readonly string[] Names = { "stalker", "hunter", "howler", "spitter", "guard", "ghost" };

    // Each kind's colour, that of its eyes: the figures' eyes, the recap's paths and the threat markers use it.
    private static readonly Emberwake.Engine.Maths.Color[] Colours =
    {
        new(1f, 0.12f, 0.08f),
        new(1f, 0.62f, 0.12f),
        new(0.55f, 0.85f, 1f),
        new(0.72f, 0.95f, 0.2f),
        new(1f, 0.9f, 0.55f),
        new(0.8f, 0.45f, 1f),
    };

    public static Emberwake.Engine.Maths.Color Colour(MonsterKind kind) => Colours[(int)kind];

    /// <summary>The kind's name in lower case, as a sentence uses it ("the stalker").</summary>
    public static string Name(MonsterKind kind) => Names[(int)kind];

    /// <summary>The kind of a monster's mind, or false for anything else.</summary>
    public static bool TryOf(Component mind, out MonsterKind kind)
    {
        switch (mind)
        {
            case NormalAI: kind = MonsterKind.Stalker; return true;
            case HunterAI: kind = MonsterKind.Hunter; return true;
            case HowlingAI: kind = MonsterKind.Howler; return true;
            case RangedAI: kind = MonsterKind.Spitter; return true;
            case GuardAI: kind = MonsterKind.Guard; return true;
            case GhostAI: kind = MonsterKind.Ghost; return true;
            default: kind = default; return false;
        }
    }
}
