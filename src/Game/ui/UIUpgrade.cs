/// <summary>The upgrade screen; buying and resetting come with the upgrade screen's own work.</summary>
public sealed class UIUpgrade : Component
{
    /// <summary>The reset confirmation panel is open.</summary>
    public bool isResetPanel;

    /// <summary>A skill point is there to spend; read by the menu's badge.</summary>
    public bool canUpgrade;

    public IEnumerator Preload()
    {
        yield return WaitForPhysicsTick.Instance;
    }

    public void CheckSkillPoint() => canUpgrade = (GameManager.Instance?.saveData?.SkillPoint ?? 0) > 0;

    /// <summary>Re-arms the screen; it has no buttons of its own yet.</summary>
    public void EnableUIUpgrade() { }

    public void BackMenu() => UIManager.Instance?.UIState(Enums.UISTATE.MENU);

    /// <summary>Closes the reset panel without resetting anything.</summary>
    public void DeclineReset() => isResetPanel = false;
}
