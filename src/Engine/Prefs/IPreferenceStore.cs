namespace Emberwake.Engine.Prefs;

/// <summary>Settings and progress by key. Every set is durable when it returns, unless a <see cref="Batch"/> is open.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Holds the sets back until the batch is disposed, then writes them all in one durable write.</summary>
    PreferenceBatch Batch();
}
