namespace Emberwake.Engine.Physics;

/// <summary>Where the broad-phase grid keeps a collider: a rectangle of cells, or the list of oversized colliders.</summary>
internal struct GridPlacement
{
    public int X0, Z0, X1, Z1;
    public bool Oversized;
    public int OversizedSlot;
    public bool Placed;

    /// <summary>The collider's shape version when the grid last checked its cells.</summary>
    public int Version;
}
