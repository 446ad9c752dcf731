using Emberwake.Engine.UI;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// A fade of a widget or a canvas group. PERF: its own pooled tween, where a getter and setter on
/// the widget would be two closures for every fade, and the game fades on every hit it takes.
/// </summary>
internal sealed class AlphaTween : ValueTween<float, FloatMath>
{
    private Graphic? _graphic;
    private CanvasGroup? _group;

    internal AlphaTween Setup(Graphic graphic, float end)
    {
        _graphic = graphic;
        End = end;
        return this;
    }

    internal AlphaTween Setup(CanvasGroup group, float end)
    {
        _group = group;
        End = end;
        return this;
    }

    protected override float Read() => _graphic != null ? _graphic.Alpha : _group!.Alpha;

    protected override void Write(float value)
    {
        if (_graphic != null) _graphic.Alpha = value;
        else _group!.Alpha = value;
    }

    protected override void ClearReferences()
    {
        _graphic = null;
        _group = null;
    }
}
