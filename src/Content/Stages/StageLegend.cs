/*
 * Defines what a map cell can hold and ties each kind to one character, a readable name and the
 * sort of stage file allowed to use it. StageParser goes from character to kind through TryGet,
 * which uses a dictionary built from Entries when the class is initialised. Of and NameOf go the
 * other way by searching Entries. IsTerrainWall and IsZone group kinds, and IsZone does so by
 * their order in the enum.
 */
using System.Collections.Generic;

namespace Emberwake.Content.Stages;

/// <summary>What one map cell holds.</summary>
public enum CellKind
{
    /// <summary>
    /// Ground comes first and so has the value 0, which is what the cells of a newly allocated
    /// CellKind array hold.
    /// </summary>
    Ground, SpawnArea, TreeWall, Rock, Water,
    PlayerSpawn, MonsterSpawn, ShrinePoint, Gate, Bush, Goblet, Lever, Vine, OilTemple, Stalactite,
    TerrorArea, Treasure, ObstaclePoint, TutorialPoint,
    FocusBush, GobletRestartPlayer, GobletRestartMonster,
    /// <summary>
    /// IsZone takes this kind and all after it as zones, so a kind that is not a zone has to be
    /// declared above this line.
    /// </summary>
    FirstTutorZone, SecondTutorBarrier, ThirdTutorBarrier, BushTutorWall, BushTutorZone, GobletTutorZone,
    GoToBushWall, GoToPortalWall,
}

/// <summary>Which stage files may use a character.</summary>
public enum LegendUse { Any, ForestOnly, TutorialOnly }

/// <summary>One character of the map legend.</summary>
public sealed record LegendEntry(char Symbol, CellKind Kind, string Name, LegendUse Use);

/// <summary>The map characters. Stages/README.md shows the same table for designers.</summary>
public static class StageLegend
{
    /// <summary>
    /// Each kind has exactly one entry here; a new kind without one makes Of and NameOf throw.
    /// Symbols are case-sensitive: 'B' is a bush in either sort of stage, 'b' the tutorial's focus
    /// bush.
    /// </summary>
    public static readonly IReadOnlyList<LegendEntry> Entries =
    [
        new('.', CellKind.Ground, "ground", LegendUse.Any),
        new(',', CellKind.SpawnArea, "ground inside the spawn area", LegendUse.ForestOnly),
        new('#', CellKind.TreeWall, "tree wall", LegendUse.Any),
        new('%', CellKind.Rock, "rock", LegendUse.Any),
        new('~', CellKind.Water, "water", LegendUse.Any),
        new('P', CellKind.PlayerSpawn, "player spawn", LegendUse.Any),
        new('M', CellKind.MonsterSpawn, "monster spawn", LegendUse.Any),
        new('S', CellKind.ShrinePoint, "shrine point", LegendUse.Any),
        new('G', CellKind.Gate, "gate", LegendUse.Any),
        new('B', CellKind.Bush, "bush", LegendUse.Any),
        new('U', CellKind.Goblet, "goblet", LegendUse.Any),
        new('L', CellKind.Lever, "lever", LegendUse.ForestOnly),
        new('V', CellKind.Vine, "vine", LegendUse.ForestOnly),
        new('O', CellKind.OilTemple, "oil temple", LegendUse.ForestOnly),
        new('T', CellKind.Stalactite, "stalactite", LegendUse.ForestOnly),
        new('X', CellKind.TerrorArea, "terror area", LegendUse.ForestOnly),
        new('$', CellKind.Treasure, "treasure", LegendUse.ForestOnly),
        new('o', CellKind.ObstaclePoint, "fixed obstacle point", LegendUse.ForestOnly),
        new('?', CellKind.TutorialPoint, "tutorial point", LegendUse.ForestOnly),
        new('b', CellKind.FocusBush, "the bush the tutorial points at", LegendUse.TutorialOnly),
        new('p', CellKind.GobletRestartPlayer, "goblet lesson restart of the player", LegendUse.TutorialOnly),
        new('m', CellKind.GobletRestartMonster, "goblet lesson restart of the monster", LegendUse.TutorialOnly),
        new('1', CellKind.FirstTutorZone, "zone FirstTutor (trigger)", LegendUse.TutorialOnly),
        new('2', CellKind.SecondTutorBarrier, "zone SecondTutor (barrier until the shrine is lit)", LegendUse.TutorialOnly),
        new('3', CellKind.ThirdTutorBarrier, "zone ThirdTutor (barrier until the shrine is lit)", LegendUse.TutorialOnly),
        new('4', CellKind.BushTutorWall, "zone BushTutor (solid)", LegendUse.TutorialOnly),
        new('5', CellKind.BushTutorZone, "zone BushTutor (trigger)", LegendUse.TutorialOnly),
        new('6', CellKind.GobletTutorZone, "zone GobletTutor (trigger)", LegendUse.TutorialOnly),
        new('7', CellKind.GoToBushWall, "zone GoToBush (solid)", LegendUse.TutorialOnly),
        new('8', CellKind.GoToPortalWall, "zone GoToPortal (solid)", LegendUse.TutorialOnly),
    ];

    /// <summary>
    /// Static fields are initialised in textual order and Index reads Entries, so this field must
    /// stay below it; above it, Index would loop over null.
    /// </summary>
    private static readonly Dictionary<char, LegendEntry> BySymbol = Index();

    /// <summary>
    /// When this returns false, entry is null despite its non-nullable type, so callers must check
    /// the result first.
    /// </summary>
    public static bool TryGet(char symbol, out LegendEntry entry) => BySymbol.TryGetValue(symbol, out entry!);

    public static LegendEntry Of(CellKind kind)
    {
        foreach (var e in Entries)
            if (e.Kind == kind) return e;
        throw new KeyNotFoundException(kind.ToString());
    }

    public static string NameOf(CellKind kind) => Of(kind).Name;

    /// <summary>Trees, rocks and water: unwalkable scenery with colliders of their own.</summary>
    public static bool IsTerrainWall(CellKind kind) => kind is CellKind.TreeWall or CellKind.Rock or CellKind.Water;

    /// <summary>Scripted zones of the tutorial, drawn as filled rectangles.</summary>
    public static bool IsZone(CellKind kind) => kind >= CellKind.FirstTutorZone;

    private static Dictionary<char, LegendEntry> Index()
    {
        var d = new Dictionary<char, LegendEntry>();
        // Add throws on a repeated symbol, so two entries sharing a character fail the class's
        // initialisation instead of one silently hiding the other.
        foreach (var e in Entries) d.Add(e.Symbol, e);
        return d;
    }
}
