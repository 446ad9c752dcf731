using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an emission, opacity and any named colour, float and vector
/// properties. Renderers share materials; <see cref="Material(Material)"/> makes an own instance.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Vector4> _vectors = new();

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>A copy with its own properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
    }

    public string Name { get; set; }

    /// <summary>The "_Color" property; its alpha is the opacity of a transparent material.</summary>
    public Color Color { get; set; }

    /// <summary>The "_EmissionColor" property: light of its own, unaffected by lights and fog.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Drawn after the opaque scene with alpha blending and without writing depth (see-through walls, glows).</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights: shows its colour as it is (icons, beams).</summary>
    public bool Unlit { get; set; }

    /// <summary>The "_Level" value when set, else 1 (full).</summary>
    public float Level => _floats.TryGetValue(MaterialProperty.Level, out var v) ? v : 1f;

    /// <summary>Whether it emits light, glows or blends: drawn by the host's effect pass.</summary>
    public bool IsEffect => Transparent || Unlit || EmissionColor.R + EmissionColor.G + EmissionColor.B > 0f || _floats.ContainsKey(MaterialProperty.Level);

    public bool HasProperty(string name) =>
        name is MaterialProperty.Color or MaterialProperty.EmissionColor || _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case MaterialProperty.Color: Color = value; break;
            case MaterialProperty.EmissionColor: EmissionColor = value; break;
            default: _colors[name] = value; break;
        }
    }

    /// <summary>The named colour; black when it was never set.</summary>
    public Color GetColor(string name) => name switch
    {
        MaterialProperty.Color => Color,
        MaterialProperty.EmissionColor => EmissionColor,
        _ => _colors.TryGetValue(name, out var c) ? c : Color.Black,
    };

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named float; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    /// <summary>The named vector; zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public override string ToString() => $"Material '{Name}'";
}
