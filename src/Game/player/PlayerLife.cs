using Quillfen;

/// <summary>The player's health, damage and death.</summary>
public sealed class PlayerLife : Component
{
    public float maxLife;
    public float curLife;

    /// <summary>Damage is ignored while true.</summary>
    public bool isInvisible;

    protected override void OnStart() => ResetLife();

    public void ResetLife()
    {
        var stats = GameManager.Instance?.calculateModifier;
        maxLife = curLife = stats != null ? stats.CalculatedHealth() : Const.BASE_HEALTH;
    }

    /// <summary>The one entry for all harm: lowers the health and flashes the HUD edge the hit came from.</summary>
    public void Damage(float damage, Enums.VIGNETTE_DIRECTION direction)
    {
        if (isInvisible) return;
        curLife -= damage;
        VixLog.D(curLife.ToString());
        var hud = UIManager.Instance?.uiGameplay;
        if (hud != null)
        {
            if (direction == Enums.VIGNETTE_DIRECTION.MELEE) hud.HitVignette();
            else hud.RangeVignette(direction);
            hud.Health(damage);
        }
        if (curLife <= 0f) curLife = 0f;
    }
}
