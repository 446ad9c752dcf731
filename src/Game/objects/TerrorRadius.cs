using Emberwake.Engine.Physics;

/// <summary>An area that darkens the screen's edge while the player is in it.</summary>
public sealed class TerrorRadius : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) UIManager.Instance?.uiGameplay?.TerrorVignette(this, true);
    }

    // Taken off the stage with the player inside, the area no longer says danger is near.
    protected override void OnDisable() => UIManager.Instance?.uiGameplay?.TerrorVignette(this, false);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) UIManager.Instance?.uiGameplay?.TerrorVignette(this, false);
    }
}
