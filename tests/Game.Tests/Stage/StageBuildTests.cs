using System.Text;
using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Stage;

/// <summary>A chapter stage built a part at a time is the very tree a one-go build gives.</summary>
public class StageBuildTests
{
    public static TheoryData<int> Stages() => new() { 1, 3, 12, 25 };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_built_in_parts_equals_one_built_at_once(int stage)
    {
        var world = TestWorld.Create();
        GameLayers.Define(world.Layers);
        StageStandIns.Register(world);
        string file = StagePaths.File(1, stage);
        var template = StageTemplates.Template("Stage", StageParser.Parse(file, StageFiles.All[file]));

        var whole = template.Build(world);
        // Step returns true once the last part is done. Until then the root must stay out of the
        // scene, so nothing can meet a half-built stage.
        var build = template.BuildInParts(world);
        while (!build.Step()) Assert.False(build.Root!.InScene, "a half-built stage stays out of the scene");

        Assert.True(build.Parts > 4, $"the stage is built in several parts, not {build.Parts}");
        Assert.Same(template, build.Root!.SourceTemplate);
        Assert.Equal(Describe(whole), Describe(build.Root!));
    }

    /// <summary>Every object in tree order with its name, flags, local pose and component types.</summary>
    private static string Describe(GameObject root)
    {
        var text = new StringBuilder();
        Describe(root, 0, text);
        return text.ToString();
    }

    private static void Describe(GameObject go, int depth, StringBuilder text)
    {
        var t = go.Transform;
        // The indent equals the depth, so an object hung under the wrong parent changes the text
        // even if its own values match.
        text.Append(' ', depth).Append(go.Name).Append(" tag=").Append(go.Tag).Append(" layer=").Append(go.Layer)
            .Append(" active=").Append(go.ActiveSelf).Append(" at ").Append(t.LocalPosition).Append(' ').Append(t.LocalRotation)
            .Append(' ').Append(t.LocalScale);
        for (int i = 0; i < go.ComponentCount; i++) text.Append(' ').Append(go.GetComponentAt(i).GetType().Name);
        text.Append('\n');
        for (int i = 0; i < t.ChildCount; i++) Describe(t.GetChild(i).GameObject, depth + 1, text);
    }
}
