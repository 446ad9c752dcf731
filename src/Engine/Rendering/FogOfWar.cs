using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// What the player has explored of a stage, cell by cell over a grid centred on this object:
/// each frame the revealers clear the cells within their radius; cells seen once stay explored
/// until <see cref="Clear"/>. The host draws unexplored cells dark and explored cells that are
/// not seen now dimmed.
/// </summary>
public sealed class FogOfWar : Component
{
    private byte[] _seen = Array.Empty<byte>();
    private byte[] _explored = Array.Empty<byte>();
    private float _width = 50f, _depth = 50f, _cellSize = 1f;

    /// <summary>Size of the covered area along X, in world units.</summary>
    public float Width
    {
        get => _width;
        set { _width = Positive(value, nameof(Width)); Resize(); }
    }

    /// <summary>Size of the covered area along Z, in world units.</summary>
    public float Depth
    {
        get => _depth;
        set { _depth = Positive(value, nameof(Depth)); Resize(); }
    }

    public float CellSize
    {
        get => _cellSize;
        set { _cellSize = Positive(value, nameof(CellSize)); Resize(); }
    }

    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Grows whenever a cell changes, so the host re-uploads only then.</summary>
    public int Version { get; private set; }

    /// <summary>255 where a revealer sees now, row by row from the low-Z edge.</summary>
    public ReadOnlySpan<byte> Seen => _seen;

    /// <summary>255 where a revealer has ever seen since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Explored => _explored;

    /// <summary>The covered area's corner with the lowest X and Z.</summary>
    public Vector2 Origin
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X - _width * 0.5f, p.Z - _depth * 0.5f);
        }
    }

    /// <summary>Forgets everything explored: the whole stage is dark again.</summary>
    public void Clear()
    {
        Array.Clear(_seen);
        Array.Clear(_explored);
        Version++;
    }

    public bool IsExplored(Vector3 world) => Cell(world, out int i) && _explored[i] != 0;

    public bool IsSeen(Vector3 world) => Cell(world, out int i) && _seen[i] != 0;

    protected internal override void OnCreate() => Resize();
    protected internal override void OnEnable() => World.Rendering.AddFogOfWar(this);
    protected internal override void OnDisable() => World.Rendering.RemoveFogOfWar(this);

    protected internal override void OnLateUpdate()
    {
        bool changed = false;
        for (int i = 0; i < _seen.Length; i++)
        {
            changed |= _seen[i] != 0;
            _seen[i] = 0;
        }
        var revealers = World.Rendering.Revealers;
        for (int r = 0; r < revealers.Count; r++)
            changed |= Reveal(revealers[r].Transform.Position, revealers[r].Radius);
        if (changed) Version++;
    }

    private bool Reveal(Vector3 at, float radius)
    {
        var origin = Origin;
        float cx = (at.X - origin.X) / _cellSize, cz = (at.Z - origin.Y) / _cellSize, rc = radius / _cellSize;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - rc)), x1 = Math.Min(Columns - 1, (int)MathF.Floor(cx + rc));
        int z0 = Math.Max(0, (int)MathF.Floor(cz - rc)), z1 = Math.Min(Rows - 1, (int)MathF.Floor(cz + rc));
        bool any = false;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx, dz = z + 0.5f - cz;
                if (dx * dx + dz * dz > rc * rc) continue;
                int i = z * Columns + x;
                _seen[i] = 255;
                _explored[i] = 255;
                any = true;
            }
        return any;
    }

    private bool Cell(Vector3 world, out int index)
    {
        var origin = Origin;
        int x = (int)MathF.Floor((world.X - origin.X) / _cellSize), z = (int)MathF.Floor((world.Z - origin.Y) / _cellSize);
        index = z * Columns + x;
        return x >= 0 && z >= 0 && x < Columns && z < Rows;
    }

    private void Resize()
    {
        Columns = Math.Max(1, (int)MathF.Ceiling(_width / _cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(_depth / _cellSize));
        _seen = new byte[Columns * Rows];
        _explored = new byte[Columns * Rows];
        Version++;
    }

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"The fog of war's {name} must be positive.");
}
