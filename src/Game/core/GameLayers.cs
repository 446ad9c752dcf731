/// <summary>
/// The game's physics layers. Stage walls, trees, rocks and closed vines are Obstacle, which the
/// path-finding grid treats as unwalkable and monsters cannot see through; the grid's height test hits Ground.
/// </summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int Obstacle = 9;
    public const int Player = 10;
    public const int Enemy = 11;
    public const int Interactable = 12;
    public const int Bullet = 13;

    /// <summary>Flat map icons high over their owners: only the minimap camera draws them, and they touch nothing.</summary>
    public const int MinimapIcon = 14;

    public static int GroundMask => 1 << Ground;
    public static int ObstacleMask => 1 << Obstacle;
    public static int MinimapIconMask => 1 << MinimapIcon;

    /// <summary>Names the game's layers in a world's layer table.</summary>
    public static void Define(LayerTable layers)
    {
        layers.Define(Ground, "Ground");
        layers.Define(Obstacle, "Obstacle");
        layers.Define(Player, "Player");
        layers.Define(Enemy, "Enemy");
        layers.Define(Interactable, "Interactable");
        layers.Define(Bullet, "Bullet");
        layers.Define(MinimapIcon, "MinimapIcon");
    }
}
