using System.Collections.Generic;
using System.IO;
using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Checking;

/// <summary>One stage's verdict: its file, a summary line and its problems.</summary>
public sealed record StageReport(string File, string Summary, IReadOnlyList<StageProblem> Problems)
{
    public bool Ok => Problems.Count == 0;
}

/// <summary>
/// The content checker. Two parts: the stages (every shipped stage parses and is playable) and the
/// registered paths (every resource path the code loads has something registered). The second
/// reports what other content groups have yet to register.
/// </summary>
public static class ContentCheck
{
    public static List<StageReport> Stages() => Stages(StageFiles.All);

    /// <summary>Checks the expected stage files among <paramref name="files"/> (name to text).</summary>
    public static List<StageReport> Stages(IReadOnlyDictionary<string, string> files)
    {
        var reports = new List<StageReport>();
        foreach (var (chapter, stage) in StageFiles.Expected())
        {
            string file = StagePaths.File(chapter, stage);
            reports.Add(files.TryGetValue(file, out var text)
                ? Stage(file, text)
                : new StageReport(file, "missing", [new StageProblem(file, 1, 1, "no such stage file")]));
        }
        return reports;
    }

    public static StageReport Stage(string file, string text)
    {
        StageMap map;
        try
        {
            map = StageParser.Parse(file, text);
        }
        catch (StageFormatException e)
        {
            return new StageReport(file, "refused", [e.Problem]);
        }
        return new StageReport(file, Summary(map), StageChecker.Check(map));
    }

    /// <summary>Paths the code loads that nothing has registered, after all content has registered.</summary>
    public static List<string> MissingPaths()
    {
        var world = new World();
        GameContent.Register(world.Resources);
        return MissingPaths(world.Resources);
    }

    /// <summary>Paths of <see cref="ResourceManifest"/> that <paramref name="resources"/> does not hold, each once.</summary>
    public static List<string> MissingPaths(ResourceRegistry resources)
    {
        var missing = new List<string>();
        foreach (var path in ResourceManifest.All())
            if (!resources.Contains(path) && !missing.Contains(path)) missing.Add(path);
        return missing;
    }

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";

    public static string Summary(StageMap map)
    {
        var h = map.Header;
        int shrines = map.CellsOf(CellKind.ShrinePoint).Count, monsters = map.CellsOf(CellKind.MonsterSpawn).Count;
        string name = Path.GetFileNameWithoutExtension(map.File);
        return map.IsTutorial
            ? $"\"{h.Title}\" ({name}), {Count(monsters, "monster")}"
            : $"\"{h.Title}\" ({name}), {Count(shrines, "shrine")} {h.ShrineType}, {Count(monsters, "monster")}, {Count(h.ObstacleCount + 1, "obstacle")}, {h.MudCount} mud, tutorial {h.Tutorial}";
    }
}
