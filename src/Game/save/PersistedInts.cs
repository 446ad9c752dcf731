using Emberwake.Engine.Prefs;

/// <summary>An integer array whose element i is stored at once under prefix + (i + 1).</summary>
public abstract class PersistedInts
{
    private readonly IPreferenceStore _prefs;
    private readonly string _prefix;
    private readonly int[] _values;

    protected PersistedInts(IPreferenceStore prefs, string prefix, int[] values)
    {
        _prefs = prefs;
        _prefix = prefix;
        _values = values;
    }

    public int this[int i]
    {
        get => _values[i];
        set
        {
            _values[i] = value;
            _prefs.SetInt(SaveKeys.Indexed(_prefix, i), value);
        }
    }
}
