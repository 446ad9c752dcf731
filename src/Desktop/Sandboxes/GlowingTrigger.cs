/*
 * Counts the colliders entering and leaving a trigger zone and, after each change, derives the
 * look of an optional lamp and an optional material from that count.
 */
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>A trigger zone whose lamp and surface glow in another colour while any collider is inside it.</summary>
public sealed class GlowingTrigger : Component
{
    public Light? Lamp { get; set; }
    public Material? Surface { get; set; }
    public Color IdleColor { get; set; } = Palette.Shrine;
    public Color LitColor { get; set; } = Palette.Torch;

    /// <summary>
    /// A count, not a flag: when one of two colliders leaves, it drops from 2 to 1 and the zone
    /// stays lit.
    /// </summary>
    public int Occupants { get; private set; }
    public int Enters { get; private set; }
    public int Exits { get; private set; }
    public bool IsLit => Occupants > 0;

    /// <summary>
    /// Applies the idle look at the start, before any collider has entered.
    /// </summary>
    protected override void OnStart() => Show();

    protected override void OnTriggerEnter(Collider other)
    {
        Occupants++;
        Enters++;
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        Occupants--;
        Exits++;
        Show();
    }

    private void Show()
    {
        var colour = IsLit ? LitColor : IdleColor;
        if (Lamp != null)
        {
            Lamp.Color = colour;
            Lamp.Intensity = IsLit ? 3f : 1.2f;
        }
        // Changes the material itself, so other objects drawn with the same instance glow too.
        if (Surface != null) Surface.EmissionColor = colour * (IsLit ? 0.7f : 0.4f);
    }
}
