/// <summary>
/// The short grace after a blow: for <see cref="Seconds"/> of game time after any blow, from any
/// source (a monster's strike or body contact, a projectile, a stalactite), no other blow lands.
/// One grace for the whole player, not one per monster, so two monsters (or a strike and the
/// bump that comes with it) cannot hurt twice in the same moment, and a monster at the player's
/// back paces its blows by it. The revive grace (<see cref="PlayerLife.GraceSeconds"/>) is longer
/// and separate; the player blinks through both.
/// </summary>
public struct HitGrace
{
    /// <summary>Seconds of game time after a blow in which no other blow lands.</summary>
    public const float Seconds = 0.8f;

    private float _until;

    /// <summary>A blow at <paramref name="now"/> (game seconds) would be spared.</summary>
    public readonly bool Holds(float now) => now < _until;

    /// <summary>A blow landed at <paramref name="now"/>: the grace starts.</summary>
    public void Begin(float now) => _until = now + Seconds;

    /// <summary>Ends the grace early (a new run, a revive).</summary>
    public void End() => _until = 0f;
}
