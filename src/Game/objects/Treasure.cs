using Emberwake.Engine.Animation;

/// <summary>The treasure chest: opened once per run, it adds the chest's fang to the run's reward.</summary>
public sealed class Treasure : Component, IPooledObject
{
    public Animator? anim;
    public bool isOpen;

    public void Open()
    {
        isOpen = true;
        var gm = GameManager.Instance;
        var sm = StageManager.Instance;
        if (gm != null && sm != null) gm.tempFang += gm.GetFangChest(gm.currentChapter, sm.currentStage - 1);
        anim?.SetTrigger("Open");
    }

    public void OnObjectSpawn()
    {
        anim = GameObject.GetComponent<Animator>();
        isOpen = false;
    }
}
