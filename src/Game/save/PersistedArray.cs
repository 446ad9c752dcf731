/*
 * Pairs an in-memory array with the preference store: reads come from the array alone, while a
 * write through the indexer goes to both. Nothing is loaded here, so stored values must be put
 * into the array separately.
 */
using Emberwake.Engine.Prefs;

/// <summary>An array whose element i is written to the preference store at once, under prefix + (i + 1).</summary>
public abstract class PersistedArray<T>
{
    private readonly IPreferenceStore _prefs;
    private readonly string _prefix;
    private readonly T[] _values;
    private readonly Action<IPreferenceStore, string, T> _write;

    protected PersistedArray(IPreferenceStore prefs, string prefix, T[] values, Action<IPreferenceStore, string, T> write)
    {
        _prefs = prefs;
        _prefix = prefix;
        // Kept by reference, so a subclass's public field shows the same elements.
        _values = values;
        _write = write;
    }

    public T this[int i]
    {
        get => _values[i];
        set
        {
            // A bad index throws here, before anything is stored.
            _values[i] = value;
            _write(_prefs, SaveKeys.Indexed(_prefix, i), value);
        }
    }

    protected static void WriteInt(IPreferenceStore prefs, string key, int value) => prefs.SetInt(key, value);

    protected static void WriteBool(IPreferenceStore prefs, string key, bool value) => Quillfen.PlayerPrefsExt.SetBool(prefs, key, value);
}
