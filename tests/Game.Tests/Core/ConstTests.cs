/*
 * Holds the constants and enumeration numbers of the game to literal expected values, so that an
 * accidental edit to either shows up as a failing row. Most cases call a Const function or read a
 * field directly; the colour and clip checks walk reflection data instead, and so take in newly
 * added members without a change here. No world is needed, as everything read is static.
 */
using System;
using System.Numerics;
using System.Reflection;
using Emberwake.Engine.Maths;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class ConstTests
{
    /// <summary>
    /// Ids other than 0 and 1 cost 0 rather than throwing, on both sides of the range.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 30)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void Power_up_costs_by_id(int id, int cost) => Assert.Equal(cost, Const.PowerUpCost(id));

    [Theory]
    [InlineData(0, -3f)]
    [InlineData(3, -3f)]
    [InlineData(4, 8f)]
    [InlineData(5, -3f)]
    public void Tutorial_camera_position_is_behind_except_for_tutorial_four(int index, float z) =>
        Assert.Equal(new Vector3(0f, 1.6f, z), Const.TutorialCameraPositionOffset(index));

    /// <summary>
    /// Index 4 turns the camera by 180 degrees, which goes with its position at z = 8 instead of
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 26f, 0f)]
    [InlineData(3, 26f, 0f)]
    [InlineData(4, 10f, 180f)]
    [InlineData(5, 0f, 0f)]
    public void Tutorial_camera_rotation_by_index(int index, float pitch, float yaw) =>
        Assert.Equal(new Vector3(pitch, yaw, 0f), Const.TutorialCameraRotationOffset(index));

    [Fact]
    public void Only_the_tutorial_light_is_transparent()
    {
        foreach (var field in typeof(Const).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Const holds fields of other types too, and the cast below would throw on them.
            if (field.FieldType != typeof(Color)) continue;
            var colour = (Color)field.GetValue(null)!;
            // The field name is the failure message, since the loop would otherwise not tell which
            // colour broke the rule.
            Assert.True(colour.A == (field.Name == nameof(Const.TUTORIAL_LIGHT) ? 0f : 1f), field.Name);
        }
        Assert.Equal(Color.FromBytes(138, 138, 138, 0), Const.TUTORIAL_LIGHT);
        Assert.Equal(new Color(168 / 255f, 26 / 255f, 190 / 255f, 1f), Const.BAR_SHRINE);
    }

    [Fact]
    public void Camera_follows_from_behind_and_above_looking_down()
    {
        Assert.Equal(new Vector3(0f, 3.5f, -4.5f), Const.CAM_POS_ON_PLAYER);
        Assert.Equal(new Vector3(22f, 0f, 0f), Const.CAM_ROT_ON_PLAYER);
    }

    [Fact]
    public void Clip_tables_match_their_enumerations()
    {
        // Adding a clip to the enumeration requires raising its total as well.
        Assert.Equal(Const.TOTAL_SFX, Enum.GetValues<Enums.SFX>().Length);
        Assert.Equal(Const.TOTAL_BGM, Enum.GetValues<Enums.BGM>().Length);
    }

    /// <summary>
    /// With no member at 0, a default ADS_TYPE value matches no named kind.
    /// </summary>
    [Fact]
    public void Advertisement_kinds_start_at_one() =>
        Assert.DoesNotContain(0, Array.ConvertAll(Enum.GetValues<Enums.ADS_TYPE>(), v => (int)v));

    [Fact]
    public void Tutorial_bubbles_are_numbered_from_zero()
    {
        var values = Enum.GetValues<Enums.SPEECH_BUBBLE_TUTORIAL>();
        Assert.Equal(17, values.Length);
        // The number in the name is one above the value, so TUTORIAL_17 must be 16.
        foreach (var v in values)
            Assert.Equal(int.Parse(v.ToString()["TUTORIAL_".Length..]) - 1, (int)v);
    }

    /// <summary>
    /// Members are looked up by name, and Enum.Parse throws on an unknown one, so a rename fails
    /// here just as a renumbering does. Inserting a member before one of these shifts it unless its
    /// value is written out.
    /// </summary>
    [Theory]
    [InlineData(typeof(Enums.UISTATE), "REVIVE", 13)]
    [InlineData(typeof(Enums.UISTATE), "RESEARCH", 6)]
    [InlineData(typeof(Enums.UISTATE), "FIRST_TUTORIAL", 12)]
    [InlineData(typeof(Enums.SFX), "SHOCK", 24)]
    [InlineData(typeof(Enums.SFX), "MUD_WALKING", 12)]
    [InlineData(typeof(Enums.AI_STATE), "SHOUT", 6)]
    [InlineData(typeof(Enums.SHRINE_TYPE), "SWITCH", 3)]
    [InlineData(typeof(Enums.VIGNETTE_DIRECTION), "MELEE", 4)]
    [InlineData(typeof(Enums.CHAPTER), "GRAVEYARD", 5)]
    [InlineData(typeof(Enums.OBJECT), "TREASURE", 4)]
    [InlineData(typeof(Enums.WALKING_TERRAIN), "MUD", 2)]
    [InlineData(typeof(Enums.BANNER_POS), "CENTER", 6)]
    [InlineData(typeof(Enums.SPEECH_BUBBLE), "OIL_TEMPLE", 2)]
    [InlineData(typeof(Enums.F_THEME), "ROCK", 2)]
    [InlineData(typeof(Enums.POWERUP), "SPEED_POTION", 1)]
    public void Enumeration_values_are_stored_integers(Type type, string member, int value) =>
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(type, member)));
}
