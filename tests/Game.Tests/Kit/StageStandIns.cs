using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Stand-ins for the stage objects whose real templates are built elsewhere: empty objects at the
/// paths a stage map places, the gate carrying a <see cref="Gate"/> and the tutorial shrine a
/// <see cref="ShrineTutorial"/>.
/// </summary>
public static class StageStandIns
{
    public static readonly string[] Paths =
    [
        StagePaths.Gate, StagePaths.Bush, StagePaths.Goblet, StagePaths.Lever, StagePaths.Vines,
        StagePaths.Stalactite, StagePaths.OilTemple, StagePaths.TerrorArea, StagePaths.TutorialShrine,
    ];

    public static void Register(World world)
    {
        foreach (var path in Paths)
            world.Resources.Register(path, new Template(path, w =>
            {
                var go = new GameObject(w, path);
                if (path == StagePaths.Gate) go.AddComponent<Gate>();
                if (path == StagePaths.TutorialShrine) go.AddComponent<ShrineTutorial>();
                return go;
            }));
    }
}
