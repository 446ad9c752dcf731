public sealed partial class PlayerMovement
{
    private void Terror(GameManager gm) => isUnderTerror = TerrorAlert.Tick(this, gm, alert, alertSize, isUnderTerror);

    /// <summary>Beats faster the nearer the nearest terrorising monster is, and reschedules itself.</summary>
    public void PlayHeartBeat() => TerrorAlert.HeartBeat(this);

    /// <summary>The nearest terrorising monster's distance over its view radius; infinity when none.</summary>
    public float ShortestEnemyDistance() => TerrorAlert.ShortestEnemyDistance();
}
