using System.Collections.Generic;
using System.Numerics;

namespace Emberwake.Content.Stages;

/// <summary>A cell of the map: row 0 is the north edge, column 0 the west edge.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public Cell Step(int dRow, int dCol) => new(Row + dRow, Col + dCol);

    /// <summary>The four cells that share a side with this one (some may lie off the map).</summary>
    public Cell[] Sides() => [Step(-1, 0), Step(1, 0), Step(0, -1), Step(0, 1)];
}

/// <summary>
/// A parsed stage file: its header values and its 50 x 50 cells, one per 1-unit node of the
/// path-finding grid. Cell (row, col) is centred at x = col - 24.5, z = 24.5 - row around the
/// stage's own origin.
/// </summary>
public sealed class StageMap
{
    public const int Size = 50;

    private readonly CellKind[] _cells;

    internal StageMap(string file, bool isTutorial, StageHeader header, CellKind[] cells, int firstMapLine)
    {
        File = file;
        IsTutorial = isTutorial;
        Header = header;
        _cells = cells;
        FirstMapLine = firstMapLine;
    }

    /// <summary>The file's name relative to the stages folder, e.g. "chapter1/stage01.txt".</summary>
    public string File { get; }

    /// <summary>A first-run tutorial stage (carries <c>StageDataTutorial</c>) rather than a chapter stage.</summary>
    public bool IsTutorial { get; }

    public StageHeader Header { get; }

    /// <summary>The file line of map row 0.</summary>
    public int FirstMapLine { get; }

    public CellKind this[Cell c] => _cells[c.Row * Size + c.Col];

    public CellKind this[int row, int col] => _cells[row * Size + col];

    public static bool InBounds(Cell c) => (uint)c.Row < Size && (uint)c.Col < Size;

    public static Vector3 Centre(Cell c) => new(c.Col - 24.5f, 0f, 24.5f - c.Row);

    /// <summary>Every cell of one kind, row by row from the north-west corner (the order children are made in).</summary>
    public List<Cell> CellsOf(CellKind kind)
    {
        var list = new List<Cell>();
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i] == kind) list.Add(new Cell(i / Size, i % Size));
        return list;
    }

    /// <summary>The smallest rectangle holding every cell of <paramref name="cells"/> (not empty).</summary>
    public static CellRect Bounds(List<Cell> cells)
    {
        var rect = CellRect.Of(cells[0]);
        foreach (var c in cells) rect = rect.Including(c);
        return rect;
    }

    public StageProblem ProblemAt(Cell c, string message) => new(File, FirstMapLine + c.Row, c.Col + 1, message);

    /// <summary>"line L column C" of a cell, for messages that point at a second place.</summary>
    public string Where(Cell c) => $"line {FirstMapLine + c.Row} column {c.Col + 1}";
}

/// <summary>The header of a stage file. Tutorial stages carry only a title and chapter 0.</summary>
public sealed record StageHeader(string Title, int Chapter, Enums.SHRINE_TYPE ShrineType, int ObstacleCount, int MudCount, int Tutorial);
