using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Says on its label whether an audio source is sounding. It reads the source after the frame's
/// audio has advanced, so it follows game time, and touches the label only when the answer changes.
/// </summary>
public sealed class PlayingLabel : Component
{
    private bool? _shown;

    public AudioSource? Source { get; set; }
    public Text? Label { get; set; }
    public string Playing { get; set; } = "playing";
    public string Silent { get; set; } = "silent";
    public Color PlayingColor { get; set; } = SandboxPanels.Accent;
    public Color SilentColor { get; set; } = SandboxPanels.Muted;

    protected override void OnLateUpdate()
    {
        if (Label == null) return;
        bool playing = Source != null && Source.IsPlaying;
        if (_shown == playing) return;
        _shown = playing;
        Label.Content = playing ? Playing : Silent;
        Label.Color = playing ? PlayingColor : SilentColor;
    }
}
