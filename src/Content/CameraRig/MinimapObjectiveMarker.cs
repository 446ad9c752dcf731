using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// Puts the minimap's objective marker where the <see cref="ObjectiveGuide"/> points: on the
/// objective itself once it lies inside the map, otherwise near the map's edge along the route's
/// heading, so the map and the HUD's edge marker always agree. Hidden with no objective or with
/// the marker switched off.
/// </summary>
public sealed class MinimapObjectiveMarker : Component
{
    /// <summary>Share of the map's half-width the marker keeps from the player when the objective lies beyond the map.</summary>
    public const float EdgeShare = 0.78f;

    public GameObject? icon;

    protected override void OnUpdate()
    {
        if (icon == null) return;
        var guide = ObjectiveGuide.Instance;
        bool show = guide is { MarkerShown: true, HasHeading: true, Bearer: not null };
        icon.SetActive(show);
        if (!show) return;
        var at = guide!.Bearer!.Position;
        var toTarget = guide.Target - at;
        toTarget.Y = 0f;
        float reach = MinimapRig.Span * EdgeShare;
        var place = toTarget.Length() <= reach ? guide.Target : at + guide.Heading * reach;
        icon.Transform.Position = new Vector3(place.X, at.Y + MinimapIcons.Height + 0.05f, place.Z);
    }
}
