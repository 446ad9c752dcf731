using Emberwake.Engine.Prefs;
using Quillfen;

/// <summary>A boolean array whose element i is stored at once under prefix + (i + 1), as 1 or 0.</summary>
public abstract class PersistedBools
{
    private readonly IPreferenceStore _prefs;
    private readonly string _prefix;
    private readonly bool[] _values;

    protected PersistedBools(IPreferenceStore prefs, string prefix, bool[] values)
    {
        _prefs = prefs;
        _prefix = prefix;
        _values = values;
    }

    public bool this[int i]
    {
        get => _values[i];
        set
        {
            _values[i] = value;
            PlayerPrefsExt.SetBool(_prefs, SaveKeys.Indexed(_prefix, i), value);
        }
    }
}
