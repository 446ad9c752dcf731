using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// A view of the scene. The main camera is drawn to the window; others may draw into a render
/// target. Screen positions are in pixels with the origin at the top left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic cameras).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = LayerTable.Everything;

    public Color BackgroundColor { get; set; } = new(0.02f, 0.03f, 0.04f);

    /// <summary>The window's camera; the host draws one camera to the window.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// Whether the scene's fog of war darkens this camera's view; a camera that looks at something
    /// other than the stage (a menu backdrop) turns it off, since everything outside the fog's area reads as unexplored.
    /// </summary>
    public bool ShowsFogOfWar { get; set; } = true;

    /// <summary>Drawing order among cameras: lower first.</summary>
    public int Depth { get; set; }

    /// <summary>Where this camera draws instead of the window (the minimap); null for the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// Where the host shows the target texture on the window, in fractions of the window from its
    /// top left (x, y, width, height); null leaves showing it to the UI.
    /// </summary>
    public System.Numerics.Vector4? ScreenRect { get; set; }

    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var m);
            return m;
        }
    }

    /// <summary>
    /// Pixel position of a world point on a screen of <paramref name="screenSize"/>; Z is the
    /// distance in front of the camera (negative when behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = Vector3.Transform(world, WorldToCamera);
        float aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * aspect);
            ny = v.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y, v.Z);
    }

    /// <summary>A world-space ray through a pixel: origin and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, Vector2 screenSize)
    {
        float aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float nx = pixel.X / screenSize.X * 2f - 1f;
        float ny = 1f - pixel.Y / screenSize.Y * 2f;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * aspect, ny * OrthographicSize, 0f);
            return (Transform.TransformPoint(local), Transform.Forward);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        var dir = Vector3.Normalize(new Vector3(nx * t * aspect, ny * t, 1f));
        return (Transform.Position, Transform.TransformDirection(dir));
    }

    protected internal override void OnEnable() => World.Rendering.AddCamera(this);
    protected internal override void OnDisable() => World.Rendering.RemoveCamera(this);
}
