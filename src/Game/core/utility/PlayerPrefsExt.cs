using System.Globalization;
using Emberwake.Engine.Prefs;

namespace Quillfen;

/// <summary>
/// Booleans (stored as the integers 1 and 0) and doubles (stored as round-trip text of the
/// invariant culture, so a save reads the same in every locale) over the preference store. The short forms use the current world's store; game components with a world
/// of their own pass its store.
/// </summary>
public static class PlayerPrefsExt
{
    public static void SetBool(string name, bool value) => SetBool(CurrentPrefs, name, value);
    public static bool GetBool(string name) => GetBool(CurrentPrefs, name);
    public static bool GetBool(string name, bool defaultValue) => GetBool(CurrentPrefs, name, defaultValue);

    public static void SetBool(IPreferenceStore prefs, string name, bool value) => prefs.SetInt(name, value ? 1 : 0);

    public static bool GetBool(IPreferenceStore prefs, string name) => prefs.GetInt(name) == 1;

    public static bool GetBool(IPreferenceStore prefs, string name, bool defaultValue) =>
        prefs.HasKey(name) ? prefs.GetInt(name) == 1 : defaultValue;

    public static void SetDouble(string key, double value) => CurrentPrefs.SetString(key, DoubleToString(value));

    public static double GetDouble(string key) => GetDouble(key, 0d);

    public static double GetDouble(string key, double defaultValue) =>
        StringToDouble(CurrentPrefs.GetString(key, DoubleToString(defaultValue)));

    public static string DoubleToString(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The number in the text, read in the invariant culture, or in the device's locale for a file
    /// written before doubles were stored that way; 0 for an empty text or one that is not a number.
    /// </summary>
    public static double StringToDouble(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
        || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out v) ? v : 0d;

    private static IPreferenceStore CurrentPrefs =>
        (World.Current ?? throw new InvalidOperationException("Preferences need a current world.")).Prefs;
}
