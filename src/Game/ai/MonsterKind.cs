/// <summary>The six monster kinds, told apart by their minds; each has a name players read and a colour of its own.</summary>
public enum MonsterKind { Stalker = 0, Hunter = 1, Howler = 2, Spitter = 3, Guard = 4, Ghost = 5 }

public static class MonsterKinds
{
    private static readonly string[] Names = { "stalker", "hunter", "howler", "spitter", "guard", "ghost" };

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
