/// <summary>
/// The player's derived stats from the four upgrade levels, computed on demand so that an upgrade
/// takes effect at the next call. Percentages are evaluated in 32-bit floats: step × level, / ±100, + 1, × base.
/// </summary>
public sealed class CalculateModifier : Component
{
    public float CalculatedHealth() => Const.BASE_HEALTH + Save.Upgrade_Health * Manager.u_BaseHealth;

    public float CalculatedMovespeed() => Const.BASE_SPEED * (Manager.u_BaseMoveSpeed * Save.Upgrade_MovementSpeed / 100f + 1f);

    public float CalculatedInteractTime() => Const.BASE_INTERACT * (Manager.u_BaseInteractTime * Save.Upgrade_InteractTime / -100f + 1f);

    public float CalculatedTorchCooldown() => Const.BASE_COOLDOWN * (Manager.u_BaseTorchCooldown * Save.Upgrade_TorchCooldown / -100f + 1f);

    public float CalculatedHowlSpeed() => CalculatedMovespeed() * Const.BASE_HOWL;

    public float CalculatedMudSpeed() => CalculatedMovespeed() * Const.BASE_MUD_MODIFIER;

    public float CalculatedSpitSpeed() => CalculatedMovespeed() * Const.BASE_SPIT;

    public float CalculatedSpeedBurst() => CalculatedMovespeed() * Const.BASE_SPEEDBURST;

    public float CalculatedBushSpeed() => CalculatedMovespeed() * Const.BASE_BUSH;

    private static GameManager Manager =>
        GameManager.Instance ?? throw new InvalidOperationException("Derived stats are read after the game manager is gone.");

    private static SaveData Save =>
        Manager.saveData ?? throw new InvalidOperationException("Derived stats are read before the game manager's preparation.");
}
