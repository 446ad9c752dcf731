using Emberwake.Engine.Animation;
using Emberwake.Engine.Physics;

/// <summary>
/// A lever: pulling it (its bar filled) opens the vines it controls; on a SWITCH stage it also
/// opens the gate, which is how such a stage is won. Once pulled it stays pulled for the stage.
/// </summary>
public sealed class SwitchTrap : Component, ITraps
{
    public Collider? col;
    public Animator? anim;
    public bool isEnabled;

    protected override void OnCreate()
    {
        col ??= GameObject.GetComponent<Collider>();
        if (col != null) col.IsTrigger = true;
        anim = GameObject.GetComponent<Animator>();
    }

    protected override void OnStart() => TemplateParts.Require(this, anim, "animator");

    public void ActivateLever()
    {
        isEnabled = true;
        anim?.SetTrigger("Open");
        var stage = CurrentStage.Data();
        stage?.LeverObjectDisable();
        if (StageManager.Instance?.shrineType == Enums.SHRINE_TYPE.SWITCH) stage?.gateData?.OpenBySwitch();
    }

    public void EnableTraps() => isEnabled = false;

    public void DisableTraps()
    {
        isEnabled = false;
        anim?.SetTrigger("Reset");
        anim?.Play("Idle");
    }

    public void FireOil() { }
}
