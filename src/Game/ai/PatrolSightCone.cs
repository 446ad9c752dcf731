/// <summary>Shows the faint sight cone on the ground only while its monster patrols, so a player can read where it looks.</summary>
public sealed class PatrolSightCone : Component
{
    public MonsterAI? owner;
    public GameObject? cone;

    protected override void OnLateUpdate()
    {
        if (owner == null || cone == null) return;
        bool show = owner.initialized && owner.state == Enums.AI_STATE.PATROL && !owner.isLightAttracted;
        if (cone.ActiveSelf != show) cone.SetActive(show);
    }
}
