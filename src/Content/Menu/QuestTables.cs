/*
 * Copies two JSON files embedded in this assembly into the resource registry as plain text,
 * without parsing them, so malformed JSON passes through here unnoticed.
 */
using System;
using System.IO;
using System.Reflection;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Menu;

/// <summary>The quest tables "Quest" and "DailyQuest", registered as text resources from the JSON files in Text/Quests.</summary>
public static class QuestTables
{
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, UIQuest.QUEST_TABLE, "Quest.json");
        Add(resources, UIQuest.DAILY_QUEST_TABLE, "DailyQuest.json");
    }

    private static void Add(ResourceRegistry resources, string path, string file)
    {
        // Manifest names use dots for folders and are case-sensitive: "Quest.json" becomes
        // "Emberwake.Content.Text.Quests.Quest.json". A missing one yields null, which the throw
        // below turns into an error at registration.
        var name = "Emberwake.Content.Text.Quests." + file;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The content assembly lacks its embedded quest table '{name}'.");
        using var reader = new StreamReader(stream);
        resources.Register(path, new TextResource(path, reader.ReadToEnd()));
    }
}
