using Emberwake.Engine.Physics;

/// <summary>
/// Mud slows the player while it wades through. Leaving it restores the walking speed, or the
/// bush speed when the player is hiding in a bush at that moment.
/// </summary>
public sealed class Mud : Component
{
    public BoxCollider? box;

    protected override void OnStart()
    {
        box ??= GameObject.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        TemplateParts.Require(this, box, "mud area");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = PlayerOf(other);
        var modifier = CurrentStage.Modifier;
        if (player == null || modifier == null) return;
        player.speed = modifier.CalculatedMudSpeed();
        AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.MUD);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var player = PlayerOf(other);
        var modifier = CurrentStage.Modifier;
        if (player == null || modifier == null) return;
        player.speed = player.isHiding ? modifier.CalculatedBushSpeed() : modifier.CalculatedMovespeed();
        AudioManager.Instance?.ChangeWalkingClip(player.isHiding ? Enums.WALKING_TERRAIN.SNEAKING : Enums.WALKING_TERRAIN.NORMAL);
    }

    private static PlayerMovement? PlayerOf(Collider other) =>
        other.GameObject.CompareTag("Player") ? other.GameObject.GetComponentInParent<PlayerMovement>() : null;
}
