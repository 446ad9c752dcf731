using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>
/// A text label wrapped inside its rect. Sizes are in canvas units. The layout is cached and only
/// rebuilt when the text, size, width, wrapping or measurer changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string? _laidText;
    private float _laidSize, _laidWidth;
    private bool _laidWrap;
    private ITextMeasurer? _laidMeasurer;

    public Text()
    {
        Color = Color.White;
        RaycastTarget = false;
    }

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Left;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;
    public bool Wrap { get; set; } = true;

    /// <summary>The lines of <see cref="Content"/> for a rect <paramref name="width"/> canvas units wide.</summary>
    public TextLayout GetLayout(float width, ITextMeasurer measurer)
    {
        var content = Content ?? "";
        if (!ReferenceEquals(content, _laidText) || _laidSize != FontSize || _laidWidth != width || _laidWrap != Wrap || _laidMeasurer != measurer)
        {
            _layout.Build(content, FontSize, width, Wrap, measurer);
            _laidText = content;
            _laidSize = FontSize;
            _laidWidth = width;
            _laidWrap = Wrap;
            _laidMeasurer = measurer;
        }
        return _layout;
    }

    /// <summary>The lines for this label's current rect on the current screen, with the world's measurer.</summary>
    public TextLayout GetLayout()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        float width = rt == null ? float.PositiveInfinity : rt.ScreenRect.Width / rt.CanvasScale;
        return GetLayout(width, World.UI.TextMeasurer);
    }
}
