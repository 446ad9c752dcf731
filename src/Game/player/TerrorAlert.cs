/// <summary>
/// The terror alert and heartbeat of a character that monsters terrorise (the player and the
/// tutorial character): while any monster is near, the alert marker shows (with a shock the moment it
/// appears) and the heartbeat beats, faster the nearer the nearest monster is. The beat reschedules
/// itself through the character's own "PlayHeartBeat" operation.
/// </summary>
public static class TerrorAlert
{
    private const string Beat = "PlayHeartBeat";

    /// <summary>Seconds between beats when the heartbeat source has no clip to time them by.</summary>
    private const float BeatWithoutClip = 1f;

    /// <summary>One tick of the alert; gives the character's new under-terror flag.</summary>
    public static bool Tick(Component character, GameManager gm, GameObject? alert, Vector3 alertSize, bool isUnderTerror)
    {
        var heartBeat = AudioManager.Instance?.audioSourceHeartBeat;
        bool beating = heartBeat is { IsPlaying: true };
        if (gm.playerEnemyDistances.Count > 0)
        {
            if (!isUnderTerror && alert != null)
            {
                alert.SetActive(true);
                AudioManager.Instance?.PlaySound(Enums.SFX.SHOCK);
            }
            // The rescheduling chain keeps one pending beat; a silent source does not start a second one.
            if (!beating && !character.IsInvoking(Beat)) HeartBeat(character);
            return true;
        }
        if (isUnderTerror && alert != null)
        {
            alert.Transform.LocalScale = alertSize;
            alert.SetActive(false);
        }
        if (beating) character.CancelInvoke(Beat);
        return false;
    }

    /// <summary>Beats once for the nearest monster's distance and schedules the next beat on the character.</summary>
    public static void HeartBeat(Component character)
    {
        float d = ShortestEnemyDistance();
        int level = d < 0.5f ? 3 : d < 0.8f ? 2 : d < 1f ? 1 : 0;
        var audio = AudioManager.Instance;
        if (level == 0)
        {
            audio?.StopHeartBeat();
            return;
        }
        audio?.PlayHeartBeat(level);
        float length = audio?.audioSourceHeartBeat?.Clip?.Length ?? 0f;
        character.Invoke(Beat, length > 0f ? length : BeatWithoutClip);
    }

    /// <summary>The nearest terrorising monster's distance over its view radius; infinity when none.</summary>
    public static float ShortestEnemyDistance()
    {
        var distances = GameManager.Instance?.playerEnemyDistances;
        float shortest = float.PositiveInfinity;
        if (distances == null) return shortest;
        for (int i = 0; i < distances.Count; i++)
            if (distances[i] < shortest) shortest = distances[i];
        return shortest;
    }
}
