using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// The minimap: an orthographic camera high over the object it rides on (the player), looking
/// straight down into its own picture, with the <see cref="MinimapSetup"/> that keeps north up and
/// the icons upright; and the HUD frame that places that picture on the screen.
/// </summary>
public static class MinimapRig
{
    /// <summary>World units from the map's centre to its top edge.</summary>
    public const float Span = 12f;

    /// <summary>Height of the camera over its parent: icons (at <see cref="MinimapIcons.Height"/>) lie well inside its sweep.</summary>
    public const float Altitude = 16f;

    public const int Resolution = 256;

    /// <summary>Where the picture shows until a HUD frame places it: the top right corner, square on a 16:9 window.</summary>
    public static readonly Vector4 DefaultScreenRect = new(0.79f, 0.03f, 0.19f, 0.19f * 16f / 9f);

    /// <summary>The HUD frame: top right of the 1280 x 720 reference, in canvas units.</summary>
    public static readonly Vector2 FrameOffset = new(-24f, 24f);
    public static readonly Vector2 FrameSize = new(220f, 220f);

    private static readonly Color Rim = new(0.47f, 0.38f, 0.24f, 0.95f);
    private static readonly Color NorthInk = new(1f, 0.92f, 0.8f, 0.9f);
    private const float RimWidth = 4f;

    /// <summary>
    /// Builds the map camera under <paramref name="parent"/> (the player, or whatever the map
    /// should centre on). <paramref name="isFixed"/> keeps north up; false turns the map with the
    /// parent's yaw. The map squares itself in the every-frame pass; a parent that turns later in
    /// the frame (in its own every-frame hook rather than a physics tick, as the sandboxes'
    /// walker does) would show a turned map for that frame, so <paramref name="holdAfterFrame"/>
    /// also holds the map's world rotation after every frame. That hold keeps the pose of the
    /// map's first frame: the parent must be unrotated then.
    /// </summary>
    public static Camera Build(Transform parent, bool isFixed = true, float span = Span, bool holdAfterFrame = false)
    {
        var world = parent.GameObject.World;
        MinimapIcons.IsolateLayer(world);
        var go = new GameObject(world, "Minimap Camera");
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = span;
        cam.NearClip = 0.3f;
        cam.FarClip = Altitude + 10f;
        cam.TargetTexture = new RenderTexture("Minimap", Resolution, Resolution);
        cam.ScreenRect = DefaultScreenRect;
        cam.BackgroundColor = Palette.Fog;
        var setup = go.AddComponent<MinimapSetup>();
        setup.isFixed = isFixed;
        setup.mask = GameLayers.MinimapIconMask;
        if (isFixed && holdAfterFrame) go.AddComponent<ChildrenNoRotate>();
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, Altitude, 0f);
        go.Transform.LocalEulerAngles = MinimapSetup.standard;
        return cam;
    }

    /// <summary>Leaves the map icons out of <paramref name="camera"/> (the main camera: they float over everything).</summary>
    public static void HideIcons(Camera camera) => camera.CullingMask &= ~GameLayers.MinimapIconMask;

    /// <summary>
    /// The HUD side: a rimmed square in <paramref name="hud"/> (top right unless
    /// <paramref name="layout"/> says otherwise) with a north mark at its top edge. The map
    /// camera's picture is shown inside it at any window size, while the frame is shown.
    /// </summary>
    public static MinimapScreen Frame(GameObject hud, UiLayout? layout = null)
    {
        var frame = UiBuilder.Group(hud, "Minimap", layout ?? UiLayout.At(UiAnchor.TopRight, FrameOffset, FrameSize));
        var f = frame.GameObject;
        UiBuilder.Panel(f, "Rim Top", UiLayout.TopStrip(RimWidth, -RimWidth), Rim, catchesPointer: false);
        UiBuilder.Panel(f, "Rim Bottom", UiLayout.BottomStrip(RimWidth, -RimWidth), Rim, catchesPointer: false);
        UiBuilder.Panel(f, "Rim Left", new UiLayout(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(RimWidth, RimWidth * 2f)), Rim, catchesPointer: false);
        UiBuilder.Panel(f, "Rim Right", new UiLayout(new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(RimWidth, RimWidth * 2f)), Rim, catchesPointer: false);
        UiBuilder.Label(f, "North", UiLayout.At(UiAnchor.Top, new Vector2(0f, 2f), new Vector2(30f, 24f)), "N", 18f, NorthInk, HorizontalAlignment.Center);
        return f.AddComponent<MinimapScreen>();
    }
}
