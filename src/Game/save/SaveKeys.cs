/// <summary>Preference-store keys built from 0-based indices (written 1-based, in decimal).</summary>
public static class SaveKeys
{
    public static string Indexed(string prefix, int i) => prefix + (i + 1);

    public static string Indexed(string prefix, int i, string infix, int j) => prefix + (i + 1) + infix + (j + 1);

    public static string QuestCompletion(int i, int j) => Indexed("Quest", i, "_Completion", j);
}
