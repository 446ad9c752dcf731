using Quillfen;

/// <summary>
/// The howl marker's effect: slows the player for <see cref="duration"/> seconds while every other
/// monster walks to the marker, then restores the walking speed and hides the marker.
/// </summary>
public sealed class HowlArea : Component
{
    public float duration = 3f;

    private Action? _end;

    public void Init()
    {
        var move = ResourceManager.Instance?.playerMove;
        var stats = GameManager.Instance?.calculateModifier;
        if (move == null) return;
        if (stats != null) move.speed = stats.CalculatedHowlSpeed();
        _end ??= End;
        Chronos.WaitOnSecond(_end, duration, this);
    }

    public void Exit()
    {
        RestorePlayer();
        GameObject.SetActive(false);
    }

    private void End() => Exit();

    private static void RestorePlayer()
    {
        var move = ResourceManager.Instance?.playerMove;
        if (move == null) return;
        var gm = GameManager.Instance;
        if (gm != null) gm.howlingSound = false;
        var stats = gm?.calculateModifier;
        if (stats != null) move.speed = stats.CalculatedMovespeed();
    }
}
