namespace Emberwake.Engine.UI;

/// <summary>A widget that reports a click: a release over the button that was pressed.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    protected override void Clicked() => OnClick.Invoke(World.Log);
}
