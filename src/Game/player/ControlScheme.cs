using Emberwake.Engine.Prefs;

/// <summary>
/// How the stick steers the character. "Direct" (the default): the character walks the way the
/// stick points as seen by the camera and turns smoothly to face it. "Classic": forward and back
/// along the character's facing, sideways to turn (kept for touch and for players who like it).
/// Stored as its name under <see cref="PREF_KEY"/>; a recording keeps the scheme its session started with.
/// </summary>
public static class ControlScheme
{
    public const string PREF_KEY = "ControlScheme";
    public const string DIRECT = "Direct";
    public const string CLASSIC = "Classic";

    /// <summary>The stored scheme; anything but "Classic" reads as Direct, the default.</summary>
    public static string Stored(IPreferenceStore prefs) => prefs.GetString(PREF_KEY, DIRECT) == CLASSIC ? CLASSIC : DIRECT;

    public static bool IsDirect(IPreferenceStore prefs) => prefs.GetString(PREF_KEY, DIRECT) != CLASSIC;

    public static void Store(IPreferenceStore prefs, string scheme) => prefs.SetString(PREF_KEY, scheme == CLASSIC ? CLASSIC : DIRECT);
}
