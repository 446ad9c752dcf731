/// <summary>The quest screen; its tables and rows come with the quest screen's own work.</summary>
public sealed class UIQuest : Component
{
    /// <summary>Boot preparation; nothing to prepare until the quest rows exist.</summary>
    public IEnumerator Preload()
    {
        yield return WaitForPhysicsTick.Instance;
    }
}
