public sealed partial class PlayerMovement
{
    /// <summary>Seconds between beats when the heartbeat source has no clip to time them by.</summary>
    private const float BeatWithoutClip = 1f;

    private void Terror(GameManager gm)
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
            isUnderTerror = true;
            // The rescheduling chain keeps one pending beat; a silent source does not start a second one.
            if (!beating && !IsInvoking(nameof(PlayHeartBeat))) PlayHeartBeat();
        }
        else
        {
            if (isUnderTerror && alert != null)
            {
                alert.Transform.LocalScale = alertSize;
                alert.SetActive(false);
            }
            isUnderTerror = false;
            if (beating) CancelInvoke(nameof(PlayHeartBeat));
        }
    }

    /// <summary>Beats faster the nearer the nearest terrorising monster is, and reschedules itself.</summary>
    public void PlayHeartBeat()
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
        Invoke(nameof(PlayHeartBeat), length > 0f ? length : BeatWithoutClip);
    }

    /// <summary>The nearest terrorising monster's distance over its view radius; infinity when none.</summary>
    public float ShortestEnemyDistance()
    {
        var distances = GameManager.Instance?.playerEnemyDistances;
        float shortest = float.PositiveInfinity;
        if (distances == null) return shortest;
        for (int i = 0; i < distances.Count; i++)
            if (distances[i] < shortest) shortest = distances[i];
        return shortest;
    }
}
