/// <summary>
/// Times the player's footfalls by the distance walked: a foot lands every <see cref="Stride"/>
/// units, the first <see cref="FirstStep"/> after setting off. Slower walking (a bush, mud, a
/// gentle push of the stick) spaces the steps out by itself, and a player who does not move (who
/// stands, falls or is stopped) takes no steps.
/// </summary>
public struct FootfallStride
{
    public const float Stride = 1.4f;
    public const float FirstStep = 0.4f;

    private float _toNext;
    private bool _walking;

    /// <summary>Walks on by <paramref name="distance"/>; true when a foot lands in it.</summary>
    public bool Walked(float distance)
    {
        if (!_walking)
        {
            _walking = true;
            _toNext = FirstStep;
        }
        _toNext -= distance;
        if (_toNext > 0f) return false;
        _toNext += Stride;
        return true;
    }

    /// <summary>The player stopped: the next walk starts with a fresh first step.</summary>
    public void Halt() => _walking = false;
}
