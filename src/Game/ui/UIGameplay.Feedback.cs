using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

// What the HUD tells the player: health, shrines lit, the gate, the edge flashes and the prompt.
public sealed partial class UIGameplay
{
    public const float LowHealthShare = 0.3f;
    public const float BushAlpha = 0.56f;
    public const float RangeAlpha = 0.5f;

    // PERF: monsters hit all through a fight; the flashes' ending callbacks are made once, not per hit.
    private Action? _hideHitVignette;
    private readonly Action?[] _fadeRangeVignette = new Action?[RangeVignetteNames.Length];
    private readonly TerrorSources _terror = new();

    /// <summary>Lowers the bar by <paramref name="burn"/>; under 30% of its maximum the low-health warning shows, until the next run or a revive.</summary>
    public void Health(float burn)
    {
        if (health == null) return;
        health.Value -= burn;
        if (IsLowHealth()) LowHealthAnimation(true);
    }

    private bool IsLowHealth() => health != null && (double)health.Value < LowHealthShare * (double)health.MaxValue;

    public void LowHealthAnimation(bool active) => lowHealthAnim?.SetActive(active);

    /// <summary>The gate banner once every shrine is lit; otherwise "SHRINE LEFT: lit/all" for a moment.</summary>
    public void ShrineLeftText(int alrLight, int allShrine)
    {
        if (alrLight == allShrine)
        {
            gateOpen?.SetActive(true);
            return;
        }
        if (shrineLeftText == null) return;
        var text = shrineLeftText;
        text.GameObject.SetActive(true);
        text.Content = "SHRINE LEFT: " + alrLight + "/" + allShrine;
        World.Tweens.Kill(text);
        text.Alpha = 1f;
        text.TweenAlpha(0f, 2f).SetDelay(1f).OnComplete(() => text.GameObject.SetActive(false));
    }

    /// <summary>Red flash over the whole edge for a melee hit.</summary>
    public void HitVignette()
    {
        if (hitVignette == null) return;
        var image = hitVignette;
        World.Tweens.Kill(image);
        image.Alpha = 1f;
        image.GameObject.SetActive(true);
        image.TweenAlpha(0f, 1.2f).SetEase(Ease.Linear).OnComplete(_hideHitVignette ??= HideHitVignette);
    }

    private void HideHitVignette() => hitVignette?.GameObject.SetActive(false);

    /// <summary>Flash on the edge the hit came from: jumps to half alpha and fades out; the image stays active.</summary>
    public void RangeVignette(Enums.VIGNETTE_DIRECTION pos)
    {
        int index = (int)pos;
        if ((uint)index >= (uint)rangeVignette.Count || index >= _fadeRangeVignette.Length) return;
        var image = rangeVignette[index];
        World.Tweens.Kill(image);
        image.TweenAlpha(RangeAlpha, 0.001f).OnComplete(_fadeRangeVignette[index] ??= FadeRangeVignette(index));
    }

    private Action FadeRangeVignette(int index) => () =>
    {
        if (index < rangeVignette.Count) rangeVignette[index].TweenAlpha(0f, 2f);
    };

    /// <summary>
    /// <paramref name="source"/> (a monster's sight, a terror area) says whether danger is near: the
    /// overlay shows while any source does, and its sting plays once, when the first one does.
    /// </summary>
    public void TerrorVignette(object source, bool active)
    {
        bool began = _terror.Report(source, active);
        terrorVignette?.GameObject.SetActive(_terror.Any);
        if (began) AudioManager.Instance?.PlaySound(Enums.SFX.TERROR_VIGNETTE);
    }

    private void ClearTerror()
    {
        _terror.Clear();
        terrorVignette?.GameObject.SetActive(false);
    }

    public void BushVignette(bool active) => FadeBush(active ? BushAlpha : 0f);

    /// <summary>The prompt to light the torch at a shrine: fades in over 1 s, out over 2 s.</summary>
    public void TapToLit(bool active)
    {
        if (tapToLit == null) return;
        var prompt = tapToLit;
        World.Tweens.Kill(prompt);
        if (active)
        {
            prompt.GameObject.SetActive(true);
            prompt.TweenAlpha(1f, 1f);
            return;
        }
        prompt.TweenAlpha(0f, 2f).OnComplete(() => prompt.GameObject.SetActive(false));
    }

    private void FadeBush(float alpha)
    {
        if (bushVignette == null) return;
        World.Tweens.Kill(bushVignette);
        bushVignette.TweenAlpha(alpha, 1f);
    }
}
