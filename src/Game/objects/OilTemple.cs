using Emberwake.Engine.Physics;

/// <summary>
/// An oil temple: fire set to its oil while the player stands in it burns after 5 s and exposes
/// the player to every monster for the rest of the run. A player carrying a lit torch into the
/// oil sets it on fire.
/// </summary>
public sealed class OilTemple : Component, ITraps
{
    public const float FireDelay = 5f;

    public BoxCollider? box;
    public GameObject? fire;

    private PlayerMovement? inside;
    private Routine? pending;

    /// <summary>The fire is on its way or burning.</summary>
    public bool IsFireSet => pending is { IsDone: false } || fire is { ActiveSelf: true };

    protected override void OnStart()
    {
        box ??= GameObject.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        TemplateParts.Require(this, box, "oil area");
        TemplateParts.Require(this, fire, "fire");
    }

    public void EnableTraps() => fire?.SetActive(false);

    /// <summary>
    /// A lit torch carried into the oil readies the temple to catch again, but never puts out a
    /// temple that is already burning or about to.
    /// </summary>
    public void TorchCarriedIn()
    {
        if (!IsFireSet) EnableTraps();
    }

    public void DisableTraps() { }

    public void FireOil()
    {
        var player = inside ?? ResourceManager.Instance?.playerMove;
        if (player is { isOil: true }) pending = StartRoutine(Fire(player));
        else StopAllRoutines();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        inside = other.GameObject.GetComponentInParent<PlayerMovement>();
        if (inside != null) inside.isOil = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var player = other.GameObject.GetComponentInParent<PlayerMovement>() ?? inside;
        if (player != null) player.isOil = false;
        inside = null;
        StopAllRoutines();
    }

    private IEnumerator Fire(PlayerMovement player)
    {
        yield return new WaitForSeconds(FireDelay);
        fire?.SetActive(true);
        player.isExposed = true;
        AudioManager.Instance?.PlaySound(Enums.SFX.OIL_TEMPLE);
    }
}
