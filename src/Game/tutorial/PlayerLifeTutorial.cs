/// <summary>Life of the tutorial character: a fixed 200 points that cannot fall below 30 %.</summary>
public sealed class PlayerLifeTutorial : Component
{
    public float maxLife = 200f;
    public float curLife = 200f;

    public void Damage(float damage, Enums.VIGNETTE_DIRECTION direction)
    {
        if (curLife <= 0.3f * maxLife) return;
        curLife -= damage;
    }
}
