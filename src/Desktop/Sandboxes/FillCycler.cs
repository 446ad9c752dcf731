using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Sweeps its image's fill from empty to full over and over, like a cooldown or a loading bar.</summary>
public sealed class FillCycler : Component
{
    private Image? _image;

    public float Seconds { get; set; } = 3f;

    protected override void OnStart() => _image = GameObject.GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (_image != null) _image.FillAmount = Time.Time / Seconds % 1f;
    }
}
