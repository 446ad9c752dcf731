namespace Emberwake.Engine.Navigation;

/// <summary>A node of a grid graph by its column (X) and row (Z).</summary>
public readonly record struct GridCell(int X, int Z);
