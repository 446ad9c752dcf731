using System;

namespace Emberwake.Engine.UI;

/// <summary>A flat colour or a named sprite tinted by <see cref="Graphic.Color"/>, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The host's texture key; null draws the flat colour.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 shows nothing, 1 the whole image; only used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units (flat colours only).</summary>
    public float CornerRadius { get; set; }
}
