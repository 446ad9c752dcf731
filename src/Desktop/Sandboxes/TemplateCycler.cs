using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Shows one template of a list at a time under <see cref="Parent"/>: Enter or the right arrow shows
/// the next, the left arrow the previous, and <see cref="Caption"/> names the one on show.
/// </summary>
public sealed class TemplateCycler : Component
{
    private GameObject? _shown;

    public IReadOnlyList<string> Paths { get; set; } = Array.Empty<string>();
    public Transform? Parent { get; set; }
    public Text? Caption { get; set; }
    public int Index { get; private set; } = -1;
    public GameObject? Shown => _shown;

    public void Show(int index)
    {
        if (Paths.Count == 0) return;
        Index = CycleKeys.Wrap(index, Paths.Count);
        if (_shown != null) World.Destroy(_shown);
        _shown = World.Instantiate(Paths[Index], Parent);
        if (Caption != null) Caption.Content = $"{Paths[Index]}   ({Index + 1}/{Paths.Count})   Enter / arrows: next";
    }

    protected override void OnUpdate()
    {
        int step = CycleKeys.Step(World.Input);
        if (step != 0) Show(Index + step);
    }
}
