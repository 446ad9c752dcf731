using System.Text.Json;
using Emberwake.Engine.Resources;
using Quillfen;

/// <summary>
/// Reads a quest table. The text resource holds either the wrapper object whose "Quest" member is
/// the array of quests, or the bare array, which is wrapped the same way before reading. A table
/// that is missing, does not parse or lacks the member logs one warning naming it and reads as empty.
/// </summary>
public static class QuestTable
{
    /// <summary>The table's text in the wrapper form; null when the resource is missing.</summary>
    public static string? Wrapped(ResourceRegistry resources, string path)
    {
        var text = resources.Load<TextResource>(path)?.Text;
        if (text == null) return null;
        return text.TrimStart().StartsWith('[') ? "{\"Quest\":" + text + "}" : text;
    }

    public static List<Quest> Read(string? wrapped, string table)
    {
        if (wrapped == null) return Empty(table, "is missing");
        try
        {
            using var doc = JsonDocument.Parse(wrapped);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("Quest", out var member)
                || member.ValueKind != JsonValueKind.Array)
                return Empty(table, "has no \"Quest\" list");
        }
        catch (JsonException)
        {
            return Empty(table, "is not valid JSON");
        }
        var quests = JsonParser.TryFromJson<Quest>(wrapped, out var fault);
        if (fault != null) return Empty(table, "has a quest of the wrong shape (" + Quoted.Clip(fault, Quoted.MaxFaultLength) + ")");
        var list = new List<Quest>(quests?.Length ?? 0);
        if (quests != null)
            foreach (var q in quests)
                if (q != null) list.Add(q);
        return list;
    }

    private static List<Quest> Empty(string table, string why)
    {
        VixLog.W("Quest table \"" + table + "\" " + why + "; its quests are not shown", nameof(UIQuest));
        return new List<Quest>();
    }
}
