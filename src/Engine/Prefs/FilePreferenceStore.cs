using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Prefs;

/// <summary>
/// The preference store as one JSON object of key to value ("prefs.json" in the data folder).
/// Integers are stored as JSON integers, floats always with a decimal point or exponent, text as
/// strings. Every set rewrites the file durably: a temporary file is written and flushed to disk,
/// then renamed over the old one, so a crash leaves either the old or the new file, never half of
/// one. A file that cannot be read is moved aside as "prefs.json.bad-&lt;timestamp&gt;", a warning
/// is logged and the store starts empty. Without a folder the store lives in memory only.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;

    public FilePreferenceStore(string? folder, Log? log, Func<DateTime> utcNow)
    {
        _log = log;
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        Load(utcNow);
    }

    /// <summary>A store that keeps nothing on disk.</summary>
    public static FilePreferenceStore InMemory() => new(null, null, () => DateTime.UnixEpoch);

    public string? FilePath => _path;

    /// <summary>Where a damaged file was moved at start-up, if it was.</summary>
    public string? QuarantinedFile { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log?.Warning($"Preference '{key}' not stored: {value} is not a finite number.");
            return;
        }
        Set(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Persist();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Persist();
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Persist();
    }

    private void Persist()
    {
        if (_path == null) return;
        string tmp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Could not save preferences to '{_path}': {e.Message}");
        }
    }

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (key, v) in _values)
        {
            switch (v.Kind)
            {
                case PrefKind.Int: w.WriteNumber(key, v.Int); break;
                case PrefKind.Float:
                    w.WritePropertyName(key);
                    w.WriteRawValue(FloatText(v.Float), skipInputValidation: true);
                    break;
                default: w.WriteString(key, v.String); break;
            }
        }
        w.WriteEndObject();
    }

    private static string FloatText(float f)
    {
        string s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }

    private void Load(Func<DateTime> utcNow)
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                _values[p.Name] = Read(p.Value);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or InvalidOperationException)
        {
            _values.Clear();
            Quarantine(utcNow(), e.Message);
        }
    }

    private static PrefValue Read(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: return PrefValue.Of(e.GetString()!);
            case JsonValueKind.Number:
                string raw = e.GetRawText();
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && e.TryGetInt32(out int i)) return PrefValue.Of(i);
                return PrefValue.Of(float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
            default: throw new FormatException($"unexpected {e.ValueKind} value");
        }
    }

    private void Quarantine(DateTime now, string reason)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{_path}.bad-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{_path}.bad-{stamp}-{n}";
        try
        {
            File.Move(_path!, target);
            QuarantinedFile = target;
            _log?.Warning($"Preferences file '{_path}' was damaged ({reason}); kept it as '{target}' and started from defaults.");
        }
        catch (IOException e)
        {
            _log?.Warning($"Preferences file '{_path}' was damaged ({reason}) and could not be moved aside: {e.Message}. Starting from defaults.");
        }
    }
}
