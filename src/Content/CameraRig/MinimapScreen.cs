using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// The HUD frame of the minimap: every frame it shows the map camera's picture exactly inside its
/// own rect, so the map follows the HUD's layout at any window size; hidden with the HUD, the
/// picture goes too. The map camera rides on the player, which comes and goes with the runs, so
/// it is looked up (at most twice a second) whenever none is known.
/// </summary>
public sealed class MinimapScreen : Component
{
    private const float LookupInterval = 0.5f;

    private float _nextLookup;
    private RectTransform? _rect;

    /// <summary>The map camera shown; found in the scene when unset.</summary>
    public Camera? map;

    protected override void OnLateUpdate()
    {
        if (map == null || map.IsDestroyed)
        {
            map = null;
            if (Time.UnscaledTime < _nextLookup) return;
            _nextLookup = Time.UnscaledTime + LookupInterval;
            map = World.FindFirst<MinimapSetup>()?.selfCam;
            if (map == null) return;
        }
        _rect ??= GameObject.GetComponent<RectTransform>();
        if (_rect == null) return;
        var rect = _rect.ScreenRect;
        var screen = World.Input.ScreenSize;
        if (screen.X < 1f || screen.Y < 1f) return;
        map.ScreenRect = new Vector4(rect.X / screen.X, rect.Y / screen.Y, rect.Width / screen.X, rect.Height / screen.Y);
    }

    protected override void OnDisable()
    {
        if (map != null) map.ScreenRect = null;
    }
}
