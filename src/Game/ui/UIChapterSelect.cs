/// <summary>The chapter screen; its chapter cards come with the chapter screen's own work.</summary>
public sealed class UIChapterSelect : Component
{
    public IEnumerator Preload()
    {
        yield return WaitForPhysicsTick.Instance;
    }

    /// <summary>Unlocks the cards of the chapters reached; there are no cards yet.</summary>
    public void CheckAvailableChapter() { }

    /// <summary>Re-arms the screen; it has no buttons of its own yet.</summary>
    public void EnableUIChapterSelect() { }

    public void BackMenu() => UIManager.Instance?.UIState(Enums.UISTATE.MENU);
}
