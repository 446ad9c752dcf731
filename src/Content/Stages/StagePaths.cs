namespace Emberwake.Content.Stages;

/// <summary>Resource paths of the stage templates and of the objects a stage map places.</summary>
public static class StagePaths
{
    public const string Gate = "Prefabs/Objects/Gate";
    public const string Bush = "Prefabs/Objects/Bush";
    public const string Goblet = "Prefabs/Objects/Goblet";
    public const string Lever = "Prefabs/Traps/Lever";
    public const string Vines = "Prefabs/Traps/Vines";
    public const string Stalactite = "Prefabs/Traps/Stalactite";
    public const string OilTemple = "Prefabs/Traps/OilTemple";
    public const string TerrorArea = "Prefabs/Traps/TerrorArea";
    public const string TutorialShrine = "Prefabs/Shrine/TutorialShrine";

    /// <summary>The stage template name the stage manager loads: "Chapter" + chapter + "_Stage" + stage.</summary>
    public static string StageName(int chapter, int stage) => "Chapter" + chapter + "_Stage" + stage;

    public static string Stage(int chapter, int stage) => Const.STAGE_PATH + StageName(chapter, stage);

    /// <summary>The stage file of a chapter stage (1-based) or of a tutorial stage (chapter 0, stage 0..2).</summary>
    public static string File(int chapter, int stage) =>
        chapter == 0 ? $"tutorial{stage}.txt" : $"chapter{chapter}/stage{stage:00}.txt";
}
