/*
 * Pins down how Material stores values by property name next to its typed members, and when it
 * counts as an effect. Names that have a typed member must read the same through either route,
 * while other names are kept as given and read as a neutral default until set.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void NamedColoursMapOntoTheMainAndEmissionColours()
    {
        var m = new Material("Shrine", Color.White);
        m.SetColor(MaterialProperty.Color, Color.Red);
        m.SetColor(MaterialProperty.EmissionColor, Color.Yellow);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(Color.Yellow, m.EmissionColor);
        Assert.Equal(Color.Yellow, m.GetColor("_EmissionColor"));
        Assert.True(m.IsEffect);
    }

    [Fact]
    public void OtherPropertiesAreKeptByNameWithNeutralDefaults()
    {
        var m = new Material("Fog", Color.White);
        // Asked before anything is set: reading a missing vector or float gives zero, but Level
        // starts at 1, so an untouched material counts as full.
        Assert.False(m.HasProperty("FogParam"));
        Assert.Equal(Vector4.Zero, m.GetVector("FogParam"));
        Assert.Equal(0f, m.GetFloat("_Glow"));
        Assert.Equal(1f, m.Level);
        m.SetVector("FogParam", new Vector4(1, 2, 3, 4));
        m.SetFloat(MaterialProperty.Level, 0.25f);
        m.SetColor("_Rim", Color.Blue);
        Assert.True(m.HasProperty("FogParam"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("FogParam"));
        Assert.Equal(0.25f, m.Level);
        Assert.Equal(Color.Blue, m.GetColor("_Rim"));
        Assert.True(m.IsEffect, "A progress ring is drawn by the effect pass.");
    }

    [Fact]
    public void ACopyIsAnOwnInstance()
    {
        var shared = new Material("Ring", Color.Gray) { Transparent = true };
        shared.SetFloat(MaterialProperty.Level, 0f);
        // The copy takes over Transparent, yet later writes to its level and colour must not reach
        // the shared material, which other objects may still use.
        var own = new Material(shared);
        own.SetFloat(MaterialProperty.Level, 1f);
        own.Color = Color.Red;
        Assert.Equal(0f, shared.Level);
        Assert.Equal(Color.Gray, shared.Color);
        Assert.True(own.Transparent);
    }

    [Fact]
    public void APlainOpaqueMaterialIsNotAnEffect() => Assert.False(new Material("Bark", Color.Gray).IsEffect);
}
