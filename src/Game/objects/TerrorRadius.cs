using Emberwake.Engine.Physics;

/// <summary>An area that darkens the screen's edge while the player is in it.</summary>
public sealed class TerrorRadius : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) UIManager.Instance?.uiGameplay?.TerrorVignette(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) UIManager.Instance?.uiGameplay?.TerrorVignette(false);
    }
}
