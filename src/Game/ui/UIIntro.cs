/// <summary>The closing screen of the first-run tutorial: shown for 10 s, then the menu opens and the tutorial's objects go.</summary>
public sealed class UIIntro : Component
{
    /// <summary>Run by the component that ends the tutorial, so hiding this screen does not stop it.</summary>
    public IEnumerator StartIntro()
    {
        GameManager.Instance?.playerEnemyDistances.Clear();
        GameObject.SetActive(true);
        yield return new WaitForRealSeconds(10f);
        UIManager.Instance?.UIState(Enums.UISTATE.MENU);
        GameObject.SetActive(false);
        StageManager.Instance?.DespawnStageTutorial();
        var rm = ResourceManager.Instance;
        rm?.DespawnPlayerTutorial();
        rm?.DespawnEnemy();
    }
}
