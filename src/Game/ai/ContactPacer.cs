/// <summary>
/// Paces a monster's body contacts with the player. The knock-back after a contact parts the two
/// only for a moment before the monster's path walks it back in, so without a pause every bump of
/// a chase would hurt again and a stalker at the player's back would drain 200 health in two
/// seconds. After a contact that hurt, the next one hurts only once <see cref="Seconds"/> have passed.
/// </summary>
public struct ContactPacer
{
    public const float Seconds = 1f;

    private float _readyAt;

    /// <summary>True, and the pause starts, when a contact at <paramref name="now"/> (game seconds) may hurt.</summary>
    public bool Ready(float now)
    {
        if (now < _readyAt) return false;
        _readyAt = now + Seconds;
        return true;
    }
}
