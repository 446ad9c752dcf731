/*
 * Measures, grows and walks rectangles of map cells, and splits an arbitrary set of cells into
 * rectangles that do not overlap. StageMap.Bounds folds a list of cells together through Of and
 * Including, while the stage builders hand Cover a test on the map and turn each rectangle it
 * returns into one collider, surface or vine. Edges count as inside throughout, so a single cell
 * has equal edges and an area of 1.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Emberwake.Content.Stages;

/// <summary>An inclusive rectangle of map cells.</summary>
public readonly record struct CellRect(int Top, int Left, int Bottom, int Right)
{
    public static CellRect Of(Cell c) => new(c.Row, c.Col, c.Row, c.Col);

    /// <summary>
    /// Both edges belong to the rectangle, hence the + 1: columns 3 to 5 give 5 - 3 + 1 = 3.
    /// </summary>
    public int Width => Right - Left + 1;
    public int Height => Bottom - Top + 1;
    public int Area => Width * Height;

    public CellRect Including(Cell c) => new(Math.Min(Top, c.Row), Math.Min(Left, c.Col), Math.Max(Bottom, c.Row), Math.Max(Right, c.Col));

    public bool Contains(Cell c) => c.Row >= Top && c.Row <= Bottom && c.Col >= Left && c.Col <= Right;

    public IEnumerable<Cell> Cells()
    {
        for (int r = Top; r <= Bottom; r++)
            for (int c = Left; c <= Right; c++)
                yield return new Cell(r, c);
    }

    /// <summary>Centre on the ground, in the stage's local space.</summary>
    public Vector3 Centre => new((Left + Right + 1) * 0.5f - 25f, 0f, 25f - (Top + Bottom + 1) * 0.5f);

    public string Describe(StageMap map) => $"{map.Where(new Cell(Top, Left))} to {map.Where(new Cell(Bottom, Right))}";

    /// <summary>
    /// Covers the cells for which <paramref name="take"/> holds with few rectangles: runs along each
    /// row, grown downward while the rows below hold the same run.
    /// </summary>
    public static List<CellRect> Cover(Func<Cell, bool> take)
    {
        int n = StageMap.Size;
        var used = new bool[n * n];
        var rects = new List<CellRect>();
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                // Skipping used cells keeps the rectangles disjoint, and the row-by-row scan makes
                // (r, c) the top-left corner of each new one.
                if (used[r * n + c] || !take(new Cell(r, c))) continue;
                int right = c;
                while (right + 1 < n && !used[r * n + right + 1] && take(new Cell(r, right + 1))) right++;
                int bottom = r;
                while (bottom + 1 < n && RowFree(bottom + 1, c, right)) bottom++;
                for (int rr = r; rr <= bottom; rr++)
                    for (int cc = c; cc <= right; cc++) used[rr * n + cc] = true;
                rects.Add(new CellRect(r, c, bottom, right));
            }
        return rects;

        // One used or refused cell stops the downward growth: cells (0,0), (0,1) and (1,0) become
        // the run of row 0 and then (1,0) alone.
        bool RowFree(int row, int left, int right)
        {
            for (int cc = left; cc <= right; cc++)
                if (used[row * n + cc] || !take(new Cell(row, cc))) return false;
            return true;
        }
    }
}
