using Emberwake.Content.CameraRig;
using Emberwake.Engine.Core;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// Gives the HUD's minimap frame its camera: the first time the HUD is shown with the run's player
/// in the scene, a map camera is built riding on the player (which the pools keep for the life of
/// the game) and the map icons are left out of the main camera, and the objective marker joins the map. Until then the frame shows its rim only.
/// </summary>
public sealed class HudMinimap : Component
{
    public Emberwake.Engine.Rendering.Camera? map;

    protected override void OnUpdate()
    {
        var rm = ResourceManager.Instance;
        var player = rm?.player;
        if (player == null || !player.ActiveInHierarchy) return;
        map = player.GetComponentInChildren<MinimapSetup>(includeInactive: true)?.selfCam ?? MinimapRig.Build(player.Transform);
        if (rm!.mainCam != null) MinimapRig.HideIcons(rm.mainCam);
        GameObject.AddComponent<MinimapObjectiveMarker>().icon = MinimapIcons.ObjectiveMarker(World);
        Enabled = false;
    }
}
