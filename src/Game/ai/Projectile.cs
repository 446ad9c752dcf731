/// <summary>
/// A spitter's projectile: a hit costs 35 health and flashes the screen edge facing the side the
/// projectile came from, judged by its travel direction against the player's facing.
/// </summary>
public abstract class Projectile : Component, IPooledObject
{
    public const float HitDamage = 35f;

    public void OnObjectSpawn() => Init();

    public abstract void Init();

    /// <summary>The axis the projectile travels along.</summary>
    protected abstract Vector3 TravelAxis { get; }

    public void CalculateDirection(Transform target, PlayerLife? life) =>
        life?.Damage(HitDamage, HitSide(TravelAxis, target.Forward));

    /// <summary>TOP for a hit from the front (flying against the facing), BOTTOM from behind, else LEFT or RIGHT.</summary>
    public static Enums.VIGNETTE_DIRECTION HitSide(Vector3 travel, Vector3 facing)
    {
        float a = SignedYaw(travel, facing);
        float x = 180f - a;
        if (x > 315f || x <= 45f) return Enums.VIGNETTE_DIRECTION.TOP;
        if (x <= 135f) return Enums.VIGNETTE_DIRECTION.RIGHT;
        if (x <= 225f) return Enums.VIGNETTE_DIRECTION.BOTTOM;
        return Enums.VIGNETTE_DIRECTION.LEFT;
    }

    /// <summary>Signed angle in degrees about world up from <paramref name="from"/> to <paramref name="to"/>, clockwise seen from above positive.</summary>
    public static float SignedYaw(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(from.X, from.Z);
        float b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180f / MathF.PI;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    protected void Deactivate() => GameObject.SetActive(false);
}
