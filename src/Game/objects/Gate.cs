/*
 * Keeps the portal object and its trigger collider switched together, according to the shrines'
 * lit flags. Nothing here watches those flags, so Activated or an UpdateShrine overload has to be
 * called after one changes; each call checks the whole list again and ends in Open or Close.
 * OpenBySwitch goes straight to Open without looking at the shrines. Once the trigger is enabled,
 * OnTriggerEnter picks the outcome from the tag of what entered and, for the tutorial player, from
 * tutorialCount.
 */
using Emberwake.Engine.Physics;

/// <summary>
/// The stage's gate: its portal opens, with its trigger, once every shrine of the stage is lit (on
/// a SWITCH stage, once its lever is pulled); walking into the open portal wins the stage.
/// </summary>
public sealed class Gate : Component
{
    public Transform? jewel;
    public GameObject? portal;
    public List<Shrine> shrines = new();
    public List<ShrineTutorial> shrinesTutor = new();
    public bool onTutorial;
    public BoxCollider? triggerCol;

    protected override void OnStart()
    {
        TemplateParts.Require(this, jewel, "jewel");
        TemplateParts.Require(this, portal, "portal");
        TemplateParts.Require(this, triggerCol, "portal trigger");
    }

    public void Activated() => UpdateShrine();

    public void UpdateShrine()
    {
        if (!AllShrineLit())
        {
            Close();
            return;
        }
        var stage = CurrentStage.Data();
        // The stage's own count is preferred; with currentChapter 0 the chapter index is -1,
        // Data() gives null and ShrineLighted() supplies the number.
        Open(stage?.ShrineLeft() ?? ShrineLighted(), shrines.Count);
    }

    /// <summary>
    /// The caller's total only reaches the UI; the lit flags alone decide whether the gate opens.
    /// </summary>
    public void UpdateShrine(int shrineCount)
    {
        if (AllShrineLit()) Open(ShrineLighted(), shrineCount);
        else Close();
    }

    /// <summary>Opens the portal of a stage won by its lever rather than by shrines.</summary>
    public void OpenBySwitch() => Open(0, 0);

    /// <summary>
    /// An empty list counts as not lit, since a loop over nothing would otherwise return true and
    /// open the gate.
    /// </summary>
    public bool AllShrineLit()
    {
        if (onTutorial)
        {
            if (shrinesTutor.Count == 0) return false;
            foreach (var s in shrinesTutor) if (!s.isLighted) return false;
            return true;
        }
        if (shrines.Count == 0) return false;
        foreach (var s in shrines) if (!s.isLighted) return false;
        return true;
    }

    public int ShrineLighted()
    {
        if (shrines.Count == 0) return 0;
        int lit = 0;
        if (onTutorial)
        {
            foreach (var s in shrinesTutor) if (s.isLighted) lit++;
        }
        else
        {
            foreach (var s in shrines) if (s.isLighted) lit++;
        }
        return lit;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        switch (other.GameObject.Tag)
        {
            case "Player":
                if (!gm.isGameEnded) UIManager.Instance?.Transition();
                break;
            // Setting FirstTutorialCompletion in FinishTutorial makes this guard fail, so later
            // entries do nothing.
            case "PlayerTutor" when !CurrentStage.FirstTutorialDone:
                if (gm.tutorialCount is 0 or 1) UIManager.Instance?.Transition();
                else if (gm.tutorialCount == 2) FinishTutorial(gm);
                break;
        }
    }

    /// <summary>
    /// Holds no already-open check, so each call plays the sound and updates the UI again.
    /// </summary>
    private void Open(int lit, int total)
    {
        portal?.SetActive(true);
        if (triggerCol != null) triggerCol.Enabled = true;
        UIManager.Instance?.ShrineLeft(lit, total);
        AudioManager.Instance?.PlaySound(Enums.SFX.GATE_OPEN);
    }

    private void Close()
    {
        portal?.SetActive(false);
        if (triggerCol != null) triggerCol.Enabled = false;
    }

    private void FinishTutorial(GameManager gm)
    {
        World.Services.Analytics.CustomEvent("TutorialFinish");
        if (gm.saveData != null) gm.saveData.FirstTutorialCompletion = true;
        var grid = Pathfinder.Active(World)?.Grid;
        if (grid != null) grid.Center = Vector3.Zero;
        var intro = UIManager.Instance?.uiIntro;
        if (intro != null) StartRoutine(intro.StartIntro());
    }
}
