using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Platform;

namespace Emberwake.Engine.Prefs;

/// <summary>
/// The preference store as one JSON object of key to value ("prefs.json" in the data folder).
/// Integers are stored as JSON integers, floats always with a decimal point or exponent, text as
/// strings. Every set rewrites the file durably (see <see cref="DataFile"/>), so a crash leaves
/// either the old or the new file, never half of one; the sets made inside a <see cref="Batch"/>
/// are written together when it ends. A temporary file a killed write left behind is removed at
/// start. A write that fails (a full disk) leaves no temporary file and logs one error line; the
/// failures after it are quiet until a write succeeds again. Without a folder the store lives in
/// memory only.
/// <para>
/// Loading keeps whatever it can: a byte-order mark is skipped; a key whose value is of another
/// kind (true, null, an array, an object) or a number out of range is skipped with a warning that
/// names it, and the original file is copied aside as "prefs.json.bad-&lt;timestamp&gt;"; a file
/// that is not a JSON object at all, is not UTF-8, or is larger than <see cref="DataFile.MaxBytes"/>
/// (never read into memory), is moved aside under that name and the store starts empty.
/// When the file cannot be read, or a damaged one cannot be kept aside, nothing on disk is touched:
/// the store runs from defaults with saving off and <see cref="Problem"/> says why.
/// </para>
/// <para>
/// A number is read as the kind asked for when it means one of that kind ("5000" or 5000.0 as an
/// int, 1 or "0.5" as a float); one that does not gives the default, with one warning per key and
/// the file as it was loaded copied aside.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;
    private int _batchDepth;
    private bool _heldBack;
    private bool _failing;
    private readonly Func<DateTime> _utcNow;
    private HashSet<string>? _unreadable;
    private ReadOnlyMemory<byte> _asLoaded;

    public FilePreferenceStore(string? folder, Log? log, Func<DateTime> utcNow)
    {
        _log = log;
        _utcNow = utcNow;
        if (folder == null) return;
        _path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveNothing($"Cannot use the data folder '{folder}' ({e.Message}); the game runs with saving off.");
            return;
        }
        Load(utcNow);
        if (Problem == null) DataFile.RemoveStaleTemporary(_path, _log);
    }

    /// <summary>A store that keeps nothing on disk.</summary>
    public static FilePreferenceStore InMemory() => new(null, null, () => DateTime.UnixEpoch);

    public string? FilePath => _path;

    /// <summary>Where a damaged file was moved or copied at start-up, if it was.</summary>
    public string? QuarantinedFile { get; private set; }

    /// <summary>Why saving is off (the file could not be read or kept aside); null while saving works.</summary>
    public string? Problem { get; private set; }

    /// <summary>Durable writes of the file made so far, for tests and measurements.</summary>
    public int Writes { get; private set; }

    /// <summary>A hash of every stored key and value that does not depend on the order they were set in.</summary>
    public ulong ContentHash()
    {
        ulong sum = 0;
        foreach (var (key, v) in _values)
        {
            var h = new Input.Recording.Fnv64();
            h.Add(key);
            h.Add((int)v.Kind);
            h.Add(v.Int);
            h.Add(v.Float);
            h.Add(v.String);
            sum += h.Value;
        }
        return sum;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (PrefNumbers.TryInt(v, out int i)) return i;
        Unreadable(key, v, "a whole number from -2147483648 to 2147483647");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (PrefNumbers.TryFloat(v, out float f)) return f;
        Unreadable(key, v, "a number");
        return defaultValue;
    }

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

    public PreferenceBatch Batch()
    {
        _batchDepth++;
        return new PreferenceBatch(this);
    }

    internal void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0 || !_heldBack) return;
        _heldBack = false;
        Persist();
    }

    private void Persist()
    {
        if (_path == null || Problem != null) return;
        if (_batchDepth > 0)
        {
            _heldBack = true;
            return;
        }
        try
        {
            DataFile.WriteDurably(_path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(writer);
            });
            Writes++;
            if (_failing) _log?.Info($"Preferences are saved to '{_path}' again.");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every write after the first; one line says so, not one per key.
            if (!_failing) _log?.Error($"Could not save preferences to '{_path}': {e.Message}");
            _failing = true;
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
                    // Only finite floats get here; the writer still checks the text is a JSON number.
                    w.WritePropertyName(key);
                    w.WriteRawValue(FloatText(v.Float));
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
        ReadOnlyMemory<byte> bytes;
        string? unusable;
        try
        {
            unusable = DataFile.ReadText(_path, out bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveNothing($"Cannot read the preferences file '{_path}' ({e.Message}); the game runs with saving off and leaves the file as it is.");
            return;
        }

        var skipped = new List<(string Key, string Why)>();
        string? damage = unusable ?? Parse(bytes, skipped);
        if (damage != null)
        {
            _values.Clear();
            if (KeepAside(utcNow(), move: true, $"is damaged ({damage})"))
                _log?.Warning($"Preferences file '{_path}' was damaged ({damage}); kept it as '{QuarantinedFile}' and started from defaults.");
            return;
        }
        _asLoaded = bytes;
        if (skipped.Count == 0 || !KeepAside(utcNow(), move: false, $"holds values that cannot be read (first: '{skipped[0].Key}')")) return;
        foreach (var (key, why) in skipped)
            _log?.Warning($"Preference '{key}' in '{_path}' was skipped: {why}. The original file is kept as '{QuarantinedFile}'.");
    }

    /// <summary>Fills the values from the file; the reason when it is not a JSON object at all.</summary>
    private string? Parse(ReadOnlyMemory<byte> bytes, List<(string Key, string Why)> skipped)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string? why = TryRead(p.Value, out var value);
                if (why == null) _values[p.Name] = value;
                else skipped.Add((p.Name, why));
            }
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    /// <summary>Reads one value; the reason when it is not one this store keeps.</summary>
    private static string? TryRead(JsonElement e, out PrefValue value)
    {
        value = default;
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                value = PrefValue.Of(e.GetString()!);
                return null;
            case JsonValueKind.Number:
                string raw = e.GetRawText();
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && e.TryGetInt32(out int i)) value = PrefValue.Of(i);
                else if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) value = PrefValue.Of(f);
                else return $"the number {raw} is out of range";
                return null;
            default:
                return $"a {e.ValueKind.ToString().ToLowerInvariant()} value is not a number or a text";
        }
    }

    /// <summary>
    /// A value read as a number it does not hold (5.5 or 3e9 where a count is asked for, text that
    /// is no number): the default is used, and the first time for each key a warning names it and
    /// the file is copied aside, as for a value that cannot be loaded at all.
    /// </summary>
    private void Unreadable(string key, in PrefValue v, string wanted)
    {
        _unreadable ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_unreadable.Add(key)) return;
        string kept = "";
        if (QuarantinedFile == null && !_asLoaded.IsEmpty && Problem == null)
        {
            // The file has been rewritten since (every set writes it whole); the copy is of the bytes as they were read.
            try
            {
                QuarantinedFile = DataFile.KeepAside(_path!, _utcNow(), _asLoaded.Span);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                SaveNothing($"The preferences file '{_path}' holds '{key}' = {Quoted.Clip(v.ToString())}, which is not {wanted}, and cannot be kept aside ({e.Message}); the game runs with saving off.");
                return;
            }
        }
        if (QuarantinedFile != null) kept = $" The file as it was loaded is kept as '{QuarantinedFile}'.";
        _log?.Warning($"Preference '{key}' holds {Quoted.Clip(v.ToString())}, which is not {wanted}; the default is used.{kept}");
    }

    /// <summary>Keeps the file aside; when the folder refuses, turns saving off so the file is never overwritten.</summary>
    private bool KeepAside(DateTime now, bool move, string what)
    {
        try
        {
            QuarantinedFile = DataFile.KeepAside(_path!, now, move);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveNothing($"The preferences file '{_path}' {what} and cannot be kept aside ({e.Message}); the game runs with saving off and leaves the file as it is.");
            return false;
        }
    }

    private void SaveNothing(string problem)
    {
        Problem = problem;
        _log?.Error(problem);
    }
}
