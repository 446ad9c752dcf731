using Emberwake.Engine.Prefs;

/// <summary>
/// How the stick steers the character. "Direct" (the default): the character walks the way the
/// stick points as seen by the camera and turns smoothly to face it. "Classic": forward and back
/// along the character's facing, sideways to turn (kept for touch and for players who like it).
/// Stored as its name under <see cref="PREF_KEY"/>. A recording names the scheme its session started
/// under, and its replay runs under that one wherever no scheme is stored; a recording from before
/// schemes were named replays as Classic, the only scheme there was.
/// </summary>
public static class ControlScheme
{
    public const string PREF_KEY = "ControlScheme";
    public const string DIRECT = "Direct";
    public const string CLASSIC = "Classic";

    // What a world runs with while no scheme is stored: Direct, unless a replay says otherwise.
    private static readonly WorldLocal<string> Unstored = new(DIRECT);

    /// <summary>The scheme in force: the stored one, else the world's default.</summary>
    public static string Current(World world) =>
        world.Prefs.HasKey(PREF_KEY) ? Named(world.Prefs.GetString(PREF_KEY)) : Unstored.In(world) ?? DIRECT;

    public static bool IsDirect(World world) => Current(world) == DIRECT;

    public static void Store(IPreferenceStore prefs, string scheme) => prefs.SetString(PREF_KEY, Named(scheme));

    /// <summary>Runs <paramref name="world"/> under the scheme a recording's header names while none is stored.</summary>
    public static void ReplayUnder(World world, string recorded) => Unstored.Set(world, recorded.Length == 0 ? CLASSIC : Named(recorded));

    private static string Named(string scheme) => scheme == CLASSIC ? CLASSIC : DIRECT;
}
