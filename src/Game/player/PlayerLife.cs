/// <summary>The player's health, damage and death.</summary>
public sealed class PlayerLife : Component
{
    public float maxLife;
    public float curLife;
    public bool isRevived;

    /// <summary>Monsters ignore the player: after a death while the revive is offered, and for a while after a revival.</summary>
    public bool isInvisible;

    /// <summary>Back to full health, taken from the stat modifiers.</summary>
    public void ResetLife()
    {
        var modifier = GameManager.Instance?.calculateModifier;
        maxLife = modifier != null ? modifier.CalculatedHealth() : Const.BASE_HEALTH;
        curLife = maxLife;
    }
}
