/// <summary>
/// The shrine of the tutorial stages, lit through its interaction bar. Lighting it shows its light
/// and flare, sends its beam to the gate's jewel, opens the way past the stage's barrier and lets
/// the gate count it; on the first stage the character turns to the gate and the Ember speaks.
/// </summary>
public sealed class ShrineTutorial : Component
{
    public GameObject? light;
    public bool isLighted;
    public StageDataTutorial? stageData;
    public Gate? gate;
    public ShrineLightPointerCyclinder? lightPointerCyclinder;
    public GameObject? megaflare;
    public float callDuration = 3f;

    public void ShrineActivated()
    {
        light?.SetActive(true);
        lightPointerCyclinder ??= light?.GetComponentInChildren<ShrineLightPointerCyclinder>(includeInactive: true);
        lightPointerCyclinder?.Activate();
        if (stageData?.secondTutorial != null) OpenBarrier(stageData.secondTutorial);
        megaflare?.SetActive(true);
        var gm = GameManager.Instance;
        var sm = StageManager.Instance;
        if (gm?.tutorialCount == 0)
        {
            var firstGate = sm?.stageDataTutorial[0]?.gate;
            var player = ResourceManager.Instance?.playerTutorial;
            if (firstGate != null && player != null) Emberwake.Engine.Tweens.TransformTweens.TweenLookAt(player.Transform, firstGate.Transform.Position, 1f, yawOnly: true);
            var screen = UIManager.Instance?.uiFirstTutorial;
            if (screen != null && screen.dialogues.Length > 2) screen.StartDialogue(screen.dialogues[2]);
        }
        else if (gm?.tutorialCount == 2 && sm?.stageDataTutorial[2]?.thirdTutorial is { } third)
        {
            OpenBarrier(third);
        }
        isLighted = true;
        gate?.UpdateShrine();
    }

    // The grid is scanned again at once, so routes (the objective marker's among them) lead through the opened way.
    private static void OpenBarrier(Emberwake.Engine.Physics.BoxCollider barrier)
    {
        barrier.IsTrigger = true;
        StageManager.Instance?.ScanGrid();
    }

    public void ShrineDeactivated()
    {
        lightPointerCyclinder?.Deactivate();
        light?.SetActive(false);
        isLighted = false;
    }
}
