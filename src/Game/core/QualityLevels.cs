using Emberwake.Engine.Prefs;

/// <summary>
/// The two graphics quality levels and their frame rates, the one place the boot, the settings
/// screen and the desktop's "Match quality" cap read them from, so a level means the same rate
/// wherever it is applied.
/// </summary>
public static class QualityLevels
{
    public const string Key = "QualitySettings";

    /// <summary>The lower level, shown as "Med".</summary>
    public const int Med = 0;

    /// <summary>The higher level, shown as "High"; the default.</summary>
    public const int High = 1;

    public static int FrameRate(int quality) => quality == Med ? 30 : 120;

    /// <summary>The stored level: any stored value but the lower level's counts as the higher.</summary>
    public static int Stored(IPreferenceStore prefs) => prefs.GetInt(Key, High) == Med ? Med : High;
}
