using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Stages;

/// <summary>
/// Registers the stage templates "Prefabs/Stage/Chapter1_Stage1".."Chapter1_Stage25" and
/// "Chapter0_Stage0".."Chapter0_Stage2", each built from its shipped stage file. Files are parsed
/// once per process; a file that fails to parse is not registered and its fault is logged.
/// </summary>
public static class StageTemplates
{
    private static readonly Lazy<IReadOnlyList<Parsed>> Maps = new(ParseAll);

    private sealed record Parsed(int Chapter, int Stage, StageMap? Map, string? Fault);

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var p in Maps.Value)
        {
            if (p.Map == null)
            {
                World.Current?.Log.Error("Stage " + StagePaths.StageName(p.Chapter, p.Stage) + " is left out: " + p.Fault);
                continue;
            }
            resources.Register(StagePaths.Stage(p.Chapter, p.Stage), Template(StagePaths.StageName(p.Chapter, p.Stage), p.Map));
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

    private static IReadOnlyList<Parsed> ParseAll()
    {
        var list = new List<Parsed>();
        foreach (var (chapter, stage) in StageFiles.Expected())
        {
            string file = StagePaths.File(chapter, stage);
            if (!StageFiles.All.TryGetValue(file, out var text))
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
