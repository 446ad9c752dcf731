using System;
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>The part of the world a camera shows, cut off at a distance: tests bounding spheres against it.</summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly bool _orthographic;
    private readonly float _near, _far;

    // Perspective: unit normals of the side planes in camera space (x, z of the left/right
    // pair, y, z of the top/bottom pair). Orthographic: the half width and height.
    private readonly Vector2 _side, _top;
    private readonly float _halfWidth, _halfHeight;
    private readonly bool _everything;

    /// <summary>The camera's view up to <paramref name="maxDistance"/>; with <paramref name="cull"/> false it contains everything.</summary>
    public ViewVolume(Camera camera, float aspect, float maxDistance, bool cull = true)
    {
        _everything = !cull;
        _worldToCamera = camera.WorldToCamera;
        _orthographic = camera.Orthographic;
        _near = camera.NearClip;
        _far = MathF.Min(camera.FarClip, maxDistance);
        float tanV = MathF.Tan(camera.FieldOfView * 0.5f * Angles.Deg2Rad);
        float tanH = tanV * aspect;
        _side = Vector2.Normalize(new Vector2(1f, -tanH));
        _top = Vector2.Normalize(new Vector2(1f, -tanV));
        _halfHeight = camera.OrthographicSize;
        _halfWidth = camera.OrthographicSize * aspect;
    }

    public bool Intersects(Vector3 center, float radius)
    {
        if (_everything) return true;
        var v = Vector3.Transform(center, _worldToCamera);
        if (v.Z + radius < _near || v.Z - radius > _far) return false;
        if (_orthographic) return MathF.Abs(v.X) - radius <= _halfWidth && MathF.Abs(v.Y) - radius <= _halfHeight;
        return MathF.Abs(v.X) * _side.X + v.Z * _side.Y <= radius
            && MathF.Abs(v.Y) * _top.X + v.Z * _top.Y <= radius;
    }
}
