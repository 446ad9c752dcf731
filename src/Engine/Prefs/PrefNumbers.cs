using System.Globalization;

namespace Emberwake.Engine.Prefs;

/// <summary>
/// Stored values read as numbers of another kind than they were stored as: a file edited by hand
/// or written by an older build may hold a count as text ("5000") or with a decimal point (5.0).
/// Such a value is read when it means a number of the kind asked for, never rounded.
/// </summary>
internal static class PrefNumbers
{
    public static bool TryInt(in PrefValue v, out int value)
    {
        value = 0;
        double d;
        switch (v.Kind)
        {
            case PrefKind.Int:
                value = v.Int;
                return true;
            case PrefKind.Float:
                d = v.Float;
                break;
            default:
                if (int.TryParse(v.String, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
                if (!double.TryParse(v.String, NumberStyles.Float, CultureInfo.InvariantCulture, out d)) return false;
                break;
        }
        if (d != System.Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    public static bool TryFloat(in PrefValue v, out float value)
    {
        value = v.Kind switch
        {
            PrefKind.Float => v.Float,
            PrefKind.Int => v.Int,
            _ => float.TryParse(v.String, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : float.NaN,
        };
        return float.IsFinite(value);
    }
}
