/*
 * Ties the tutorial flags to their key prefix and bool writer, leaving the indexer to the base
 * class.
 */
using Emberwake.Engine.Prefs;

/// <summary>In-stage tutorials already shown (SaveKeys.TutorialPrefix + n).</summary>
public sealed class TutorialCompletion : PersistedArray<bool>
{
    /// <summary>
    /// The same array the base constructor receives; assigning an element here directly writes no
    /// key.
    /// </summary>
    public readonly bool[] tc;

    public TutorialCompletion(IPreferenceStore prefs) : this(prefs, new bool[Const.MAX_TUTORIAL]) { }

    /// <summary>
    /// Taking the array as a parameter lets the base and tc receive one instance.
    /// </summary>
    private TutorialCompletion(IPreferenceStore prefs, bool[] values) : base(prefs, SaveKeys.TutorialPrefix, values, WriteBool) => tc = values;
}
