using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The player's derived stats from the four upgrade levels, computed on demand so that an upgrade
/// takes effect at the next call. Percentages are evaluated in 32-bit floats: step × level, / ±100, + 1, × base.
/// </summary>
public sealed class CalculateModifier : Component
{
    public float CalculatedHealth() =>
        Sources(out var gm, out var save) ? Const.BASE_HEALTH + save.Upgrade_Health * gm.u_BaseHealth : Const.BASE_HEALTH;

    public float CalculatedMovespeed() =>
        Sources(out var gm, out var save)
            ? Const.BASE_SPEED * (gm.u_BaseMoveSpeed * save.Upgrade_MovementSpeed / 100f + 1f)
            : Const.BASE_SPEED;

    public float CalculatedInteractTime() =>
        Sources(out var gm, out var save)
            ? Const.BASE_INTERACT * (gm.u_BaseInteractTime * save.Upgrade_InteractTime / -100f + 1f)
            : Const.BASE_INTERACT;

    public float CalculatedTorchCooldown() =>
        Sources(out var gm, out var save)
            ? Const.BASE_COOLDOWN * (gm.u_BaseTorchCooldown * save.Upgrade_TorchCooldown / -100f + 1f)
            : Const.BASE_COOLDOWN;

    public float CalculatedHowlSpeed() => CalculatedMovespeed() * Const.BASE_HOWL;

    public float CalculatedMudSpeed() => CalculatedMovespeed() * Const.BASE_MUD_MODIFIER;

    public float CalculatedSpitSpeed() => CalculatedMovespeed() * Const.BASE_SPIT;

    public float CalculatedSpeedBurst() => CalculatedMovespeed() * Const.BASE_SPEEDBURST;

    public float CalculatedBushSpeed() => CalculatedMovespeed() * Const.BASE_BUSH;

    // Without the manager (shutting down) or its loaded save store (read before the boot's
    // preparation) the stats fall back to the base values, as at upgrade level 0.
    private bool Sources([NotNullWhen(true)] out GameManager? manager, [NotNullWhen(true)] out SaveData? save)
    {
        manager = GameManager.Instance;
        save = manager?.saveData;
        if (manager != null && save != null) return true;
        World.Log.Warning("Derived stats were read without a prepared save store; base values are used.");
        return false;
    }
}
