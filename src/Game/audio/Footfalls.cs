/// <summary>
/// The player's footfalls: <see cref="Variations"/> takes of one step on each terrain. The first
/// take of a terrain is its clip in the effect table ("walking", "sneaking", "mud_walking"), the
/// others follow it as "walking_2", "walking_3"... under the same resource folder.
/// </summary>
public static class Footfalls
{
    public const int Variations = 4;

    public static readonly Enums.WALKING_TERRAIN[] Terrains = { Enums.WALKING_TERRAIN.NORMAL, Enums.WALKING_TERRAIN.SNEAKING, Enums.WALKING_TERRAIN.MUD };

    /// <summary>The effect-table clip of a terrain; every unknown terrain walks on the forest floor.</summary>
    public static Enums.SFX ClipOf(Enums.WALKING_TERRAIN terrain) => terrain switch
    {
        Enums.WALKING_TERRAIN.MUD => Enums.SFX.MUD_WALKING,
        Enums.WALKING_TERRAIN.SNEAKING => Enums.SFX.SNEAKING,
        _ => Enums.SFX.WALKING,
    };

    /// <summary>The clip name of take <paramref name="variation"/> (0 to <see cref="Variations"/> − 1) on <paramref name="terrain"/>.</summary>
    public static string Name(Enums.WALKING_TERRAIN terrain, int variation)
    {
        string first = AudioManager.SBSFX((int)ClipOf(terrain));
        return variation == 0 ? first : first + "_" + (variation + 1);
    }
}
