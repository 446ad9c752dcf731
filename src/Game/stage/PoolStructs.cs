/// <summary>What the bullet pool of one tag must hold.</summary>
public struct BulletStruct
{
    public int tag;
    public int size;
}

/// <summary>What the enemy pool of one chapter and tag must hold.</summary>
public struct EnemyStruct
{
    public int chapter;
    public int tag;
    public int size;
}

/// <summary>What the obstacle pool of one chapter and tag must hold.</summary>
public struct ObstacleStruct
{
    public int chapter;
    public int tag;
    public int size;
}
