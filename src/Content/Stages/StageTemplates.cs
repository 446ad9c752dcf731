using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Stages;

/// <summary>
/// Registers the stage templates "Prefabs/Stage/Chapter1_Stage1".."Chapter1_Stage25" and
/// "Chapter0_Stage0".."Chapter0_Stage2", each built from its shipped stage file. Files are parsed
/// once per process; a file that fails to parse is left out with a warning naming its file, line
/// and column, and the game runs without that stage.
/// </summary>
public static class StageTemplates
{
    private static readonly Lazy<IReadOnlyList<Parsed>> Shipped = new(() => ParseAll(StageFiles.All));

    private sealed record Parsed(int Chapter, int Stage, StageMap? Map, string? Fault);

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Register(resources, Shipped.Value);
    }

    /// <summary>
    /// Registers the stages of <paramref name="files"/> (file name to text) in place of the shipped
    /// ones: the test seam through which damaged stage files reach a booted game. A stage whose file
    /// fails to parse is taken out of the registry.
    /// </summary>
    internal static void Register(ResourceRegistry resources, IReadOnlyDictionary<string, string> files) =>
        Register(resources, ParseAll(files));

    private static void Register(ResourceRegistry resources, IReadOnlyList<Parsed> parsed)
    {
        foreach (var p in parsed)
        {
            string path = StagePaths.Stage(p.Chapter, p.Stage);
            if (p.Map == null)
            {
                resources.Remove(path);
                World.Current?.Log.Warning("Stage " + StagePaths.StageName(p.Chapter, p.Stage) + " is left out: " + p.Fault);
                continue;
            }
            resources.Register(path, Template(StagePaths.StageName(p.Chapter, p.Stage), p.Map));
        }
    }

    /// <summary>
    /// The template of one parsed map; tutorial maps build tutorial stages. Chapter stages are built
    /// in parts, so the stage manager can build the next stages a part per frame during play.
    /// </summary>
    public static Template Template(string name, StageMap map) =>
        map.IsTutorial
            ? new(name, w => TutorialStageBuilder.Build(w, map, name))
            : Engine.Resources.Template.InParts(name, w => ForestStageBuilder.Parts(w, map, name));

    private static IReadOnlyList<Parsed> ParseAll(IReadOnlyDictionary<string, string> files)
    {
        var list = new List<Parsed>();
        foreach (var (chapter, stage) in StageFiles.Expected())
        {
            string file = StagePaths.File(chapter, stage);
            if (!files.TryGetValue(file, out var text))
            {
                list.Add(new Parsed(chapter, stage, null, $"no stage file {file}"));
                continue;
            }
            try
            {
                list.Add(new Parsed(chapter, stage, StageParser.Parse(file, text), null));
            }
            catch (StageFormatException e)
            {
                list.Add(new Parsed(chapter, stage, null, e.Message));
            }
        }
        return list;
    }
}
