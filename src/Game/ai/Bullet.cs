/// <summary>A straight projectile.</summary>
public sealed class Bullet : Component
{
}
