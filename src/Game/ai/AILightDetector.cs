/// <summary>
/// Turns the field of view's sweep into the one flag the monsters read every frame: the player is in
/// view with the torch lit. Putting the torch out while still in view keeps the flag until the cone
/// loses sight of the player.
/// </summary>
public sealed class AILightDetector : Component
{
    public bool detected;
    public bool isEnabled;
    public FieldOfView? fov;

    /// <summary>Also wakes the detector's object, which <see cref="Exit"/> put to sleep at the last despawn.</summary>
    public void Init()
    {
        GameObject.SetActive(true);
        detected = false;
        isEnabled = true;
        fov ??= GameObject.GetComponent<FieldOfView>();
        fov?.Init();
    }

    public void Exit()
    {
        detected = false;
        isEnabled = false;
        fov?.Exit();
        GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!isEnabled || fov == null) return;
        var seen = fov.visibleTargets;
        if (seen.Count == 0) detected = false;
        else if (seen[0].GameObject.GetComponent<TorchLife>() is { isOn: true }) detected = true;
    }
}
