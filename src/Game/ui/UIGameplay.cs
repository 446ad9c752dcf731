/// <summary>The in-game HUD screen. The HUD's own drawing answers these calls once the screen is built.</summary>
public sealed class UIGameplay : Component
{
    public void TapToLit(bool show) { }
    public void BushVignette(bool show) { }
    public void TerrorVignette(bool show) { }
    public void HitVignette() { }
    public void RangeVignette(Enums.VIGNETTE_DIRECTION direction) { }
    public void Health(float burn) { }
    public void ShrineLeftText(int alrLight, int allShrine) { }
}
